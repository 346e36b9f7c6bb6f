/*
 * Flies one homing rocket for either side until contact or the end of its flight time, both of
 * which make it explode. An enemy's rocket is marked by SetEnemysRocket before OnStart, because
 * OnStart picks the damage and sets up the search from that mark. From then on each physics step
 * steers by HuntEnemies or HuntPlayer and then thrusts.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Units;
using Kelvador.Game.World;

namespace Kelvador.Game.Weapons;

/// <summary>The player's hunts the nearest enemy ahead of it; an enemy's turns toward the player whenever it can see the tank.</summary>
public sealed class HomingRocket : Rocket
{
    private const float PlayersFlightTime = 4;
    private const float EnemysFlightTime = 3;
    private const float SearchAngle = 40;

    private static readonly Blast Blast = new(Impulse: 2.5f, Radius: 0.66f);

    private readonly Predicate<SceneObject> isAhead;
    /// <summary>
    /// Set in OnStart for the player's rocket only; HuntPlayer must not touch them.
    /// </summary>
    private Cooldown searches = null!, renewals = null!;
    private SceneObject? currentTarget;
    private bool playersRocket = true;
    private bool bossRocket;
    private float explosionDamage;

    /// <summary>
    /// Measured from the rocket's present heading, so a target may lie up to 40 degrees off to
    /// either side.
    /// </summary>
    public HomingRocket() => isAhead = target => Owner.Up.AngleTo(target.Position - Position) <= SearchAngle;

    /// <summary>Makes it an enemy's. Call it before the rocket starts.</summary>
    public void SetEnemysRocket(float turretRotation, bool bossRocket)
    {
        (playersRocket, this.bossRocket) = (false, bossRocket);
        Owner.Rotation = turretRotation;
        Owner.Layer = PhysicsLayers.EnemyBullets;
    }

    protected override void OnStart()
    {
        Battle.Tracker.Track(this);
        if (playersRocket)
        {
            var targetSearchInterval = Rng.Range(0.2f, 0.3f);
            (searches, renewals) = (new Cooldown(targetSearchInterval), new Cooldown(2 * targetSearchInterval));
            renewals.Restart();
            Owner.Rotation = Shooter.Player.Turret.Rotation;
            SelectTarget();
        }

        explosionDamage = playersRocket
            ? WeaponStrength.AtLevelOf(WeaponTypes.homingRocket, PlayerBalance.homingRocketExplosionDamageValues)
            : WeaponStrength.OfEnemy(WeaponTypes.homingRocket, bossRocket);
        // Heading and layer must be settled by now: Ignite pushes along the first and picks the
        // flare's colour by the second.
        Ignite();
    }

    protected override void OnPhysicsStep()
    {
        if (Age >= (playersRocket ? PlayersFlightTime : EnemysFlightTime))
        {
            if (!playersRocket)
                Battle.Count(GameStatistics.Stat.EnemyRocketsDodged);
            ProcessDestruction();
            return;
        }

        if (playersRocket)
            HuntEnemies();
        else
            HuntPlayer();
        Thrust();
    }

    protected override void Explode()
    {
        if (playersRocket)
            Battle.Shake(CameraController.SHAKE_VERYLIGHT);
        var result = Blast.At(Position, playersRocket, explosionDamage, PrevPosition);
        if (playersRocket)
            Battle.CountShot(result.EnemyOrSpawnerOrDestObstWasHit);
        Battle.Tracker.UnTrack(this);
    }

    private void HuntEnemies()
    {
        // With an interval of 0.25 seconds, a rocket without a target looks again every 0.25, and
        // one with a living target only every 0.5.
        if (searches.IsOver && (!currentTarget.Exists() || renewals.TryRestart()))
            SelectTarget();
        if (currentTarget.Exists())
            FaceTarget(currentTarget.Position - Position);
    }

    private void HuntPlayer()
    {
        var player = Shooter.Player.Hull.Position;
        var isInvisible = Battle.State.IsInvisibilityActive;
        // When the tank is hidden, no torque is added, but the rocket keeps its thrust.
        if (!isInvisible && Battle.IsClear(Position, player))
            FaceTarget(player - Position);
    }

    private void SelectTarget()
    {
        searches.Restart();
        currentTarget = Targets.FindClosestTarget(Position, isAhead);

        // On its way to a tank it passes through spawners.
        var huntsTank = currentTarget is { Layer: PhysicsLayers.EnemyTankBase };
        // Redone at each search, so a rocket that loses its tank can hit spawners again.
        Owner.Layer = huntsTank ? PhysicsLayers.PlayerBulletsNoSpawners : PhysicsLayers.PlayerBullets;
    }
}
