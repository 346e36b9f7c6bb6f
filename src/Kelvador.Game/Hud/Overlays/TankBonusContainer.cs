/*
 * Listens to the level's bonus pickups and starts a countdown icon under its own object for each
 * of three timed kinds. The icons come from the supplied functions and their durations from the
 * player's balance values; after that each icon runs and removes itself. The subscription lasts
 * from OnStart until this component is destroyed.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Hud;

/// <summary>The row of timers, one for each timed bonus that the player has picked up.</summary>
public sealed class TankBonusContainer : Component
{
    private LevelStateController? levelState;

    /// <summary>Makes a freeze icon under a parent; the two others likewise.</summary>
    public required Func<SceneObject, TankBonusEffect> _freeze { get; init; }

    public required Func<SceneObject, TankBonusEffect> _invisibility { get; init; }

    public required Func<SceneObject, TankBonusEffect> _powerUp { get; init; }

    /// <summary>
    /// Other kinds of bonus match no case and show nothing. The duration passed on should be the
    /// one the effect itself uses, or the icon and the effect end at different times.
    /// </summary>
    public void DisplayBonus(BonusController.BonusType bonus)
    {
        switch (bonus)
        {
            case BonusController.BonusType.freezeBonus:
                _freeze(Owner).UpdateBonusTimer(PlayerBalance.freezeTimeout);
                break;
            case BonusController.BonusType.invisibilityBonus:
                _invisibility(Owner).UpdateBonusTimer(PlayerBalance.invisibilityTimeout);
                break;
            case BonusController.BonusType.doubleDamageBonus:
                _powerUp(Owner).UpdateBonusTimer(PlayerBalance.doubleDamageTimeout);
                break;
        }
    }

    protected override void OnStart()
    {
        levelState = GameplayCommons.Instance.levelStateController;
        levelState.PickedBonus += DisplayBonus;
    }

    /// <summary>
    /// Unsubscribes from the very controller that OnStart subscribed to; the field is still null if
    /// the object goes before it has started.
    /// </summary>
    protected override void OnDestroyed() => levelState?.PickedBonus -= DisplayBonus;
}
