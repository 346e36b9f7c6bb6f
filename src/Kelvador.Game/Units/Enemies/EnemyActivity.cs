/*
 * Keeps a unit's hull and turret active only while the player's tank or guided rocket is within a
 * box around it. UpdateEnabledState rechecks this at random intervals and passes the result to
 * Switch, which sets the hull, the turret and IsEnabled together. Switching on is immediate, while
 * switching off waits for a quiet spell.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>Switches a unit off while the player is far away, so that a level costs only what is going on around the tank.</summary>
internal sealed class EnemyActivity
{
    private const float disableTimeout = 5;
    private const float enabledCheckTimeoutMax = 0.1f;

    private readonly EnemyTankController unit;
    private double lastTimeEnabled = Clock.Fixed;
    private double lastTimeEnabledChecked = Battle.LongAgo;
    private float enabledCheckTimeout;

    /// <summary>
    /// The hull and turret must exist by now, because the unit starts switched off.
    /// </summary>
    public EnemyActivity(EnemyTankController unit)
    {
        this.unit = unit;
        Switch(on: false);
    }

    public bool IsEnabled { get; private set; }

    public void UpdateEnabledState(bool forceEnable)
    {
        if (Clock.Since(lastTimeEnabledChecked) < enabledCheckTimeout)
            return;

        lastTimeEnabledChecked = Clock.Fixed;
        // The next check comes 0.1 to 0.2 seconds later, so units drift apart instead of all
        // checking in one step.
        enabledCheckTimeout = enabledCheckTimeoutMax + Rng.Range(0, enabledCheckTimeoutMax);

        if (forceEnable || IsNear(Battle.Player.HullPosition) || (Battle.GuidedRocketPosition is { } rocket && IsNear(rocket)))
        {
            Switch(on: true);
            lastTimeEnabled = Clock.Fixed;
        }
        else if (!unit.Brain.IsHurried && !unit.Looks.IsBarShowing && Clock.Since(lastTimeEnabled) >= disableTimeout)
        {
            Switch(on: false);
        }
    }

    private bool IsNear(Vector2 point)
    {
        var hub = GlobalCommons.Instance;
        return Battle.IsWithinBox(unit.HullPosition, point, hub.horizontalEnemyDisableTreshhold, hub.verticalEnemyDisableTreshhold);
    }

    private void Switch(bool on) => IsEnabled = unit.TankBase.Active = unit.TankTurret.Active = on;
}
