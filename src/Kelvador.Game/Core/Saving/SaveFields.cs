using Kelvador.Game.Editor;
using Kelvador.Game.World;
using static Kelvador.Game.Core.SaveForms;
using static Kelvador.Game.Core.SaveScope;

namespace Kelvador.Game.Core;

/// <summary>
/// Every entry of a saved game, each declared once: the stream, the capture and the load all read this table. It is in the order in
/// which a save lists its entries, which keeps new saves byte for byte as they were. A load applies them in the order of
/// <see cref="LoadOrder"/> instead, the most precious first, so that a damaged save which is the last one left loses as little as it
/// can. Renaming a key loses what stored saves hold under it.
/// </summary>
internal static class SaveFields
{
    public const int currentSaveFileVersion = 1;

    // The popup keeps the sensitivity within bounds and the remote tuning sets it in hundredths of an int, so a save holds no
    // larger one; a far larger one would make the sticks' radius in pixels infinite.
    private const float LargestSensitivity = int.MaxValue / 100f;

    private static readonly DateTime LongAgo = new(1999, 1, 1, 1, 1, 1);

    public static readonly ISaveField[] All =
    [
        Optional("GameVersion", Int, 0, p => p.GameVersion),
        Optional("SequentalWinsCount", Int, 0, p => p.SequentalWinsCount, (p, v) => p.SequentalWinsCount = v),
        Optional(
            "StaticMovementPadPositionX",
            Int,
            -1,
            p => p.StaticMovementPadPositionX,
            (p, v) => p.StaticMovementPadPositionX = v,
            Device),
        Optional(
            "StaticMovementPadPositionY",
            Int,
            -1,
            p => p.StaticMovementPadPositionY,
            (p, v) => p.StaticMovementPadPositionY = v,
            Device),
        Optional(
            "StaticShootingPadPositionX",
            Int,
            -1,
            p => p.StaticShootingPadPositionX,
            (p, v) => p.StaticShootingPadPositionX = v,
            Device),
        Optional(
            "StaticShootingPadPositionY",
            Int,
            -1,
            p => p.StaticShootingPadPositionY,
            (p, v) => p.StaticShootingPadPositionY = v,
            Device),
        Optional("ControlsSensitivityCoefficient", Float, 1f, p => p.ControlsSensitivityCoefficient, SetSensitivity, Device),
        Optional("SequentalFailsCount", Int, 0, p => p.SequentalFailsCount, (p, v) => p.SequentalFailsCount = v),
        new SaveField<string>("PlayerID", Ascii, p => p.PlayerID)
        {
            Absent = _ => GlobalCommons.Progress.PlayerID, Target = (p, v) => p.PlayerID = v,
        },
        new SaveField<string>("LevelShareNickname", FreeText, p => p.LevelShareNickname)
        {
            Absent = _ => GlobalCommons.Progress.LevelShareNickname, Target = (p, v) => p.LevelShareNickname = v, Scope = Device,
        },
        Required("LastTimeGotPrize", Date, p => p.LastTimeGotPrize, (p, v) => p.LastTimeGotPrize = v),
        Required("PrizeLevel", Int, p => p.PrizeLevel, (p, v) => p.PrizeLevel = Math.Max(v, 0)),
        Required("MaxLevelIncome", Int, p => p.MaxLevelIncome, (p, v) => p.MaxLevelIncome = v),
        Required("RewardedAdSkipWarningShown", Bool, p => p.RewardedAdSkipWarningShown, (p, v) => p.RewardedAdSkipWarningShown = v),
        Required("HiScore", Int, p => p.IntHiScore, (p, v) => p.IntHiScore = v),
        Required("WeaponUpgradeMessagePending", Bool, p => p.WeaponUpgradeMessagePending, (p, v) => p.WeaponUpgradeMessagePending = v),
        Required("ArenaUnlockedMessagePending", Bool, p => p.ArenaUnlockedMessagePending, (p, v) => p.ArenaUnlockedMessagePending = v),
        Required(
            "SurvivalUnlockedMessagePending",
            Bool,
            p => p.SurvivalUnlockedMessagePending,
            (p, v) => p.SurvivalUnlockedMessagePending = v),
        Required("soundMuted", Bool, _ => SoundManager.soundMuted, (_, v) => SoundManager.soundMuted = v, Device),
        Required("musicMuted", Bool, _ => SoundManager.musicMuted, (_, v) => SoundManager.musicMuted = v, Device),
        Required("weaponsTutorialPending", Bool, p => p.WeaponsTutorialPending, (p, v) => p.WeaponsTutorialPending = v),
        Required("tutorialCompleted", Bool, p => p.TutorialCompleted, (p, v) => p.TutorialCompleted = v),
        Optional("showGamePads", Bool, true, p => p.ShowGamePads, (p, v) => p.ShowGamePads = v),
        Optional(
            "ShowNewUserLevelMenuNotification",
            Bool,
            true,
            p => p.ShowNewUserLevelMenuNotification,
            (p, v) => p.ShowNewUserLevelMenuNotification = v),
        Optional("DidSaveToCloud", Bool, true, p => p.DidSaveToCloud, (p, v) => p.DidSaveToCloud = v),
        Optional("CloudSaveTutorialShown", Bool, false, p => p.CloudSaveTutorialShown, (p, v) => p.CloudSaveTutorialShown = v),
        Optional("UseStaticControls", Bool, false, p => p.UseStaticControls, (p, v) => p.UseStaticControls = v),
        Required("levelsCompleted", Int, p => p.LevelsCompleted, (p, v) => p.LevelsCompleted = v),
        Required("money", Int, p => p.Money, (p, v) => p.Money = v),
        Required("weaponsLevels", IntList, p => p.OwnUpgrades.Weapons, SetWeapons),
        Required("tankSpeedLevel", Int, p => p.OwnUpgrades.Speed, (p, v) => p.OwnUpgrades.Speed = v),
        Required("tankArmorLevel", Int, p => p.OwnUpgrades.Armor, (p, v) => p.OwnUpgrades.Armor = v),
        Required("statsValues", IntList, p => p.GameStatistics.StatsValues, (p, v) => p.GameStatistics.StatsValues = v),
        Required(
            "currentLittleTargetIndex",
            Int,
            p => p.LittleTargetsTracker.CurrentTargetIndex,
            (p, v) => p.LittleTargetsTracker.CurrentTargetIndex = v),
        Required(
            "currentLittleTargetValue",
            Int,
            p => p.LittleTargetsTracker.CurrentTargetValue,
            (p, v) => p.LittleTargetsTracker.CurrentTargetValue = v),
        Optional("saveFileVersion", Int, currentSaveFileVersion, _ => currentSaveFileVersion),
        Optional("timesLastLevelAttempted", Int, 1, p => p.timesLastLevelAttempted, (p, v) => p.timesLastLevelAttempted = v),
        Optional(
            "CurrentEditorLevelSceneryType",
            Int,
            0,
            _ => (int)LevelEditorController.LevelToWorkWithTilesType,
            (_, v) => LevelEditorController.LevelToWorkWithTilesType = (TileMap.TilesType)v,
            EditedLevel),
        Optional("RatedGame", Bool, false, p => p.RatedGame, (p, v) => p.RatedGame = v),
        Optional("ProgressIndicator", Int, 0, p => p.ProgressIndicator, (p, v) => p.ProgressIndicator = v),
        Optional("AutoAimEnabled", Bool, true, p => p.AutoAimEnabled, (p, v) => p.AutoAimEnabled = v),
        Optional("ScreenShakeEnabled", Bool, true, p => p.ScreenShakeEnabled, (p, v) => p.ScreenShakeEnabled = v),
        Optional("ScreenFlashesEnabled", Bool, true, p => p.ScreenFlashesEnabled, (p, v) => p.ScreenFlashesEnabled = v),
        Optional("FirstRewadPrizePicked", Bool, false, p => p.FirstRewadPrizePicked, (p, v) => p.FirstRewadPrizePicked = v),
        Optional("SaveFileCounter", Int, 0, p => p.SaveFileCounter, (p, v) => p.SaveFileCounter = v),
        Optional("PrizeTutorialShown", Bool, false, p => p.PrizeTutorialShown, (p, v) => p.PrizeTutorialShown = v),
        Optional("ArmorUpgradeTutorialShown", Bool, true, p => p.ArmorUpgradeTutorialShown, (p, v) => p.ArmorUpgradeTutorialShown = v),
        Optional("EngineSoundEnabled", Bool, true, p => p.EngineSoundEnabled, (p, v) => p.EngineSoundEnabled = v),
        Optional("SaveTime", Date, LongAgo, _ => Clock.Calendar),
        Optional(
            "CompletedLevelsProgressIndicators",
            IntList,
            [0],
            p => [.. p.CompletedLevelsProgressIndicators],
            (p, v) => p.CompletedLevelsProgressIndicators = [.. v]),
        Optional(
            "FancyExplosionsEffectEnabled",
            Bool,
            true,
            p => p.FancyExplosionsEffectEnabled,
            (p, v) => p.FancyExplosionsEffectEnabled = v),
        Optional(
            "CurrentLittleTargetCoinsBonus",
            Int,
            50,
            p => p.LittleTargetsTracker.CurrentLittleTargetCoinsBonus,
            (p, v) => p.LittleTargetsTracker.CurrentLittleTargetCoinsBonus = v),

        // A load only ever raises it. An older save has it from the campaign levels that it has won.
        new SaveField<int>("EditorItemsLevel", Int, p => p.EditorItemsLevel)
        {
            Absent = save => new LevelsContainer().GetItemsLevel(Math.Max(save.LevelsCompleted, 0)),
            Target = (p, v) => p.EditorItemsLevel = Math.Max(p.EditorItemsLevel, v),
        },
        Optional(
            "EditorLevelCoords",
            Pair,
            Vector2.Zero,
            _ => LevelEditorController.LevelToWorkWithPan,
            (_, v) => LevelEditorController.LevelToWorkWithPan = v,
            EditedLevel),
        new SaveField<List<string>?>("CurrentEditorLevel", Rows!, _ => LevelEditorController.LevelToWorkWith)
        {
            Absent = _ => null, Target = (_, v) => LevelEditorController.LevelToWorkWith = v, Scope = EditedLevel,
            Omits = rows => rows is not { Count: > 0 },
        },

        // The levels of the Marksman and Survivor achievements, which no counter could restore; stored once one is earned.
        new SaveField<int[]>("LevelResultAchievements", IntList, p => p.AchievementsTracker.LevelResultLevels)
        {
            Absent = _ => [0, 0], Target = (p, v) => p.AchievementsTracker.LevelResultLevels = v,
            Omits = levels => !levels.Any(level => level > 0),
        },
    ];

    /// <summary>
    /// The keys of every field that a load applies, in the order that it applies them: what the player earned, then what was shown
    /// to them, then the settings, the edited level and what belongs to the device. A field that is missing here, or named twice,
    /// stops the game at its first save or load, before any save is harmed.
    /// </summary>
    private static readonly string[] LoadOrder =
    [
        "weaponsLevels", "money", "tankArmorLevel", "tankSpeedLevel", "statsValues", "currentLittleTargetIndex",
        "currentLittleTargetValue", "levelsCompleted", "tutorialCompleted", "weaponsTutorialPending", "SurvivalUnlockedMessagePending",
        "ArenaUnlockedMessagePending", "WeaponUpgradeMessagePending", "HiScore", "RewardedAdSkipWarningShown", "MaxLevelIncome",
        "LastTimeGotPrize", "PrizeLevel", "timesLastLevelAttempted", "RatedGame", "ProgressIndicator", "AutoAimEnabled",
        "ScreenFlashesEnabled", "ScreenShakeEnabled", "FirstRewadPrizePicked", "SaveFileCounter", "PrizeTutorialShown",
        "CloudSaveTutorialShown", "ArmorUpgradeTutorialShown", "EngineSoundEnabled", "CompletedLevelsProgressIndicators",
        "FancyExplosionsEffectEnabled", "CurrentLittleTargetCoinsBonus", "PlayerID", "SequentalWinsCount", "SequentalFailsCount",
        "showGamePads", "ShowNewUserLevelMenuNotification", "DidSaveToCloud", "UseStaticControls", "EditorLevelCoords",
        "CurrentEditorLevel", "CurrentEditorLevelSceneryType", "LevelShareNickname", "soundMuted", "musicMuted",
        "StaticMovementPadPositionX", "StaticMovementPadPositionY", "StaticShootingPadPositionX", "StaticShootingPadPositionY",
        "ControlsSensitivityCoefficient", "EditorItemsLevel", "LevelResultAchievements",
    ];

    private static readonly Dictionary<string, ISaveField> ByKey = All.ToDictionary(field => field.Key);

    /// <summary>The fields that a load applies, in the order that it applies them.</summary>
    public static readonly ISaveField[] Applied = InLoadOrder();

    public static SaveField<T> Find<T>(string key) => (SaveField<T>)ByKey[key];

    private static SaveField<T> Required<T>(
        string key,
        SaveForm<T> form,
        Func<GlobalGameStats, T> source,
        Action<GlobalGameStats, T> target,
        SaveScope scope = Progress) =>
        new(key, form, source) { Target = target, Scope = scope };

    private static SaveField<T> Optional<T>(
        string key,
        SaveForm<T> form,
        T absent,
        Func<GlobalGameStats, T> source,
        Action<GlobalGameStats, T>? target = null,
        SaveScope scope = Progress) =>
        new(key, form, source) { Absent = _ => absent, Target = target, Scope = target is null ? None : scope };

    private static ISaveField[] InLoadOrder()
    {
        var applied = All.Where(field => field.Scope != None).Select(field => field.Key).ToList();
        var unlisted = applied.Except(LoadOrder).Concat(LoadOrder.Except(applied));
        var twice = LoadOrder.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key);
        if (unlisted.Concat(twice).ToList() is [_, ..] wrong)
            throw new InvalidOperationException($"The save's load order must name each applied field once: {string.Join(", ", wrong)}");
        return [.. LoadOrder.Select(key => ByKey[key])];
    }

    // Saves of another length keep what they do not mention.
    private static void SetWeapons(GlobalGameStats progress, int[] levels)
    {
        var weapons = progress.OwnUpgrades.Weapons;
        Array.Copy(levels, weapons, Math.Min(levels.Length, weapons.Length));
    }

    private static void SetSensitivity(GlobalGameStats progress, float sensitivity) =>
        progress.ControlsSensitivityCoefficient = MathF.Abs(sensitivity) <= LargestSensitivity
            ? sensitivity
            : GlobalBalance.DEFAULT_CONTROLS_SENSITIVITY_COEFFICIENT;
}
