using Kelvador.Game.World;

namespace Kelvador.Game.Core;

/// <summary>
/// A set of counters: the player's lifetime one, or one level's. Always count on the lifetime set;
/// during a level it passes each change on to the level's set and to the achievements.
/// </summary>
public sealed class GameStatistics(bool isGlobal)
{
    // One more than there are counters: saves have always held the spare slot.
    private const int Slots = 19;

    private int[] statsValues = new int[Slots];

    public enum Stat
    {
        TanksDestroyed = 0,
        TowersDestroyed = 1,
        SpawnersDestroyed = 2,
        WallsDestroyed = 3,
        LevelsCompleted = 4,
        CoinsCollected = 5,
        BarrelsExploded = 6,
        BonusCratesPopped = 7,
        EnemyRocketsDodged = 8,
        BiggestCombo = 9,
        TimesHitEnemyWithMine = 10,
        TimesMissed = 11,
        TimesHit = 12,
        SecondsSpentPlaying = 13,
        RailgunSimultaneousHits = 14,
        TotalMoneyCollected = 15,
        TotalMoneySpent = 16,
        TimesHitEnemyWithGuidedMissile = 17,
    }

    /// <summary>All the counters. A list of another length is padded with zeros or cut.</summary>
    public int[] StatsValues
    {
        get => statsValues;
        set
        {
            Array.Resize(ref value, Slots);
            statsValues = value;
        }
    }

    /// <summary>Levels that players made themselves count for nothing.</summary>
    public static bool IsCurrentGameModeEligibleForStatsAndAchievements() =>
        GlobalCommons.Instance.gameplayMode is not (GlobalCommons.GameplayModes.EditorLevel or GlobalCommons.GameplayModes.CustomLevel);

    public int GetStat(Stat type) => statsValues[(int)type];

    public void IncreaseStat(Stat type, int val = 1) => Count(type, val, static (current, amount) => current + amount);

    public void UpdateMaxStat(Stat type, int val) => Count(type, val, Math.Max);

    private void Count(Stat type, int val, Func<int, int, int> combine)
    {
        if (!IsCurrentGameModeEligibleForStatsAndAchievements())
            return;

        statsValues[(int)type] = combine(GetStat(type), val);
        if (!isGlobal || GameplayCommons.TryInstance is not { } gameplay)
            return;

        gameplay.levelStateController.currentGameStats.GameStatistics.Count(type, val, combine);
        GlobalCommons.Progress.AchievementsTracker.ProcessStatChange(type);
    }
}
