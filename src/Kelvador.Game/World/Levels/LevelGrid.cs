using Kelvador.Game.Core;

namespace Kelvador.Game.World;

/// <summary>The cells of a level's rows, and their places in the world.</summary>
public static class LevelGrid
{
    public static Vector2 PositionOf(int x, int y) => new Vector2(x, y) * GlobalCommons.gridSize;

    /// <summary>The column and row whose middle is nearest to a point.</summary>
    public static Point2 CellOf(Vector2 position) =>
        new((int)MathF.Round(position.X / GlobalCommons.gridSize), (int)MathF.Round(position.Y / GlobalCommons.gridSize));

    extension(IReadOnlyList<string> level)
    {
        /// <summary>The character of a cell; void outside the grid.</summary>
        public char CellAt(int x, int y) => y >= 0 && y < level.Count && x >= 0 && x < level[y].Length ? level[y][x] : LevelCells.Void;

        /// <summary>Every cell, row by row from the bottom and each row from the left.</summary>
        public IEnumerable<(int X, int Y, char Cell)> Cells()
        {
            for (var y = 0; y < level.Count; y++)
            {
                for (var x = 0; x < level[y].Length; x++)
                    yield return (x, y, level[y][x]);
            }
        }

        /// <summary>The first start cell.</summary>
        public IntVector2 GetPlayerPosition()
        {
            for (var y = 0; y < level.Count; y++)
            {
                if (level[y].IndexOf(LevelCells.Start) is var x and >= 0)
                    return new IntVector2(x, y);
            }

            throw new InvalidOperationException("cant find player in level builder");
        }
    }

    public static void ReplaceLevelChar(this List<string> level, int x, int y, char value) =>
        level[y] = string.Concat(level[y].AsSpan(0, x), [value], level[y].AsSpan(x + 1));
}
