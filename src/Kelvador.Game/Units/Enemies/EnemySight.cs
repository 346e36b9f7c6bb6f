using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Game.Units.EnemyTankController;

namespace Kelvador.Game.Units;

/// <summary>Whether a unit sees the player. It looks only every few frames, and goes by the latest look in between.</summary>
internal sealed class EnemySight(EnemyTankController unit)
{
    private const float forcedSightDistance = 1.5f;
    private const float AlertTurretRangeFactor = 1.5f;
    private const float ChaseConeFactor = 1.5f;

    // A unit that has just been told of the player has shown its surprise already.
    private const float SurpriseGap = 0.2f;

    private int currentSightCheckInterval = NextInterval();
    private double sawPlayerTimestamp = Battle.LongAgo;

    public bool SeesPlayer { get; private set; }

    /// <summary>Sees the player, and is not fooled by the invisibility bonus.</summary>
    public bool HasVision => SeesPlayer && !Battle.State.IsInvisibilityActive;

    /// <summary>Whether another tank stands in the line of fire.</summary>
    public bool EnemiesAhead { get; private set; }

    /// <summary>Degrees between the gun and the player.</summary>
    public float PlayerSightAngle { get; private set; }

    public Vector2? LastPlayerSeenPoint { get; set; }

    /// <summary>False in the moment of shock after spotting the player.</summary>
    public bool HasReacted => Clock.Since(sawPlayerTimestamp) >= unit.Parameters.reactionTimeout;

    public void Update()
    {
        if (currentSightCheckInterval-- > 0)
            return;

        currentSightCheckInterval = NextInterval();
        var sawBefore = SeesPlayer;
        (SeesPlayer, EnemiesAhead) = Look();
        if (!SeesPlayer)
            return;

        if (!sawBefore)
            Spot();
        BushController.ResetHiddenTimestamp();
        LastPlayerSeenPoint = Battle.Player.HullPosition;
        if (!unit.canMove && !EnemiesAhead)
            unit.Alerts.ProcessTellOthers(forceImmediate: false);
    }

    private static int NextInterval() => Rng.Range(4, 8);

    private void Spot()
    {
        if (!unit.Brain.IsHurried)
            sawPlayerTimestamp = Clock.Fixed;

        var isUnaware = unit.currentState is EnemyState.idling or EnemyState.moving or EnemyState.lostPlayer;
        if (isUnaware && Clock.Since(unit.Alerts.LastAlertTimestamp) > SurpriseGap)
            unit.Looks.ShowSurprise();
    }

    private (bool Seen, bool EnemiesAhead) Look()
    {
        var brain = unit.Brain;
        var toPlayer = Battle.Player.HullPosition - unit.HullPosition;
        var distance = toPlayer.Length();
        var range = unit.Parameters.sightDistance * (!unit.canMove && brain.IsHurried ? AlertTurretRangeFactor : 1);
        if (Battle.Player.PlayerDead || distance > range)
            return (false, false);

        PlayerSightAngle = unit.TankTurret.Up.AngleTo(toPlayer);
        if (distance <= forcedSightDistance)
            return (true, false);

        var cone = EnemyParameters.sightAngle * (brain.IsChasing ? ChaseConeFactor : 1);
        if ((BushController.PlayerHidden && !brain.IsHurried) || PlayerSightAngle > cone)
            return (false, false);

        return TraceLineOfSight(toPlayer, distance);
    }

    private (bool Seen, bool EnemiesAhead) TraceLineOfSight(Vector2 toPlayer, float distance)
    {
        var enemiesAhead = false;
        using var hits = Probe.RayAll(unit.HullPosition, toPlayer, distance, LayerMasks.allObstacleTypesAndEnemiesLayerMask);
        foreach (var hit in hits)
        {
            if (PhysicsLayers.obstaclesBlockingSightLayers.Contains(hit.Object.Layer))
                return (false, false);
            if (hit.Object == unit.TankBase || !PhysicsLayers.enemiesBlockingSightLayers.Contains(hit.Object.Layer))
                continue;

            // One can see past a tank, but not past a tower.
            if (OfHull(hit.Object) is { canMove: false })
                return (false, false);
            enemiesAhead = true;
        }

        return (true, enemiesAhead);
    }
}
