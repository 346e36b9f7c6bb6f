using Kelvador.Game.Core;
using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>Picks a free cell near a tank that it can drive to in a straight line.</summary>
internal sealed class WaypointFinder(EnemyTankController unit)
{
    // Two cells along a diagonal, and a little more.
    private const float waypointSearchDistanceSquared = 8 * GlobalCommons.gridSize * GlobalCommons.gridSize + 0.2f;
    private const int SearchCells = 3;

    // Each search looks at every fourth waypoint, a different quarter each time.
    private const int waypointCheckIndexMax = 4;

    // A patrol prefers a real drive to a shuffle on the spot.
    private const float FarDistance = 1.2f * GlobalCommons.gridSize;
    private const float OccupiedReach = 0.6f;

    // The centre of a corner piece's cell lies on the very edge of its wall.
    private const float Overshoot = 0.05f;

    private int waypointCheckIndex;

    public Vector2? FindWaypointToGo(Vector2? except)
    {
        if (unit.baseRB.Velocity != Vector2.Zero)
            return null;

        waypointCheckIndex = (waypointCheckIndex + 1) % waypointCheckIndexMax;
        var waypoints = Battle.State.Waypoints;
        var grid = WaypointGrid.Of(waypoints);
        var (column, row) = LevelGrid.CellOf(unit.HullPosition);
        Lottery near = default, far = default;
        for (var y = row - SearchCells; y <= row + SearchCells; y++)
        {
            for (var x = column - SearchCells; x <= column + SearchCells; x++)
            {
                if (!grid.TryGetIndex(x, y, out var index) || index % waypointCheckIndexMax != waypointCheckIndex)
                    continue;

                var waypoint = waypoints[index];
                if (waypoint != except && CanReach(waypoint))
                    (Vector2.Distance(unit.HullPosition, waypoint) >= FarDistance ? ref far : ref near).Enter(waypoint);
            }
        }

        return far.Winner ?? near.Winner;
    }

    private bool CanReach(Vector2 waypoint)
    {
        var way = waypoint - unit.HullPosition;
        if (way.LengthSquared() > waypointSearchDistanceSquared)
            return false;

        using var hits = Probe.RayAll(unit.HullPosition, way, way.Length() + Overshoot, LayerMasks.allObstacleTypesAndEnemiesLayerMask);
        foreach (var hit in hits)
        {
            if (hit.Object != unit.TankBase)
                return false;
        }

        return !Battle.Tracker.IsEnemyNear(waypoint, OccupiedReach, except: unit)
            && !Battle.Tracker.IsObstacleNear(waypoint, OccupiedReach);
    }
}
