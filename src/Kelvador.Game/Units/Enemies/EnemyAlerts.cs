/*
 * Spreads word of the player between units and turns it into a change of state. ProcessTellOthers
 * picks which units to tell, Tell drops those that are too far off, walled off or already chasing,
 * and the listener's Alert decides between a chase and a search. checkStateAndSearchForPlayer
 * takes the same route for a unit that was hit, without another unit's help. The states themselves
 * are changed through the unit's brain, and a trail is laid before a blind chase begins.
 */
using Kelvador.Game.Core;
using static Kelvador.Game.Units.EnemyTankController;

namespace Kelvador.Game.Units;

/// <summary>How a unit passes on news of the player, and what it does on hearing some or being hit.</summary>
internal sealed class EnemyAlerts(EnemyTankController unit)
{
    private const float tellOthersIntervalMin = 0.035f;
    private const float tellOthersIntervalMax = 0.07f;

    // An ordinary tell reaches every fifth unit, a different fifth each time.
    private const int tellothersEnemyCheckIndexMax = 5;

    private double lastTimeToldOthers = Clock.Fixed;
    private float currentTellOthersInterval;
    private int tellothersEnemyCheckIndex;

    /// <summary>When another unit last alerted this one.</summary>
    public double LastAlertTimestamp { get; private set; } = Battle.LongAgo;

    public void RestartTellingTimer()
    {
        lastTimeToldOthers = Clock.Fixed;
        currentTellOthersInterval = Rng.Range(tellOthersIntervalMin, tellOthersIntervalMax);
    }

    public void ProcessTellOthers(bool forceImmediate)
    {
        if (!unit.IsEnemyEnabled() || (!forceImmediate && Clock.Since(lastTimeToldOthers) <= currentTellOthersInterval))
            return;

        RestartTellingTimer();
        var enemies = Battle.Tracker.AllEnemies;
        // A start index of 2 among 12 units tells numbers 2 and 7, and the next tell starts at 3.
        // A forced tell goes through the whole list.
        var (first, stride) = forceImmediate ? (0, 1) : (tellothersEnemyCheckIndex, tellothersEnemyCheckIndexMax);
        for (var i = first; i < enemies.Count; i += stride)
            Tell(enemies[i]);
        tellothersEnemyCheckIndex = (tellothersEnemyCheckIndex + 1) % tellothersEnemyCheckIndexMax;
    }

    public void Alert(Hit? prevRaycastResult, bool alertedByAnotherEntity, EnemyTankController? seeingEnemy)
    {
        if (!unit.IsEnemyEnabled())
            return;

        var brain = unit.Brain;
        // Stamped before the chase check below, so a unit that is already chasing still records
        // the alert.
        if (alertedByAnotherEntity)
            LastAlertTimestamp = Clock.Fixed;
        if (brain.IsCalm)
            unit.Looks.ShowSurprise();
        if (brain.IsChasing)
            return;

        var player = Battle.Player.HullPosition;
        var toPlayer = player - unit.HullPosition;
        // The ray stops at the alert distance, so only that stretch has to be clear: with a
        // distance of 8 and the player 12 away, a wall at 10 does not block.
        var reach = MathF.Min(toPlayer.Length(), unit.Parameters.alertDistance);
        // A hit passed in means that the caller has already found an obstacle, which saves casting
        // the ray again.
        var isBlocked = prevRaycastResult is not null
            || Battle.State.IsInvisibilityActive
            || Probe.RayHits(unit.HullPosition, toPlayer, reach, LayerMasks.allObstacleTypesLayerMask);

        if (!isBlocked)
        {
            unit.Sight.LastPlayerSeenPoint = player;
            brain.ChangeState(unit.canMove && !IsTurretInTheWay(toPlayer, reach) ? EnemyState.chasingVisiblePlayer : EnemyState.lostPlayer);
        }
        else if (seeingEnemy is not null && unit.canMove)
        {
            // The unit that sees the player has a clear line to both ends, so its hull serves as
            // the corner to drive round. The trail has to be laid before the state changes.
            unit.Trail.StartThrough(seeingEnemy.TankBase, unit.HullPosition, player);
            brain.ChangeState(EnemyState.chasingInvisiblePlayer);
        }
        else if (brain.IsCalm)
        {
            brain.ChangeState(EnemyState.lostPlayer);
        }
        else if (brain.State == EnemyState.lostPlayer)
        {
            // A unit that is already searching only gets its full search time again.
            brain.Persist();
        }
    }

    /// <summary>Goes looking for whoever has just hit the unit.</summary>
    public void checkStateAndSearchForPlayer()
    {
        var brain = unit.Brain;
        if (brain.State == EnemyState.chasingVisiblePlayer)
            return;
        // If a wall is found below, Alert leaves a chasing unit as it is, so this longer time is
        // all that the hit brings. With a clear line, a tank's trail is laid afresh.
        if (brain.State == EnemyState.chasingInvisiblePlayer)
            brain.Persist();

        var toPlayer = Battle.Player.HullPosition - unit.HullPosition;
        if (Probe.Ray(unit.HullPosition, toPlayer, toPlayer.Length(), LayerMasks.allObstacleTypesLayerMask, out var obstacle))
            Alert(obstacle, alertedByAnotherEntity: false, seeingEnemy: null);
        else if (unit.canMove)
            brain.ChaseLastSeenPoint();
        else
            brain.ChangeState(EnemyState.lostPlayer);
    }

    private void Tell(EnemyTankController other)
    {
        if (other == unit || other.Brain.IsChasing || !other.IsEnemyEnabled())
            return;

        var (here, there) = (unit.HullPosition, other.HullPosition);
        if (Vector2.Distance(here, there) > unit.Parameters.tellOthersDistance || !Battle.IsClear(here, there))
            return;

        // The teller offers itself as a guide only if it sees the player and both tanks can move;
        // otherwise the listener gets the news without a route.
        other.Alert(alertedByAnotherEntity: true, seeingEnemy: unit.SeesPlayer && unit.canMove && other.canMove ? unit : null);
    }

    private bool IsTurretInTheWay(Vector2 toPlayer, float reach)
    {
        // Only hulls that cannot move count. The caller has already made sure that this unit can
        // move, so its own hull on the ray does no harm.
        using var hits = Probe.RayAll(unit.HullPosition, toPlayer, reach, LayerMasks.onlyEnemiesLayerMask);
        foreach (var hit in hits)
        {
            if (OfHull(hit.Object) is { canMove: false })
                return true;
        }

        return false;
    }
}
