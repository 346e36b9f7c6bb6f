using System.Globalization;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Editor;

/// <summary>Tells the exchange how a shared level is played, which its lists rank by. Nobody waits for the answer.</summary>
internal static class SharedLevelReports
{
    private static int? LevelBeingPlayed =>
        GlobalCommons.Instance.gameplayMode == GlobalCommons.GameplayModes.CustomLevel
        && int.TryParse(LevelEditorController.LoadedCustomLevelID, CultureInfo.InvariantCulture, out var levelId)
            ? levelId
            : null;

    /// <summary>Counts an attempt, if the level being played is a shared one.</summary>
    public static void ReportPlay()
    {
        if (LevelBeingPlayed is { } levelId)
            _ = GamePlatform.Current.Levels.ReportPlayAsync(levelId);
    }

    /// <summary>Counts a win, if the level being played is a shared one.</summary>
    public static void ReportWin()
    {
        if (LevelBeingPlayed is { } levelId)
            _ = GamePlatform.Current.Levels.ReportWinAsync(levelId);
    }
}
