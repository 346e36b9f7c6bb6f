namespace Kelvador.Game.World;

/// <summary>Operations on level grids: lists of equally long rows, bottom row first.</summary>
public static class LevelUtils
{
    /// <summary>Drops every all-void row, wherever it stands, and the all-void columns at either side.</summary>
    public static void CropLevel(List<string> levelToCrop)
    {
        levelToCrop.RemoveAll(row => !row.AsSpan().ContainsAnyExcept(LevelCells.Void));
        if (levelToCrop.Count == 0)
            return;

        var left = levelToCrop.Min(row => row.AsSpan().IndexOfAnyExcept(LevelCells.Void));
        var right = levelToCrop.Max(row => row.AsSpan().LastIndexOfAnyExcept(LevelCells.Void));
        for (var y = 0; y < levelToCrop.Count; y++)
            levelToCrop[y] = levelToCrop[y][left..(right + 1)];
    }
}
