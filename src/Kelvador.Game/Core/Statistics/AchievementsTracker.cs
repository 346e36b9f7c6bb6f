/*
 * Turns counters and level results into achievement levels by counting how many thresholds of a
 * rule are met. During a level, GameStatistics calls ProcessStatChange after each change to a
 * lifetime counter, while ProcessAfterLevelCheck handles the two achievements judged on a finished
 * level. Both paths end in RaiseTo, which never lowers a level and shows the plate. Loading takes
 * another path: DeriveLevelsFrom and LevelResultLevels write the levels directly, so no plates
 * appear.
 */
using Kelvador.Game.Hud;
using Kelvador.Game.Services;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GameStatistics;

namespace Kelvador.Game.Core;

/// <summary>The level, 0 to 5, reached in each achievement. Each rise during play shows a plate.</summary>
public sealed class AchievementsTracker
{
    /// <summary>
    /// Equals the number of thresholds in every rule; LevelFor can return no more than a rule has
    /// thresholds.
    /// </summary>
    private const int TopLevel = 5;

    /// <summary>In the order of <see cref="Achievement"/>. The two without a counter are decided by a level's result.</summary>
    private static readonly (Stat? Counter, int[] Thresholds)[] Rules =
    [
        (Stat.TanksDestroyed, [100, 500, 1500, 3500, 5000]),
        (Stat.TowersDestroyed, [10, 50, 150, 350, 500]),
        (Stat.SpawnersDestroyed, [13, 80, 250, 450, 700]),
        (Stat.WallsDestroyed, [60, 350, 1000, 1500, 3200]),
        (Stat.LevelsCompleted, [10, 50, 150, 350, 500]),
        (Stat.CoinsCollected, [600, 3500, 10000, 15000, 32000]),
        (Stat.BarrelsExploded, [15, 50, 100, 180, 320]),
        (Stat.BonusCratesPopped, [16, 150, 320, 600, 900]),
        (Stat.EnemyRocketsDodged, [13, 80, 250, 450, 700]),
        (Stat.BiggestCombo, [10, 20, 30, 40, 50]),
        (Stat.TimesHitEnemyWithMine, [30, 60, 100, 150, 200]),
        (null, [90, 94, 97, 99, 100]), // Marksman: per cent of shots that hit, at least
        (Stat.SecondsSpentPlaying, [1200, 3600, 7200, 14400, 28800]),
        (null, [12, 9, 6, 3, 1]), // Survivor: per cent of hit points left, at most
        (Stat.RailgunSimultaneousHits, [2, 3, 4, 5, 6]),
        (Stat.TimesHitEnemyWithGuidedMissile, [15, 45, 100, 160, 250]),
    ];

    /// <summary>
    /// The values are positions in Rules and in AllAchievementLevels, so an entry added or moved
    /// here needs the same change in Rules.
    /// </summary>
    public enum Achievement
    {
        TanksDestroyer = 0,
        TowersDestroyer = 1,
        SpawnersDestroyer = 2,
        WallsDestroyer = 3,
        LevelsCompleter = 4,
        CoinsCollecter = 5,
        BarrelsExploder = 6,
        BonusCratesPopper = 7,
        EnemyRocketsDodger = 8,
        AwesomeCombo = 9,
        MineEnemyExploder = 10,
        Marksman = 11,
        TimePlaying = 12,
        Survivor = 13,
        Penetrator = 14,
        Missilolo = 15,
    }

    public int MaxAchievementLevel => TopLevel;

    /// <summary>
    /// Indexed by Achievement. An array assigned here must have one entry for each rule, or later
    /// lookups run out of range.
    /// </summary>
    public int[] AllAchievementLevels { get; set; } = new int[Rules.Length];

    /// <summary>The levels of Marksman and Survivor, as a save stores them.</summary>
    internal int[] LevelResultLevels
    {
        get => [GetAchievementLevel(Achievement.Marksman), GetAchievementLevel(Achievement.Survivor)];
        set
        {
            // A missing entry counts as 0 and one out of range is clamped, so a stored 7 becomes
            // 5.
            AllAchievementLevels[(int)Achievement.Marksman] = Math.Clamp(value.ElementAtOrDefault(0), 0, TopLevel);
            AllAchievementLevels[(int)Achievement.Survivor] = Math.Clamp(value.ElementAtOrDefault(1), 0, TopLevel);
        }
    }

    public int GetAchievementLevel(Achievement type) => AllAchievementLevels[IndexOf(type)];

    /// <summary>Checks the achievement that a lifetime counter drives, if it drives one.</summary>
    public void ProcessStatChange(Stat stat)
    {
        // Reads the lifetime total, not the amount just added, so one large step can raise several
        // levels at once and still show a single plate.
        var count = GlobalCommons.Progress.GameStatistics.GetStat(stat);
        for (var index = 0; index < Rules.Length; index++)
        {
            if (Rules[index].Counter == stat)
                RaiseTo((Achievement)index, LevelFor((Achievement)index, count));
        }
    }

    /// <summary>Checks the achievements that the end of the level being played decides.</summary>
    public void ProcessAfterLevelCheck()
    {
        // Needs the level's objects to exist still, since the counters and the tank are read from
        // them.
        var gameplay = GameplayCommons.Instance;
        var tank = gameplay.playersTankController;
        ProcessLevelResult(gameplay.levelStateController.currentGameStats.GameStatistics, !tank.PlayerDead, tank.HPPercentage);
    }

    /// <summary>The rule behind <see cref="ProcessAfterLevelCheck"/>.</summary>
    public void ProcessLevelResult(GameStatistics level, bool alive, float hitPointsFraction)
    {
        // Marksman needs a surviving player and at least one hit; the latter also keeps the
        // division below from having a zero divisor.
        var hits = level.GetStat(Stat.TimesHit);
        if (alive && hits > 0)
        {
            // Rounded up: 14 hits and 1 miss give 93.3, which becomes 94 and meets the thresholds
            // 90 and 94, so level 2.
            var hitRate = (int)MathF.Ceiling(hits / (float)(hits + level.GetStat(Stat.TimesMissed)) * 100f);
            RaiseTo(Achievement.Marksman, LevelFor(Achievement.Marksman, hitRate));
        }

        // Rounded down: a fraction of 0.056 becomes 5, which is within 12, 9 and 6, so level 3.
        var percentLeft = (int)MathF.Floor(hitPointsFraction * 100f);
        // Zero would meet every Survivor threshold and earn the top level, so a tank with less
        // than one per cent left is shut out.
        if (percentLeft > 0)
            RaiseTo(Achievement.Survivor, LevelFor(Achievement.Survivor, percentLeft));
    }

    /// <summary>Sets the levels that freshly loaded counters have earned, without any plate.</summary>
    internal void DeriveLevelsFrom(GameStatistics lifetime)
    {
        for (var index = 0; index < Rules.Length; index++)
        {
            // Assigns instead of raising, so a level can also go down to what the counters
            // support. Marksman and Survivor have no counter and keep their levels.
            if (Rules[index].Counter is { } counter)
                AllAchievementLevels[index] = LevelFor((Achievement)index, lifetime.GetStat(counter));
        }
    }

    /// <summary>
    /// The cast turns negative values into huge ones, so a single comparison rejects both -1 and
    /// 16.
    /// </summary>
    private static int IndexOf(Achievement type) =>
        (uint)type < Rules.Length ? (int)type : throw new InvalidOperationException("unknown achievement lol");

    private static int LevelFor(Achievement type, int measure)
    {
        var level = 0;
        foreach (var threshold in Rules[(int)type].Thresholds)
        {
            // Survivor's thresholds fall while the others rise, so its comparison is reversed;
            // either way each threshold met adds one level.
            if (type == Achievement.Survivor ? measure <= threshold : measure >= threshold)
                level++;
        }

        return level;
    }

    /// <summary>
    /// Needs a scene with an object named Canvas that has at least one child, under which the plate
    /// is placed.
    /// </summary>
    private static void ShowPlate(Achievement type) =>
        Prefabs.NewAchievementPlate.Instantiate(Scene.Find("Canvas").Children[0]).Get<NewAchievementPlate>().InitializePlate(type);

    private void RaiseTo(Achievement type, int level)
    {
        // An equal level stops here too, so a counter that keeps growing between two thresholds
        // shows no further plates.
        if (level <= GetAchievementLevel(type) || !IsCurrentGameModeEligibleForStatsAndAchievements())
            return;

        AllAchievementLevels[(int)type] = level;
        ShowPlate(type);
        // Only reaching the top level is reported; the levels below it stay within the game.
        if (level == TopLevel)
            SocialWorker.Instance.ReportAchievement(type);
    }
}
