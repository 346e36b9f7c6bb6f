/*
 * Carries the tank's hit points and death state, settable only from within.
 */
namespace Kelvador.Game.Units;

// PENDING(units)
public sealed class PlayersTankController : Component
{
    public float hitPointsMax { get; private set; }

    public float HPPercentage { get; private set; }

    public bool PlayerDead { get; private set; }
}
