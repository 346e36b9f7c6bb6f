namespace Kelvador.Game.World;

/// <summary>The level catalogue of a run. Its grids are shared: copy one before changing it.</summary>
public sealed class LevelsContainer
{
    /// <summary>Stronger spawners than this are locked in the editor, and so never raise the items level.</summary>
    private const int MaxItemsLevel = 7;

    private readonly AllLevels allLevels = new();

    /// <summary>The number of campaign levels.</summary>
    public int LevelsCount => allLevels.CampaignLevels.Count;

    /// <summary>The grid of campaign level <paramref name="index"/> + 1.</summary>
    public IReadOnlyList<string> GetLevelByIndex(int index) => allLevels.CampaignLevels[index];

    public IReadOnlyList<string> GetSurvivalLevel() => allLevels.SurvivalLevel;

    public IReadOnlyList<string> GetTutorialLevel() => allLevels.TutorialLevel;

    /// <summary>The strongest spawner, 1 to 7, of the level that follows so many completed ones (or of the last level).</summary>
    public int GetItemsLevel(int levelsCompletedFactor) =>
        GetItemsLevel(GetLevelByIndex(Math.Min(levelsCompletedFactor, LevelsCount - 1)));

    /// <summary>The strongest spawner, 1 to 7, of a grid; 1 when it has none.</summary>
    public static int GetItemsLevel(IReadOnlyList<string> grid) => grid
        .SelectMany(row => row)
        .Select(cell => LevelCells.Spawners.IndexOf(cell) + 1)
        .Where(level => level <= MaxItemsLevel)
        .Append(1)
        .Max();
}
