using Kelvador.Game.World;

namespace Kelvador.Game.Units;

/// <summary>Finds a level's waypoints by cell, so that a search need not walk the whole list.</summary>
internal sealed class WaypointGrid
{
    private static readonly PerRun<WaypointGrid?> Latest = new();

    private readonly IReadOnlyList<Vector2> waypoints;
    private readonly Dictionary<(int, int), int> indexes = [];

    private WaypointGrid(IReadOnlyList<Vector2> waypoints)
    {
        this.waypoints = waypoints;
        for (var index = 0; index < waypoints.Count; index++)
        {
            var (column, row) = LevelGrid.CellOf(waypoints[index]);
            indexes[(column, row)] = index;
        }
    }

    /// <summary>The grid of a list that no longer changes. It is built once a level.</summary>
    public static WaypointGrid Of(IReadOnlyList<Vector2> waypoints) =>
        Latest.Value is { } grid && grid.waypoints == waypoints ? grid : Latest.Value = new WaypointGrid(waypoints);

    public bool TryGetIndex(int column, int row, out int index) => indexes.TryGetValue((column, row), out index);
}
