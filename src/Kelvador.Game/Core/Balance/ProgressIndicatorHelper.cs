using Kelvador.Game.Editor;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Core;

/// <summary>
/// Dynamic difficulty. The progress indicator rises with wins and falls with losses and with time away,
/// and scales the damage that the player's tank takes.
/// </summary>
public static class ProgressIndicatorHelper
{
    public const float MinDamageMultiplier = 0.65f;
    public const float MaxDamageMultiplier = 30f;

    private const float DamagePerIndicatorPoint = 0.05f;
    private const int LastEasyLevel = 12;
    private const int LongestUncountedSeconds = 7;
    private const int MaxStreakExponent = 3;
    private const int FailStreakHeadStart = 2;

    /// <summary>Each of these that an absence reaches eases the game by one more step.</summary>
    private static readonly int[] HoursAwaySteps = [4, 8, 24, 48, 96, 150];

    public static bool CurrentModeAffectsPI() => Instance.gameplayMode is GameplayModes.RegularLevel or GameplayModes.ArenaLevel;

    public static bool CurrentModeIsAffectedByPI() => Instance.gameplayMode is not GameplayModes.TutorialLevel;

    /// <summary>Updates the streaks and the indicator with the result of the level just played.</summary>
    public static void ModifyProgressIndicator()
    {
        if (!CurrentModeAffectsPI())
            return;

        var gameplay = GameplayCommons.Instance;
        var level = gameplay.levelStateController.currentGameStats.GameStatistics;
        CountResult(Instance.globalGameStats, level, won: !gameplay.playersTankController.PlayerDead);
    }

    /// <summary>The rule behind <see cref="ModifyProgressIndicator"/>. A short level, or one without a kill, proves nothing.</summary>
    public static void CountResult(GlobalGameStats progress, GameStatistics level, bool won)
    {
        var easyPhase = progress.LevelsCompleted <= LastEasyLevel;
        var counts = level.GetStat(GameStatistics.Stat.TanksDestroyed) > 0
            && level.GetStat(GameStatistics.Stat.SecondsSpentPlaying) > LongestUncountedSeconds;

        if (counts && won)
            CountWin(progress, easyPhase);
        else if (counts)
            CountLoss(progress, easyPhase);

        if (easyPhase)
        {
            progress.SequentalWinsCount = Math.Min(progress.SequentalWinsCount, 1);
            progress.ProgressIndicator = Math.Min(progress.ProgressIndicator, 0);
        }
    }

    /// <summary>Makes the game easier for a player who comes back rusty.</summary>
    public static void CountTimeAway(GlobalGameStats progress, TimeSpan away)
    {
        var steps = HoursAwaySteps.Count(hours => away >= TimeSpan.FromHours(hours));
        if (steps == 0)
            return;

        if (progress.SequentalFailsCount >= 1)
            progress.SequentalFailsCount += steps;
        if (progress.SequentalWinsCount >= 1)
            progress.SequentalWinsCount = Math.Max(progress.SequentalWinsCount - steps, 0);
        progress.ProgressIndicator -= 1 << steps;
    }

    /// <summary>The factor on the damage that the player's tank takes in the level about to start.</summary>
    public static float GetDamageMultiplier()
    {
        if (!CurrentModeIsAffectedByPI())
            return 1f;

        var multiplier = Limited(1 + DamagePerIndicatorPoint * IndicatorForSelectedLevel());
        if (Instance.gameplayMode == GameplayModes.EditorLevel)
            LevelEditorController.EditorLevelDamageMultiplier = multiplier;
        else if (Instance.gameplayMode == GameplayModes.CustomLevel)
            multiplier = SharedLevelMultiplier(LevelEditorController.LoadedCustomLevelDamageMultiplier);

        DebugHelper.Log($"DAMAGE MULTIPLIER FOR THIS ROUND IS: {multiplier}");
        return multiplier;
    }

    private static void CountWin(GlobalGameStats progress, bool easyPhase)
    {
        progress.SequentalFailsCount = 0;

        // No streak builds up in the easy phase, so that each win there weighs the same.
        progress.SequentalWinsCount = easyPhase ? 1 : progress.SequentalWinsCount + 1;
        progress.AskForReviewFactor++;
        progress.ProgressIndicator += StreakWeight(progress.SequentalWinsCount);
    }

    private static void CountLoss(GlobalGameStats progress, bool easyPhase)
    {
        progress.SequentalWinsCount = 0;
        progress.AskForReviewFactor = 0;
        if (progress.SequentalFailsCount == 0)
            progress.SequentalFailsCount = FailStreakHeadStart;
        progress.SequentalFailsCount++;
        progress.ProgressIndicator -= StreakWeight(progress.SequentalFailsCount + 1) + (easyPhase ? 1 : 0);
    }

    private static int StreakWeight(int streak) => 1 << Math.Min(streak, MaxStreakExponent);

    // A campaign level is replayed as hard as it was when first won.
    private static int IndicatorForSelectedLevel()
    {
        var progress = Instance.globalGameStats;
        var level = Instance.ActualSelectedLevel;
        if (Instance.gameplayMode == GameplayModes.RegularLevel && level >= 0 && level < progress.CompletedLevelsProgressIndicators.Count)
        {
            DebugHelper.Log("There is a record in CompletedLevelsProgressIndicators, using value");
            return progress.CompletedLevelsProgressIndicators[level];
        }

        DebugHelper.Log("Level was not already completed or game mode in not regular level, using current PI");
        return progress.ProgressIndicator;
    }

    // Zero stands for a level that brought no multiplier; taken as it is, the player could not be hurt.
    private static float SharedLevelMultiplier(float stored) => stored == 0 || float.IsNaN(stored) ? 1f : Limited(stored);

    private static float Limited(float multiplier) => Math.Clamp(multiplier, MinDamageMultiplier, MaxDamageMultiplier);
}
