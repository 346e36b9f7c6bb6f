using Kelvador.Game.Editor;

namespace Kelvador.Game.Core;

/// <summary>Copies the live state of the game into a saved game and back, field by field of <see cref="SaveFields"/>.</summary>
internal static class SaveTransfer
{
    public static SavegameData Capture(GlobalGameStats progress)
    {
        var save = new SavegameData();
        foreach (var field in SaveFields.All)
            field.Capture(save, progress);
        return save;
    }

    /// <summary>
    /// Applies a saved game. One from the cloud is applied whole or not at all; a damaged local one, which is only
    /// offered when there is no better, is applied up to the damage, the most precious values first.
    /// </summary>
    public static bool Apply(SavegameData save, GlobalGameStats progress, bool fromCloud)
    {
        if (fromCloud && !save.IsWhole())
            return Failed();
        if (fromCloud && save.GameVersion > progress.GameVersion)
            return false;

        var scopes = SaveScope.Progress;
        if (!fromCloud || LevelEditorController.LevelToWorkWith is null)
            scopes |= SaveScope.EditedLevel;
        if (!fromCloud)
            scopes |= SaveScope.Device;

        try
        {
            foreach (var field in SaveFields.Applied.Where(field => scopes.HasFlag(field.Scope)))
                field.Apply(save, progress);
            ProgressIndicatorHelper.CountTimeAway(progress, Clock.Calendar - save.SaveTime);
            return true;
        }
        catch (Exception error) when (SavegameData.IsDamage(error))
        {
            return Failed();
        }
        finally
        {
            progress.OwnUpgrades.Limit();
            progress.AchievementsTracker.DeriveLevelsFrom(progress.GameStatistics);
        }
    }

    private static bool Failed()
    {
        DebugHelper.Log("Failed to load game data, probably something wrong with dict keys");
        return false;
    }
}
