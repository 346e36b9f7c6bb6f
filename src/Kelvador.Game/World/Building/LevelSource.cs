/*
 * Picks the grid for the current game mode, checks its shape and hands out a copy. A null result
 * makes LevelBuilder put up a one-cell level and return to the main menu.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.World;

/// <summary>Where each mode's grid comes from.</summary>
internal static class LevelSource
{
    /// <summary>A copy of the chosen level, for play to change as it likes; null if there is none that can be laid out.</summary>
    public static List<string>? TakeCopy(GlobalCommons hub)
    {
        // Selected levels count from 1 and the container from 0, so level 1 is index 0.
        var grid = hub.gameplayMode switch
        {
            GameplayModes.RegularLevel => hub.levelsContainer.GetLevelByIndex(hub.ActualSelectedLevel - 1),
            GameplayModes.ArenaLevel => GenerateArena(),
            GameplayModes.SurvivalLevel => hub.levelsContainer.GetSurvivalLevel(),
            GameplayModes.TutorialLevel => hub.levelsContainer.GetTutorialLevel(),
            GameplayModes.EditorLevel => LevelEditorController.LevelToWorkWith,
            GameplayModes.CustomLevel => LevelEditorController.LoadedCustomLevel,
            _ => throw new InvalidOperationException("unknown game mode"),
        };
        // Copying the list is enough, since its rows are immutable strings.
        return grid is not null && IsRectangularWithStart(grid) ? [.. grid] : null;
    }

    /// <summary>
    /// The first row is tested for null before later rows are measured against it. An empty grid
    /// passes the first test but fails the second, having no start.
    /// </summary>
    private static bool IsRectangularWithStart(IReadOnlyList<string> grid) =>
        grid.All(row => row is not null && row.Length == grid[0].Length) && grid.Any(row => row.Contains(LevelCells.Start));

    private static List<string>? GenerateArena()
    {
        try
        {
            return new BoardCreator().GenerateLevel();
        }
        catch (ArenaGenerationException exception)
        {
            // Failed generation is treated like a missing level; other exceptions pass through.
            Log.Warning(exception.Message);
            return null;
        }
    }
}
