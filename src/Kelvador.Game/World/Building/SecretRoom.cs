using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>A hidden room of five by five cells behind a cracked piece of a level's wall, with prize crates in it.</summary>
public sealed record SecretRoom(int CenterX, int CenterY)
{
    /// <summary>From the middle of the room to its walls.</summary>
    private const int Reach = 2;

    private const int EntranceToCenter = Reach + 1;
    private const int Margin = 2 * Reach + 1;
    private const int FewestCrates = 3, MostCrates = 4;

    private static readonly (int X, int Y)[] Outwards = [(0, -1), (0, 1), (-1, 0), (1, 0)];

    /// <summary>Writes a room into a grid. If no wall suits, the grid is left with a margin of void and the result is null.</summary>
    public static SecretRoom? AddSecretRoom(List<string> level)
    {
        AddMargin(level);
        foreach (var (x, y, _) in Randomize(level.Cells().Where(cell => cell.Cell == LevelCells.SolidWall).ToList()))
        {
            if (TryAddingSecretRoomAtPoint(level, x, y) is { } room)
                return room.AfterCropping(level);
        }

        return null;
    }

    /// <summary>Whether a cell is part of the room, its walls included.</summary>
    public bool Contains(int x, int y) => RingOf(x, y) <= Reach;

    private static void AddMargin(List<string> level)
    {
        var side = new string(LevelCells.Void, Margin);
        for (var y = 0; y < level.Count; y++)
            level[y] = side + level[y] + side;

        var emptyRows = Enumerable.Repeat(new string(LevelCells.Void, level[0].Length), Margin).ToList();
        level.InsertRange(0, emptyRows);
        level.AddRange(emptyRows);
    }

    private static SecretRoom? TryAddingSecretRoomAtPoint(List<string> level, int x, int y)
    {
        // At most one side can suit: the room needs void where the other side's room would need floor.
        foreach (var (dx, dy) in Outwards)
        {
            var isStraightWall = level.CellAt(x + dy, y + dx) == LevelCells.SolidWall
                && level.CellAt(x - dy, y - dx) == LevelCells.SolidWall;
            if (!isStraightWall || level.CellAt(x - dx, y - dy) != LevelCells.Floor)
                continue;

            var room = new SecretRoom(x + dx * EntranceToCenter, y + dy * EntranceToCenter);
            if (!room.CheckPointEligibleForSecretRoom(level))
                continue;

            room.SpawnSecretRoomAt(level, new Point2(x, y));
            return room;
        }

        return null;
    }

    /// <summary>Moves the items of a list to a new one in random order.</summary>
    private static List<T> Randomize<T>(List<T> list)
    {
        var shuffled = new List<T>(list.Count);
        while (list.Count > 0)
        {
            var index = Rng.Range(0, list.Count);
            shuffled.Add(list[index]);
            list.RemoveAt(index);
        }

        return shuffled;
    }

    private bool CheckPointEligibleForSecretRoom(List<string> level) =>
        Cells().All(cell => level.CellAt(cell.x, cell.y) == LevelCells.Void);

    private void SpawnSecretRoomAt(List<string> level, Point2 entrance)
    {
        DebugHelper.Log($"secret room at {CenterX}, {CenterY}");
        foreach (var (x, y) in Cells())
        {
            var touchesEntrance = Math.Abs(x - entrance.x) <= 1 && Math.Abs(y - entrance.y) <= 1;
            level.ReplaceLevelChar(x, y, RingOf(x, y) < Reach || touchesEntrance ? LevelCells.Floor : LevelCells.SolidWall);
        }

        level.ReplaceLevelChar(entrance.x, entrance.y, LevelCells.CrackedWall);
        var innerCells = Randomize(Cells().Where(cell => RingOf(cell.x, cell.y) < Reach).ToList());
        foreach (var (x, y) in innerCells.Take(Rng.Range(FewestCrates, MostCrates + 1)))
            level.ReplaceLevelChar(x, y, LevelCells.PrizeCrate);
    }

    private SecretRoom AfterCropping(List<string> level)
    {
        var before = level.GetPlayerPosition();
        LevelUtils.CropLevel(level);
        var after = level.GetPlayerPosition();
        return new SecretRoom(CenterX + after.x - before.x, CenterY + after.y - before.y);
    }

    private int RingOf(int x, int y) => Math.Max(Math.Abs(x - CenterX), Math.Abs(y - CenterY));

    private IEnumerable<Point2> Cells() =>
        from y in Enumerable.Range(CenterY - Reach, Margin)
        from x in Enumerable.Range(CenterX - Reach, Margin)
        select new Point2(x, y);
}
