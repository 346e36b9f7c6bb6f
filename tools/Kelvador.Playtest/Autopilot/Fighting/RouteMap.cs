using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>The cheapest way from the tank to every cell, counting the time it takes to shoot through whatever can be broken.</summary>
internal sealed class RouteMap
{
    private const float Closed = float.PositiveInfinity;
    private const float BarrelCost = 5, CrateCost = 2, GunCost = 12;

    /// <summary>How many cells the tank could drive in the time it takes to shoot one hit point off a wall.</summary>
    private const float CellsPerHitPoint = 0.25f;

    private static readonly (int X, int Y)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (-1, -1), (1, -1)];

    private readonly int width = Level.currentLevel[0].Length, height = Level.currentLevel.Count;
    private readonly float[] terrain, toll, cost;
    private readonly int[] cameFrom;
    private readonly PriorityQueue<int, float> frontier = new();

    public RouteMap()
    {
        terrain = [.. Level.currentLevel.Cells().Select(cell => LevelCells.Describe(cell.Cell).IsImpassable ? Closed : 0)];
        (toll, cost, cameFrom) = (new float[terrain.Length], new float[terrain.Length], new int[terrain.Length]);
    }

    /// <summary>Works the routes out anew, from where everything stands now.</summary>
    public void Survey()
    {
        SetTolls();
        Array.Fill(cost, Closed);
        var start = OpenCellAt(Here);
        (cost[start], cameFrom[start]) = (0, start);
        frontier.Enqueue(start, 0);
        while (frontier.TryDequeue(out var cell, out var soFar))
        {
            if (soFar <= cost[cell])
                Spread(cell);
        }
    }

    /// <summary>In cells of open road; infinite where there is no way.</summary>
    public float CostTo(Vector2 point) => OpenCellAt(point) is var cell && cost[cell] < Closed ? cost[cell] - toll[cell] : Closed;

    /// <summary>The places to drive through to get to a point, the last one first.</summary>
    public void Trace(Vector2 point, List<Vector2> route)
    {
        route.Clear();
        route.Add(point);
        for (var cell = OpenCellAt(point); cost[cell] is > 0 and < Closed; cell = cameFrom[cell])
            route.Add(MiddleOf(cell));
    }

    private void SetTolls()
    {
        terrain.CopyTo(toll, 0);
        foreach (var obstacle in Things.AllDestObstacles)
        {
            toll[CellAt(obstacle.Position)] +=
                obstacle.IsWallSegment() ? 1 + obstacle.hitPoints * CellsPerHitPoint : obstacle.IsBarrel() ? BarrelCost : CrateCost;
        }

        foreach (var spawner in Things.AllSpawners)
            toll[CellAt(spawner.Position)] += GunCost;
        foreach (var enemy in Things.AllEnemies)
            toll[CellAt(enemy.HullPosition)] += enemy.canMove ? 0 : GunCost;
    }

    private void Spread(int cell)
    {
        foreach (var (x, y) in Steps)
        {
            var next = cell + x + y * width;
            var isDiagonal = x != 0 && y != 0;
            if (next < 0 || next >= toll.Length || (isDiagonal && toll[cell + x] + toll[cell + y * width] > 0))
                continue;
            var total = cost[cell] + (isDiagonal ? MathF.Sqrt(2) : 1) + toll[next];
            if (total >= cost[next])
                continue;
            (cost[next], cameFrom[next]) = (total, cell);
            frontier.Enqueue(next, total);
        }
    }

    /// <summary>A point's cell; for a point in the open half of a corner piece, the nearest open cell on the same side of it.</summary>
    private int OpenCellAt(Vector2 point)
    {
        var (own, nearest) = (CellAt(point), Closed);
        var best = own;
        if (terrain[own] < Closed)
            return own;
        foreach (var (x, y) in Steps)
        {
            var cell = Math.Clamp(own + x + y * width, 0, terrain.Length - 1);
            var distance = terrain[cell] + Vector2.Distance(point, MiddleOf(cell));
            if (distance < nearest && Probe.IsClear(point, MiddleOf(cell), LayerMasks.onlyIndestructableObstaclesLayerMask))
                (best, nearest) = (cell, distance);
        }

        return best;
    }

    private int CellAt(Vector2 point)
    {
        var (x, y) = LevelGrid.CellOf(point);
        return Math.Clamp(x, 0, width - 1) + Math.Clamp(y, 0, height - 1) * width;
    }

    private Vector2 MiddleOf(int cell) => LevelGrid.PositionOf(cell % width, cell / width);
}
