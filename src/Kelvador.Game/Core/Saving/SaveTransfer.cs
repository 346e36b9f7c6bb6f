using Kelvador.Game.Editor;
using Kelvador.Game.World;

namespace Kelvador.Game.Core;

/// <summary>Copies the live state of the game into a saved game and back.</summary>
internal static class SaveTransfer
{
    // The popup keeps the sensitivity within bounds and the remote tuning sets it in hundredths of an int, so a save holds no
    // larger one; a far larger one would make the sticks' radius in pixels infinite.
    private const float LargestSensitivity = int.MaxValue / 100f;

    public static SavegameData Capture(GlobalGameStats progress) => new()
    {
        GameVersion = progress.GameVersion,
        SequentalWinsCount = progress.SequentalWinsCount,
        StaticMovementPadPositionX = progress.StaticMovementPadPositionX,
        StaticMovementPadPositionY = progress.StaticMovementPadPositionY,
        StaticShootingPadPositionX = progress.StaticShootingPadPositionX,
        StaticShootingPadPositionY = progress.StaticShootingPadPositionY,
        ControlsSensitivityCoefficient = progress.ControlsSensitivityCoefficient,
        SequentalFailsCount = progress.SequentalFailsCount,
        PlayerID = progress.PlayerID,
        LevelShareNickname = progress.LevelShareNickname,
        LastTimeGotPrize = progress.LastTimeGotPrize,
        PrizeLevel = progress.PrizeLevel,
        MaxLevelIncome = progress.MaxLevelIncome,
        RewardedAdSkipWarningShown = progress.RewardedAdSkipWarningShown,
        HiScore = progress.IntHiScore,
        WeaponUpgradeMessagePending = progress.WeaponUpgradeMessagePending,
        ArenaUnlockedMessagePending = progress.ArenaUnlockedMessagePending,
        SurvivalUnlockedMessagePending = progress.SurvivalUnlockedMessagePending,
        SoundMuted = SoundManager.soundMuted,
        MusicMuted = SoundManager.musicMuted,
        WeaponsTutorialPending = progress.WeaponsTutorialPending,
        TutorialCompleted = progress.TutorialCompleted,
        ShowGamePads = progress.ShowGamePads,
        ShowNewUserLevelMenuNotification = progress.ShowNewUserLevelMenuNotification,
        DidSaveToCloud = progress.DidSaveToCloud,
        CloudSaveTutorialShown = progress.CloudSaveTutorialShown,
        UseStaticControls = progress.UseStaticControls,
        LevelsCompleted = progress.LevelsCompleted,
        Money = progress.Money,
        WeaponsLevels = progress.OwnUpgrades.Weapons,
        TankSpeedLevel = progress.OwnUpgrades.Speed,
        TankArmorLevel = progress.OwnUpgrades.Armor,
        StatsValues = progress.GameStatistics.StatsValues,
        CurrentTargetIndex = progress.LittleTargetsTracker.CurrentTargetIndex,
        CurrentTargetValue = progress.LittleTargetsTracker.CurrentTargetValue,
        SaveFileVersion = SavegameData.currentSaveFileVersion,
        TimesLastLevelAttempted = progress.timesLastLevelAttempted,
        CurrentEditorLevelSceneryType = (int)LevelEditorController.LevelToWorkWithTilesType,
        RatedGame = progress.RatedGame,
        ProgressIndicator = progress.ProgressIndicator,
        AutoAimEnabled = progress.AutoAimEnabled,
        ScreenShakeEnabled = progress.ScreenShakeEnabled,
        ScreenFlashesEnabled = progress.ScreenFlashesEnabled,
        FirstRewadPrizePicked = progress.FirstRewadPrizePicked,
        SaveFileCounter = progress.SaveFileCounter,
        PrizeTutorialShown = progress.PrizeTutorialShown,
        ArmorUpgradeTutorialShown = progress.ArmorUpgradeTutorialShown,
        EngineSoundEnabled = progress.EngineSoundEnabled,
        SaveTime = Clock.Calendar,
        CompletedLevelsProgressIndicators = [.. progress.CompletedLevelsProgressIndicators],
        FancyExplosionsEffectEnabled = progress.FancyExplosionsEffectEnabled,
        CurrentLittleTargetCoinsBonus = progress.LittleTargetsTracker.CurrentLittleTargetCoinsBonus,
        EditorItemsLevel = progress.EditorItemsLevel,
        EditorLevelCoords = LevelEditorController.LevelToWorkWithPan,
        CurrentEditorLevel = LevelEditorController.LevelToWorkWith,
        LevelResultAchievements = progress.AchievementsTracker.LevelResultLevels,
    };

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

        try
        {
            ApplyProgress(save, progress);
            if (!fromCloud || LevelEditorController.LevelToWorkWith is null)
                ApplyEditedLevel(save);
            if (!fromCloud)
                ApplyDeviceSettings(save, progress);

            progress.EditorItemsLevel = Math.Max(progress.EditorItemsLevel, save.EditorItemsLevel);
            progress.AchievementsTracker.LevelResultLevels = save.LevelResultAchievements;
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

    private static void ApplyProgress(SavegameData save, GlobalGameStats progress)
    {
        var upgrades = progress.OwnUpgrades;
        var weapons = save.WeaponsLevels;
        Array.Copy(weapons, upgrades.Weapons, Math.Min(weapons.Length, upgrades.Weapons.Length));
        progress.Money = save.Money;
        upgrades.Armor = save.TankArmorLevel;
        upgrades.Speed = save.TankSpeedLevel;
        progress.GameStatistics.StatsValues = save.StatsValues;
        progress.LittleTargetsTracker.CurrentTargetIndex = save.CurrentTargetIndex;
        progress.LittleTargetsTracker.CurrentTargetValue = save.CurrentTargetValue;
        progress.LevelsCompleted = save.LevelsCompleted;
        progress.TutorialCompleted = save.TutorialCompleted;
        progress.WeaponsTutorialPending = save.WeaponsTutorialPending;
        progress.SurvivalUnlockedMessagePending = save.SurvivalUnlockedMessagePending;
        progress.ArenaUnlockedMessagePending = save.ArenaUnlockedMessagePending;
        progress.WeaponUpgradeMessagePending = save.WeaponUpgradeMessagePending;
        progress.IntHiScore = save.HiScore;
        progress.RewardedAdSkipWarningShown = save.RewardedAdSkipWarningShown;
        progress.MaxLevelIncome = save.MaxLevelIncome;
        progress.LastTimeGotPrize = save.LastTimeGotPrize;
        progress.PrizeLevel = Math.Max(save.PrizeLevel, 0);
        progress.timesLastLevelAttempted = save.TimesLastLevelAttempted;
        progress.RatedGame = save.RatedGame;
        progress.ProgressIndicator = save.ProgressIndicator;
        progress.AutoAimEnabled = save.AutoAimEnabled;
        progress.ScreenFlashesEnabled = save.ScreenFlashesEnabled;
        progress.ScreenShakeEnabled = save.ScreenShakeEnabled;
        progress.FirstRewadPrizePicked = save.FirstRewadPrizePicked;
        progress.SaveFileCounter = save.SaveFileCounter;
        progress.PrizeTutorialShown = save.PrizeTutorialShown;
        progress.CloudSaveTutorialShown = save.CloudSaveTutorialShown;
        progress.ArmorUpgradeTutorialShown = save.ArmorUpgradeTutorialShown;
        progress.EngineSoundEnabled = save.EngineSoundEnabled;
        progress.CompletedLevelsProgressIndicators = [.. save.CompletedLevelsProgressIndicators];
        progress.FancyExplosionsEffectEnabled = save.FancyExplosionsEffectEnabled;
        progress.LittleTargetsTracker.CurrentLittleTargetCoinsBonus = save.CurrentLittleTargetCoinsBonus;
        progress.PlayerID = save.PlayerID;
        progress.SequentalWinsCount = save.SequentalWinsCount;
        progress.SequentalFailsCount = save.SequentalFailsCount;
        progress.ShowGamePads = save.ShowGamePads;
        progress.ShowNewUserLevelMenuNotification = save.ShowNewUserLevelMenuNotification;
        progress.DidSaveToCloud = save.DidSaveToCloud;
        progress.UseStaticControls = save.UseStaticControls;
    }

    private static void ApplyEditedLevel(SavegameData save)
    {
        LevelEditorController.LevelToWorkWithPan = save.EditorLevelCoords;
        LevelEditorController.LevelToWorkWith = save.CurrentEditorLevel;
        LevelEditorController.LevelToWorkWithTilesType = (TileMap.TilesType)save.CurrentEditorLevelSceneryType;
    }

    private static void ApplyDeviceSettings(SavegameData save, GlobalGameStats progress)
    {
        progress.LevelShareNickname = save.LevelShareNickname;
        SoundManager.soundMuted = save.SoundMuted;
        SoundManager.musicMuted = save.MusicMuted;
        progress.StaticMovementPadPositionX = save.StaticMovementPadPositionX;
        progress.StaticMovementPadPositionY = save.StaticMovementPadPositionY;
        progress.StaticShootingPadPositionX = save.StaticShootingPadPositionX;
        progress.StaticShootingPadPositionY = save.StaticShootingPadPositionY;
        progress.ControlsSensitivityCoefficient = save.ControlsSensitivityCoefficient is var sensitivity
            && MathF.Abs(sensitivity) <= LargestSensitivity ? sensitivity : GlobalBalance.DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT;
    }
}
