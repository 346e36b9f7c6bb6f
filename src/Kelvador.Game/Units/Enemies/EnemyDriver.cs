/*
 * Drives a tank by applying forces to its hull. Update keeps the circling side and the memory of
 * the last waypoint up to date, and Drive picks one routine by state: Patrol, Fight, FollowTrail
 * or Search. Each moves through MoveTo, which pushes only while the way ahead was free at the last
 * check. When another tank blocks the way, WaitFor counts the failed checks, and two tanks that
 * hold each other up are both bumped loose. Arrivals and dead ends go back to the unit's brain,
 * which in turn calls ChooseWaypoint and DropWaypoint.
 */
using Kelvador.Game.Core;
using static Kelvador.Game.Units.EnemyTankController;

namespace Kelvador.Game.Units;

/// <summary>Pushes a tank's hull to where its state wants it: along a patrol, at or around the player, or down a trail.</summary>
internal sealed class EnemyDriver(EnemyTankController unit)
{
    private const float travelWaypointReachedTreshhold = 0.4f;
    /// <summary>
    /// The width of the band on each side of the preferred distance in which the tank circles or
    /// stands, instead of rocking to and fro.
    /// </summary>
    private const float FightingDistanceSlack = 0.3f;
    private const float LookAheadDistance = 1.15f;
    private const float TorqueShare = 0.5f;
    private const float BossDirtDistance = 0.68f;
    /// <summary>
    /// Counts blocked checks, not physics steps; a check is made only every few steps.
    /// </summary>
    private const int interlockTimerMax = 10;
    private const int LevelsForStrafing = 15;

    // Enemies only start circling once the player has the skill and the weapons to deal with it.
    private readonly bool doStrafe = Battle.Progress is { LevelsCompleted: >= LevelsForStrafing, AvailableWeaponsCount: > 1 };
    private readonly HullSteering steering = new(unit.baseRB, unit.isBoss ? BossDirtDistance : HullSteering.DirtDistance);
    private readonly WaypointFinder finder = new(unit);

    private Vector2? waypointToGo;
    /// <summary>
    /// The finder is told to avoid this point, so that a tank does not choose the spot on which it
    /// stands.
    /// </summary>
    private Vector2? waypointArrivedTo;
    private double nextSearchTime = Battle.LongAgo;

    private StrafeDirection strafeDirection = StrafeDirection.DoNotStrafe;
    private double nextStrafeSwitchTime = Battle.LongAgo;

    private bool noEnemiesAhead = true;
    private int enemiesAheadCheckTimer;
    private int interlockTimer;

    /// <summary>Looks for somewhere near to drive to; false if there is nowhere.</summary>
    public bool ChooseWaypoint() => (waypointToGo = finder.FindWaypointToGo(except: waypointArrivedTo)) is not null;

    public void DropWaypoint() => waypointToGo = null;

    /// <summary>The frame's work.</summary>
    public void Update()
    {
        if (doStrafe && Clock.Fixed > nextStrafeSwitchTime)
        {
            // A side is kept for 0.5 to 1.5 seconds, and the toss may well choose the same one
            // again.
            nextStrafeSwitchTime = Clock.Fixed + Rng.Range(0.5f, 1.5f);
            strafeDirection = Rng.Toss ? StrafeDirection.Clockwise : StrafeDirection.CounterClockwise;
        }

        // Past 0.8 from the last waypoint, twice the arrival distance, the tank may be sent there
        // again.
        if (waypointArrivedTo is { } last && Vector2.Distance(unit.HullPosition, last) > 2 * travelWaypointReachedTreshhold)
            waypointArrivedTo = null;
    }

    /// <summary>The physics step's work.</summary>
    public void Drive()
    {
        switch (unit.currentState)
        {
            case EnemyState.moving:
                Patrol();
                break;
            case EnemyState.chasingVisiblePlayer:
                Fight();
                break;
            case EnemyState.chasingInvisiblePlayer:
                FollowTrail();
                break;
            case EnemyState.lostPlayer:
                Search();
                break;
        }
    }

    private void Patrol()
    {
        // A blocked way has wiped the waypoint. Entering the state anew chooses another, or leaves
        // the unit idling if there is none; clearing the arrival point gives the finder its full
        // choice.
        if (waypointToGo is not { } waypoint)
        {
            waypointArrivedTo = null;
            unit.Brain.ChangeState(EnemyState.moving);
        }
        else if (MoveTo(waypoint) <= travelWaypointReachedTreshhold)
        {
            waypointArrivedTo = waypoint;
            unit.Brain.ChangeState(EnemyState.idling);
        }
    }

    private void Search()
    {
        if (waypointToGo is { } waypoint)
        {
            if (MoveTo(waypoint) <= travelWaypointReachedTreshhold)
                (waypointArrivedTo, waypointToGo) = (waypoint, null);
        }
        else if (Clock.Fixed > nextSearchTime)
        {
            // Tries lie at least 0.2 seconds apart, so a unit with nowhere to go does not run the
            // finder in each step.
            nextSearchTime = Clock.Fixed + Rng.Range(0.2f, 0.3f);
            waypointArrivedTo = null;
            ChooseWaypoint();
        }
    }

    private void Fight()
    {
        var hull = unit.HullPosition;
        var toPlayer = Battle.Player.HullPosition - hull;
        // With a preferred distance of 3, a player 5 away gives 2 and the tank closes in, one 2.5
        // away gives -0.5 and it backs off, and one 3.2 away gives 0.2, inside the slack, so it
        // circles if it may.
        var excess = toPlayer.Length() - unit.minimumPlayerDistanceWhileChasing;
        if (MathF.Abs(excess) > FightingDistanceSlack)
            MoveTo(excess > 0 ? hull + toPlayer : hull - toPlayer);
        else if (strafeDirection != StrafeDirection.DoNotStrafe)
            MoveTo(hull + toPlayer.Rotated(strafeDirection == StrafeDirection.Clockwise ? 90 : -90), checkObstacles: true);
    }

    private void FollowTrail()
    {
        var trail = unit.Trail;
        // Extending the trail needs a last point to measure from. There is one, because a trail
        // that runs empty ends the chase further down in the same step.
        trail.BuildChaseQueue(Battle.Player.HullPosition);

        // A bump on the way ends the chase and wipes the trail.
        if (trail.Head is { } head && MoveTo(head) <= ChaseTrail.chaseWaypointReachedTreshhold && trail.Head is not null)
            trail.Advance();
        // The state is tested again because MoveTo may have ended the chase already, and a second
        // change would restart the new state.
        if (trail.Head is null && unit.currentState == EnemyState.chasingInvisiblePlayer)
            unit.Brain.ChangeState(EnemyState.lostPlayer);
    }

    /// <summary>Pushes toward a point unless something is in the way, and returns how far it is.</summary>
    private float MoveTo(Vector2 moveToPoint, bool checkObstacles = false)
    {
        // The distance is taken before any push and returned even if the way is blocked, so
        // arrival can be noticed while standing still.
        var way = moveToPoint - unit.HullPosition;
        // The answer is reused for the next few calls, even if the target changes meanwhile.
        if (enemiesAheadCheckTimer-- <= 0)
        {
            enemiesAheadCheckTimer = Rng.Range(2, 6);
            noEnemiesAhead = IsWayFree(way, checkObstacles);
        }

        // A patrol or search drops a blocked waypoint and will look for another, while a chase
        // keeps its target and waits.
        if (noEnemiesAhead)
            Push(way);
        else if (unit.currentState is EnemyState.moving or EnemyState.lostPlayer)
            waypointToGo = waypointArrivedTo = null;
        return way.Length();
    }

    private void Push(Vector2 way)
    {
        // A free way breaks the run of blocked checks, even if the unit has yet to react and does
        // not move.
        interlockTimer = 0;
        if (!unit.Sight.HasReacted)
            return;

        var force = unit.Brain.IsHurried ? unit.Parameters.moveForceHurry : EnemyParameters.moveForceNormal;
        unit.baseRB.AddForce(way.Normalized * force);
        steering.RotateBodyToDirection(way, force * TorqueShare, Battle.Effects);
    }

    private bool IsWayFree(Vector2 way, bool checkObstacles)
    {
        // A living player is there to be rammed; a wreck is driven round.
        var mask = Battle.Player.PlayerDead ? LayerMasks.enemiesAndPlayerLayerMask : LayerMasks.allObstacleTypesAndEnemiesLayerMask;
        // Walls count only if the caller asks, as circling does, since it heads sideways without
        // knowing what is there. Patrols and trails rely on points chosen beforehand.
        var isFree = true;
        using var hits = Probe.RayAll(unit.HullPosition, way, LookAheadDistance, mask);
        foreach (var hit in hits)
        {
            // The ray starts inside the tank's own hull, which must not count as being in the way.
            if (hit.Object == unit.TankBase)
                continue;
            if (hit.Object.Layer == PhysicsLayers.PlayersTankBase)
                return false;

            if (OfHull(hit.Object) is { } other)
            {
                // A tower will never make way, so waiting for it is no use.
                if (!other.canMove)
                    return isFree;

                WaitFor(other);
                return false;
            }

            isFree &= !checkObstacles;
        }

        return isFree;
    }

    private void WaitFor(EnemyTankController other)
    {
        // A calm tank in the way of a chase is told of the player, so that it may start moving
        // too.
        if (other.Brain.IsCalm && unit.Brain.IsChasing)
            other.Alert();

        // Both tanks must have reached ten. If this one is at 10 and the other at 4, it goes on
        // waiting; once both are there, both counts restart and both tanks are bumped, which may
        // change this unit's state in the middle of MoveTo.
        if (++interlockTimer >= interlockTimerMax && other.Driver.interlockTimer >= interlockTimerMax)
        {
            interlockTimer = other.Driver.interlockTimer = 0;
            unit.ProcessOtherTankStuckBump();
            other.ProcessOtherTankStuckBump();
        }
        else if (unit.currentState == EnemyState.chasingInvisiblePlayer)
        {
            unit.Trail.BackAwayFrom(other.TankBase);
        }
    }
}
