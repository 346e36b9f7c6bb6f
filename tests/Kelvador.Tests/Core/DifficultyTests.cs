/*
 * Checks how wins and losses move the progress indicator and how the indicator becomes a damage
 * multiplier. CountResult takes one level's statistics and updates Progress, so a streak is a row
 * of calls on the same Progress. GetDamageMultiplier then works from the mode, the level and the
 * indicator that the tests set beforehand.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Tests.Core;

public sealed class DifficultyTests : HubRun
{
    [Theory]
    [InlineData(20, "WWWWL", new[] { 2, 6, 14, 22, 14 })]
    [InlineData(13, "LLW", new[] { -8, -16, -14 })]
    [InlineData(12, "LWWWWWW", new[] { -9, -7, -5, -3, -1, 0, 0 })]
    public void Streaks_move_the_indicator(int levelsCompleted, string results, int[] expected)
    {
        Progress.LevelsCompleted = levelsCompleted;

        // ToArray runs the results once and in order, which matters because each call changes
        // Progress. At 20 completed levels four wins add 2, 4, 8 and 8 and the loss takes 8; at 12
        // the wins add 2 each and stop at 0.
        var indicators = results.Select(result => IndicatorAfter(won: result == 'W', kills: 1, seconds: 8)).ToArray();

        Assert.Equal(expected, indicators);
    }

    /// <summary>
    /// One kill in 8 seconds counts in the streaks above, so 7 seconds is just too short, and a
    /// long level without a kill does not count either.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(5, 7)]
    public void A_result_without_a_real_fight_does_not_count(int kills, int seconds)
    {
        Progress.LevelsCompleted = 20;

        Assert.Equal(0, IndicatorAfter(won: false, kills, seconds));
        Assert.Equal(0, Progress.SequentalFailsCount);
    }

    [Theory]
    [InlineData(GameplayModes.RegularLevel, 6, -8, 0.65f)]
    [InlineData(GameplayModes.RegularLevel, 6, 20, 2f)]
    [InlineData(GameplayModes.RegularLevel, 6, 600, 30f)]
    [InlineData(GameplayModes.RegularLevel, 5, 20, 0.8f)] // a replay
    [InlineData(GameplayModes.ArenaLevel, 5, 20, 2f)]
    [InlineData(GameplayModes.TutorialLevel, 1, 20, 1f)]
    public void The_indicator_scales_damage(GameplayModes mode, int level, int indicator, float expected)
    {
        (Hub.gameplayMode, Hub.ActualSelectedLevel, Progress.ProgressIndicator) = (mode, level, indicator);
        // The rows fit 1 + indicator / 20, held between 0.65 and 30. Level 5 has an entry in this
        // list, -4, which gives 0.8; level 6 has none and uses the current indicator.
        Progress.CompletedLevelsProgressIndicators = [0, 0, 0, 0, 0, -4];

        Assert.Equal(expected, ProgressIndicatorHelper.GetDamageMultiplier(), 0.0001f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0.01f, 0.65f)]
    [InlineData(1e9f, 30f)]
    public void A_shared_level_is_played_with_its_authors_multiplier_within_reason(float stored, float expected)
    {
        (Hub.gameplayMode, Progress.ProgressIndicator) = (GameplayModes.EditorLevel, 20);
        // Called for its side effect: in editor mode the result, 1 + 20 / 20 = 2, is also stored
        // for the level being made.
        ProgressIndicatorHelper.GetDamageMultiplier();
        Assert.Equal(2f, LevelEditorController.EditorLevelDamageMultiplier);

        Hub.gameplayMode = GameplayModes.CustomLevel;
        LevelEditorController.LoadedCustomLevelDamageMultiplier = stored;
        // A stored 0 or NaN counts as 1, and other values are held to the same limits of 0.65 and
        // 30.
        Assert.Equal(expected, ProgressIndicatorHelper.GetDamageMultiplier());
    }

    private static int IndicatorAfter(bool won, int kills, int seconds)
    {
        var level = new GameStatistics(isGlobal: false);
        level.IncreaseStat(Stat.TanksDestroyed, kills);
        level.IncreaseStat(Stat.SecondsSpentPlaying, seconds);
        ProgressIndicatorHelper.CountResult(Progress, level, won);
        return Progress.ProgressIndicator;
    }
}
