/*
 * Drives the achievements tracker by the two ways it is fed: a changed counter and the result of a
 * finished level. Each test fills statistics, calls the tracker, then compares the achievement
 * levels and, in most tests, the number of plates in the scene. The constructor adds the canvas
 * objects, and a test that starts the game again has to add them anew.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Hud;
using static Kelvador.Game.Core.AchievementsTracker;
using static Kelvador.Game.Core.GameStatistics;

namespace Kelvador.Tests.Core;

public sealed class AchievementTests : HubRun
{
    public AchievementTests() => AddCanvas();

    private static AchievementsTracker Tracker => Progress.AchievementsTracker;

    private static int Plates => Scene.FindAll<NewAchievementPlate>().Count;

    /// <summary>
    /// The last number is expected both for the named achievement and for the sum of them all, so a
    /// counter that raised a second achievement would fail.
    /// </summary>
    [Theory]
    [InlineData(Stat.TanksDestroyed, 99, Achievement.TanksDestroyer, 0)]
    [InlineData(Stat.TanksDestroyed, 100, Achievement.TanksDestroyer, 1)]
    [InlineData(Stat.TanksDestroyed, 1600, Achievement.TanksDestroyer, 3)]
    [InlineData(Stat.TimesHitEnemyWithMine, 60, Achievement.MineEnemyExploder, 2)]
    [InlineData(Stat.TimesHitEnemyWithGuidedMissile, 9999, Achievement.Missilolo, 5)]
    [InlineData(Stat.SecondsSpentPlaying, 1200, Achievement.TimePlaying, 1)]
    [InlineData(Stat.TimesHit, 9999, Achievement.Marksman, 0)]
    public void A_counter_raises_its_own_achievement_with_one_plate(Stat counter, int count, Achievement achievement, int level)
    {
        Progress.GameStatistics.IncreaseStat(counter, count);

        Tracker.ProcessStatChange(counter);
        // The counter has not moved since the first call, so this one must add neither a level nor
        // a plate.
        Tracker.ProcessStatChange(counter);

        Assert.Equal((level, level), (Tracker.GetAchievementLevel(achievement), Tracker.AllAchievementLevels.Sum()));
        // Several levels gained at once share one plate: 1600 tanks give level 3 but a single
        // plate.
        Assert.Equal(Math.Min(level, 1), Plates);
    }

    /// <summary>
    /// Marksman goes by the share of hits: 19 of 20 gives 2, 3 of 3 gives 5. The last row has no
    /// misses either, but zero health means not alive, so it earns nothing.
    /// </summary>
    [Theory]
    [InlineData(19, 1, 1f, 2, 0)]
    [InlineData(3, 0, 0.13f, 5, 0)]
    [InlineData(0, 0, 0.025f, 0, 4)]
    [InlineData(1, 1, 0.005f, 0, 0)]
    [InlineData(20, 0, 0f, 0, 0)]
    public void A_levels_result_decides_marksman_and_survivor(int hits, int misses, float health, int marksman, int survivor)
    {
        Tracker.ProcessLevelResult(Shots(hits, misses), alive: health > 0, health);

        Assert.Equal(marksman, Tracker.GetAchievementLevel(Achievement.Marksman));
        Assert.Equal(survivor, Tracker.GetAchievementLevel(Achievement.Survivor));
    }

    [Fact]
    public void Nothing_is_earned_in_a_players_own_level()
    {
        // A level without misses earns Marksman 5 in the rows above, so the zeros below come from
        // the mode.
        var perfect = Shots(hits: 10, misses: 0);
        Hub.gameplayMode = GlobalCommons.GameplayModes.EditorLevel;

        Tracker.ProcessLevelResult(perfect, alive: true, 0.05f);

        Assert.Equal((0, 0), (Tracker.AllAchievementLevels.Sum(), Plates));
    }

    [Fact]
    public void Levels_outlast_a_restart_and_show_no_second_plate()
    {
        Progress.GameStatistics.UpdateMaxStat(Stat.BiggestCombo, 31);
        // The lower value must not replace 31, which is what earns level 3 below.
        Progress.GameStatistics.UpdateMaxStat(Stat.BiggestCombo, 12);
        Tracker.ProcessStatChange(Stat.BiggestCombo);
        Tracker.ProcessLevelResult(Shots(hits: 19, misses: 1), alive: true, 0.105f);

        Start();
        AddCanvas();
        Tracker.ProcessStatChange(Stat.BiggestCombo);

        Achievement[] earned = [Achievement.AwesomeCombo, Achievement.Marksman, Achievement.Survivor];
        Assert.Equal([3, 2, 1], earned.Select(Tracker.GetAchievementLevel));
        Assert.Equal(0, Plates);
    }

    private static void AddCanvas() => _ = new SceneObject("Hud", new SceneObject("Canvas"));

    private static GameStatistics Shots(int hits, int misses)
    {
        var level = new GameStatistics(isGlobal: false);
        level.IncreaseStat(Stat.TimesHit, hits);
        level.IncreaseStat(Stat.TimesMissed, misses);
        return level;
    }
}
