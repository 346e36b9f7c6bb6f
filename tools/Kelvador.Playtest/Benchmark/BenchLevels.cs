using Kelvador.Game.World;

namespace Kelvador.Playtest;

/// <summary>Levels of the largest size that the editor allows.</summary>
internal static class BenchLevels
{
    private const int Side = 40, Middle = Side / 2;
    private const int SpawnerCount = 50;

    /// <summary>Open ground with some cover, and spawners of every level packed around the start, which keeps their tanks awake.</summary>
    public static List<string> Spawners
    {
        get
        {
            var sites = Enumerable.Range(0, Side * Side)
                .Select(i => (X: i % Side, Y: i / Side))
                .Where(cell => cell.X % 3 == 0 && cell.Y % 3 == 0 && FromMiddle(cell) > 4)
                .OrderBy(FromMiddle)
                .Take(SpawnerCount)
                .ToList();
            return Walled((x, y) => sites.IndexOf((x, y)) is var site and >= 0
                ? LevelCells.Spawners[site % LevelCells.Spawners.Length]
                : ((x * 7 + y * 11) % 29) switch
                {
                    0 or 1 => LevelCells.BrickWall,
                    2 => LevelCells.Barrel,
                    3 => LevelCells.Bush,
                    _ => LevelCells.Floor,
                });
        }
    }

    /// <summary>The most objects that a level can hold: a breakable wall on every cell but one, which holds an enemy.</summary>
    public static List<string> Bricks => Walled((x, y) => (x, y) == (1, 1) ? LevelCells.Spawners[0] : LevelCells.BrickWall);

    private static double FromMiddle((int X, int Y) cell) => double.Hypot(cell.X - Middle, cell.Y - Middle);

    private static List<string> Walled(Func<int, int, char> inside)
    {
        return [.. Enumerable.Range(0, Side).Select(y => string.Concat(Enumerable.Range(0, Side).Select(x => CellAt(x, y))))];

        char CellAt(int x, int y) => (x, y) switch
        {
            (0 or Side - 1, _) or (_, 0 or Side - 1) => LevelCells.SolidWall,
            (Middle, Middle) => LevelCells.Start,
            _ => inside(x, y),
        };
    }
}
