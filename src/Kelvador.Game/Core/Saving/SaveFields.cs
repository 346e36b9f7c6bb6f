using Kelvador.Game.Editor;
using Kelvador.Game.World;
using static Kelvador.Game.Core.SaveForms;
using static Kelvador.Game.Core.SaveScope;

namespace Kelvador.Game.Core;

/// <summary>
/// Every entry of a saved game, each declared once: the stream, the capture and the load all read this table. It is in the order in
/// which a save lists its entries, which stored saves keep. A load applies them by rank instead, the most precious first, so that a
/// damaged save which is the last one left loses as little as it can. Renaming a key loses what stored saves hold under it.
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
        Optional("SequentalWinsCount", Int, 0, p => p.SequentalWinsCount, (p, v) => p.SequentalWinsCount = v, 35),
        Optional(
            "StaticMovementPadPositionX",
            Int,
            -1,
            p => p.StaticMovementPadPositionX,
            (p, v) => p.StaticMovementPadPositionX = v,
            47,
            Device),
        Optional(
            "StaticMovementPadPositionY",
            Int,
            -1,
            p => p.StaticMovementPadPositionY,
            (p, v) => p.StaticMovementPadPositionY = v,
            48,
            Device),
        Optional(
            "StaticShootingPadPositionX",
            Int,
            -1,
            p => p.StaticShootingPadPositionX,
            (p, v) => p.StaticShootingPadPositionX = v,
            49,
            Device),
        Optional(
            "StaticShootingPadPositionY",
            Int,
            -1,
            p => p.StaticShootingPadPositionY,
            (p, v) => p.StaticShootingPadPositionY = v,
            50,
            Device),
        Optional("ControlsSensitivityCoefficient", Float, 1f, p => p.ControlsSensitivityCoefficient, SetSensitivity, 51, Device),
        Optional("SequentalFailsCount", Int, 0, p => p.SequentalFailsCount, (p, v) => p.SequentalFailsCount = v, 36),
        new SaveField<string>("PlayerID", Ascii, p => p.PlayerID)
        {
            Absent = _ => GlobalCommons.Progress.PlayerID, Target = (p, v) => p.PlayerID = v, Rank = 34,
        },
        new SaveField<string>("LevelShareNickname", FreeText, p => p.LevelShareNickname)
        {
            Absent = _ => GlobalCommons.Progress.LevelShareNickname, Target = (p, v) => p.LevelShareNickname = v, Rank = 44, Scope = Device,
        },
        Required("LastTimeGotPrize", Date, p => p.LastTimeGotPrize, (p, v) => p.LastTimeGotPrize = v, 17),
        Required("PrizeLevel", Int, p => p.PrizeLevel, (p, v) => p.PrizeLevel = Math.Max(v, 0), 18),
        Required("MaxLevelIncome", Int, p => p.MaxLevelIncome, (p, v) => p.MaxLevelIncome = v, 16),
        Required("RewardedAdSkipWarningShown", Bool, p => p.RewardedAdSkipWarningShown, (p, v) => p.RewardedAdSkipWarningShown = v, 15),
        Required("HiScore", Int, p => p.IntHiScore, (p, v) => p.IntHiScore = v, 14),
        Required("WeaponUpgradeMessagePending", Bool, p => p.WeaponUpgradeMessagePending, (p, v) => p.WeaponUpgradeMessagePending = v, 13),
        Required("ArenaUnlockedMessagePending", Bool, p => p.ArenaUnlockedMessagePending, (p, v) => p.ArenaUnlockedMessagePending = v, 12),
        Required(
            "SurvivalUnlockedMessagePending",
            Bool,
            p => p.SurvivalUnlockedMessagePending,
            (p, v) => p.SurvivalUnlockedMessagePending = v,
            11),
        Required("soundMuted", Bool, _ => SoundManager.soundMuted, (_, v) => SoundManager.soundMuted = v, 45, Device),
        Required("musicMuted", Bool, _ => SoundManager.musicMuted, (_, v) => SoundManager.musicMuted = v, 46, Device),
        Required("weaponsTutorialPending", Bool, p => p.WeaponsTutorialPending, (p, v) => p.WeaponsTutorialPending = v, 10),
        Required("tutorialCompleted", Bool, p => p.TutorialCompleted, (p, v) => p.TutorialCompleted = v, 9),
        Optional("showGamePads", Bool, true, p => p.ShowGamePads, (p, v) => p.ShowGamePads = v, 37),
        Optional(
            "ShowNewUserLevelMenuNotification",
            Bool,
            true,
            p => p.ShowNewUserLevelMenuNotification,
            (p, v) => p.ShowNewUserLevelMenuNotification = v,
            38),
        Optional("DidSaveToCloud", Bool, true, p => p.DidSaveToCloud, (p, v) => p.DidSaveToCloud = v, 39),
        Optional("CloudSaveTutorialShown", Bool, false, p => p.CloudSaveTutorialShown, (p, v) => p.CloudSaveTutorialShown = v, 28),
        Optional("UseStaticControls", Bool, false, p => p.UseStaticControls, (p, v) => p.UseStaticControls = v, 40),
        Required("levelsCompleted", Int, p => p.LevelsCompleted, (p, v) => p.LevelsCompleted = v, 8),
        Required("money", Int, p => p.Money, (p, v) => p.Money = v, 2),
        Required("weaponsLevels", IntList, p => p.OwnUpgrades.Weapons, SetWeapons, 1),
        Required("tankSpeedLevel", Int, p => p.OwnUpgrades.Speed, (p, v) => p.OwnUpgrades.Speed = v, 4),
        Required("tankArmorLevel", Int, p => p.OwnUpgrades.Armor, (p, v) => p.OwnUpgrades.Armor = v, 3),
        Required("statsValues", IntList, p => p.GameStatistics.StatsValues, (p, v) => p.GameStatistics.StatsValues = v, 5),
        Required(
            "currentLittleTargetIndex",
            Int,
            p => p.LittleTargetsTracker.CurrentTargetIndex,
            (p, v) => p.LittleTargetsTracker.CurrentTargetIndex = v,
            6),
        Required(
            "currentLittleTargetValue",
            Int,
            p => p.LittleTargetsTracker.CurrentTargetValue,
            (p, v) => p.LittleTargetsTracker.CurrentTargetValue = v,
            7),
        Optional("saveFileVersion", Int, currentSaveFileVersion, _ => currentSaveFileVersion),
        Optional("timesLastLevelAttempted", Int, 1, p => p.timesLastLevelAttempted, (p, v) => p.timesLastLevelAttempted = v, 19),
        Optional(
            "CurrentEditorLevelSceneryType",
            Int,
            0,
            _ => (int)LevelEditorController.LevelToWorkWithTilesType,
            (_, v) => LevelEditorController.LevelToWorkWithTilesType = (TileMap.TilesType)v,
            43,
            EditedLevel),
        Optional("RatedGame", Bool, false, p => p.RatedGame, (p, v) => p.RatedGame = v, 20),
        Optional("ProgressIndicator", Int, 0, p => p.ProgressIndicator, (p, v) => p.ProgressIndicator = v, 21),
        Optional("AutoAimEnabled", Bool, true, p => p.AutoAimEnabled, (p, v) => p.AutoAimEnabled = v, 22),
        Optional("ScreenShakeEnabled", Bool, true, p => p.ScreenShakeEnabled, (p, v) => p.ScreenShakeEnabled = v, 24),
        Optional("ScreenFlashesEnabled", Bool, true, p => p.ScreenFlashesEnabled, (p, v) => p.ScreenFlashesEnabled = v, 23),
        Optional("FirstRewadPrizePicked", Bool, false, p => p.FirstRewadPrizePicked, (p, v) => p.FirstRewadPrizePicked = v, 25),
        Optional("SaveFileCounter", Int, 0, p => p.SaveFileCounter, (p, v) => p.SaveFileCounter = v, 26),
        Optional("PrizeTutorialShown", Bool, false, p => p.PrizeTutorialShown, (p, v) => p.PrizeTutorialShown = v, 27),
        Optional("ArmorUpgradeTutorialShown", Bool, true, p => p.ArmorUpgradeTutorialShown, (p, v) => p.ArmorUpgradeTutorialShown = v, 29),
        Optional("EngineSoundEnabled", Bool, true, p => p.EngineSoundEnabled, (p, v) => p.EngineSoundEnabled = v, 30),
        Optional("SaveTime", Date, LongAgo, _ => Clock.Calendar),
        Optional(
            "CompletedLevelsProgressIndicators",
            IntList,
            [0],
            p => [.. p.CompletedLevelsProgressIndicators],
            (p, v) => p.CompletedLevelsProgressIndicators = [.. v],
            31),
        Optional(
            "FancyExplosionsEffectEnabled",
            Bool,
            true,
            p => p.FancyExplosionsEffectEnabled,
            (p, v) => p.FancyExplosionsEffectEnabled = v,
            32),
        Optional(
            "CurrentLittleTargetCoinsBonus",
            Int,
            50,
            p => p.LittleTargetsTracker.CurrentLittleTargetCoinsBonus,
            (p, v) => p.LittleTargetsTracker.CurrentLittleTargetCoinsBonus = v,
            33),

        // A load only ever raises it. An older save has it from the campaign levels that it has won.
        new SaveField<int>("EditorItemsLevel", Int, p => p.EditorItemsLevel)
        {
            Absent = save => new LevelsContainer().GetItemsLevel(Math.Max(save.LevelsCompleted, 0)),
            Target = (p, v) => p.EditorItemsLevel = Math.Max(p.EditorItemsLevel, v),
            Rank = 52,
        },
        Optional(
            "EditorLevelCoords",
            Pair,
            Vector2.Zero,
            _ => LevelEditorController.LevelToWorkWithPan,
            (_, v) => LevelEditorController.LevelToWorkWithPan = v,
            41,
            EditedLevel),
        new SaveField<List<string>?>("CurrentEditorLevel", Rows!, _ => LevelEditorController.LevelToWorkWith)
        {
            Absent = _ => null, Target = (_, v) => LevelEditorController.LevelToWorkWith = v, Rank = 42, Scope = EditedLevel,
            Omits = rows => rows is not { Count: > 0 },
        },

        // The levels of the Marksman and Survivor achievements, which no counter could restore; stored once one is earned.
        new SaveField<int[]>("LevelResultAchievements", IntList, p => p.AchievementsTracker.LevelResultLevels)
        {
            Absent = _ => [0, 0], Target = (p, v) => p.AchievementsTracker.LevelResultLevels = v, Rank = 53,
            Omits = levels => !levels.Any(level => level > 0),
        },
    ];

    private static readonly Dictionary<string, ISaveField> ByKey = All.ToDictionary(field => field.Key);

    /// <summary>The fields that a load applies, in the order that it applies them.</summary>
    public static readonly ISaveField[] Applied = [.. All.Where(field => field.Scope != None).OrderBy(field => field.Rank)];

    public static SaveField<T> Find<T>(string key) => (SaveField<T>)ByKey[key];

    private static SaveField<T> Required<T>(
        string key,
        SaveForm<T> form,
        Func<GlobalGameStats, T> source,
        Action<GlobalGameStats, T> target,
        int rank,
        SaveScope scope = Progress) =>
        new(key, form, source) { Target = target, Rank = rank, Scope = scope };

    private static SaveField<T> Optional<T>(
        string key,
        SaveForm<T> form,
        T absent,
        Func<GlobalGameStats, T> source,
        Action<GlobalGameStats, T>? target = null,
        int rank = 0,
        SaveScope scope = Progress) =>
        new(key, form, source) { Absent = _ => absent, Target = target, Rank = rank, Scope = target is null ? None : scope };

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
