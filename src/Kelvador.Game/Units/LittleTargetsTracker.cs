/*
 * Holds three plain settable numbers with no logic; the coins bonus starts at 50.
 */
namespace Kelvador.Game.Units;

// PENDING(units)
public sealed class LittleTargetsTracker
{
    public int CurrentTargetIndex { get; set; }

    public int CurrentTargetValue { get; set; }

    public int CurrentLittleTargetCoinsBonus { get; set; } = 50;
}
