/*
 * Aims a unit's turret and judges whether a shot is worth firing. TurnTurret chooses a direction
 * in order of preference: the player in sight, a rough guess for a tower just hit, the next trail
 * point in a blind chase, or else a random direction that InitTurretRotation renews from time to
 * time. RotateTurret then turns the gun at a pace set by the unit's kind and mood. WantsToShoot
 * only answers the question and leaves the firing to its caller.
 */
using Kelvador.Game.Core;
using static Kelvador.Game.Units.EnemyTankController;

namespace Kelvador.Game.Units;

/// <summary>Turns a unit's gun, and decides when to pull the trigger.</summary>
internal sealed class EnemyGunner
{
    // Degrees a second. A tank's turret eases toward its target instead.
    private const float TowerTurnRate = 60;
    private const float TowerTurnRateHurry = 150;

    // A tower that is hit swings roughly toward the player for a while.
    private const float turretForcedPlayerSightTimeout = 1;
    private const float GuessError = 35;
    private const float GuessInterval = 0.25f;

    private const float TowerViewClearance = 1.2f * GlobalCommons.gridSize;

    private readonly EnemyTankController unit;
    private Vector2 turretTurnDirection;
    private double lastTimeTurretRotated;
    private float turretRotationTimeout;
    private double lastTimeSetTurretForcedRotationAngleMod = Battle.LongAgo;
    private float currentTurretForcedRotationAngleMod;

    /// <summary>
    /// The unit's brain and hull must be ready by now, because choosing the first direction reads
    /// both.
    /// </summary>
    public EnemyGunner(EnemyTankController unit)
    {
        this.unit = unit;
        InitTurretRotation();
    }

    /// <summary>
    /// Only towers guess, as a tank that is hit can go looking instead. An invisible player gives
    /// nothing away.
    /// </summary>
    private bool IsGuessing =>
        !unit.canMove && Clock.Since(unit.lastTimeHit) <= turretForcedPlayerSightTimeout && !Battle.State.IsInvisibilityActive;

    public void TurnTurret()
    {
        var toPlayer = Battle.Player.HullPosition - unit.HullPosition;
        if (unit.Sight.HasVision)
        {
            RotateTurret(toPlayer);
        }
        else if (IsGuessing)
        {
            RotateTurret(toPlayer.Rotated(CurrentGuessError()));
        }
        else
        {
            var followsTrail = unit.currentState == EnemyState.chasingInvisiblePlayer;
            // The subtraction binds tighter than the fallback: without a trail point the
            // difference is null, and the turret turns toward the player.
            RotateTurret(followsTrail ? unit.Trail.Head - unit.HullPosition ?? toPlayer : turretTurnDirection);
            if (Clock.Since(lastTimeTurretRotated) > turretRotationTimeout)
                InitTurretRotation();
        }
    }

    public bool WantsToShoot()
    {
        // Sight, reaction time and a line of fire free of other enemies come first, then the aim,
        // and last the box around the camera.
        var sight = unit.Sight;
        if (!sight.HasVision || !sight.HasReacted || sight.EnemiesAhead)
            return false;
        if (sight.PlayerSightAngle > unit.weaponController.ShootAngleTreshhold)
            return false;

        // Nobody is shot at from off the screen.
        var hub = GlobalCommons.Instance;
        return Battle.IsWithinBox(
            unit.HullPosition, Camera.Main.Position,
            hub.DynamicHorizontalScreenBorderPlusOneCell, hub.DynamicVerticalScreenBorderDistancePlusOneCell);
    }

    private float CurrentGuessError()
    {
        // One error of up to 35 degrees to either side is kept for a quarter of a second; a new
        // one in each step would make the turret tremble.
        if (Clock.Since(lastTimeSetTurretForcedRotationAngleMod) > GuessInterval)
        {
            lastTimeSetTurretForcedRotationAngleMod = Clock.Fixed;
            currentTurretForcedRotationAngleMod = Rng.Range(-GuessError, GuessError);
        }

        return currentTurretForcedRotationAngleMod;
    }

    private void RotateTurret(Vector2 direction)
    {
        var (turret, isHurried) = (unit.TankTurret, unit.Brain.IsHurried);
        if (unit.canMove)
        {
            var factor = isHurried ? unit.Parameters.turretRotationFactorHurry : unit.Parameters.turretRotationFactorNormal;
            // The step depends on the angle left, so a tank's turret slows down as it comes round.
            turret.Rotation = Geometry.BlendAngle(turret.Rotation, direction.Heading, factor * Clock.Delta);
        }
        else
        {
            var rate = isHurried ? TowerTurnRateHurry : TowerTurnRate;
            // The rate is constant: a hurried tower turns 15 degrees in 0.1 seconds, a calm one 6.
            turret.Rotation = Geometry.TurnToward(turret.Rotation, direction.Heading, rate * Clock.Delta);
        }
    }

    /// <summary>Chooses where to look while there is nothing to see.</summary>
    private void InitTurretRotation()
    {
        // The timer restarts with each choice. A tower that draws a blocked direction gets a
        // timeout of zero, so it draws again as soon as time has moved on.
        lastTimeTurretRotated = Clock.Fixed;
        turretRotationTimeout = unit.Brain.IsHurried ? Rng.Range(0.2f, 0.6f) : Rng.Range(1.2f, 2.5f);
        turretTurnDirection = Rng.Direction;

        // A tower does not stare at the wall beside it.
        if (!unit.canMove && !Battle.IsClear(unit.HullPosition, unit.HullPosition + turretTurnDirection * TowerViewClearance))
            turretRotationTimeout = 0;
    }
}
