using static Kelvador.Game.Core.GameStatistics;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Units;

/// <summary>The endless chain of small objectives that runs across levels. Each round of the seven asks for more.</summary>
public sealed class LittleTargetsTracker
{
    private const int FIRST_TARGET_BONUS = 50;

    /// <summary>In the order of <see cref="LittleTarget.TargetTypes"/>: what is counted, and how much more each round needs.</summary>
    private static readonly (Stat Counter, int PerRound)[] Tasks =
    [
        (Stat.CoinsCollected, 30),
        (Stat.SpawnersDestroyed, 1),
        (Stat.TanksDestroyed, 6),
        (Stat.BonusCratesPopped, 6),
        (Stat.WallsDestroyed, 1),
        (Stat.BarrelsExploded, 2),
        (Stat.TowersDestroyed, 1),
    ];

    // These three are saved.
    public int CurrentTargetIndex { get; set; }
    public int CurrentTargetValue { get; set; }
    public int CurrentLittleTargetCoinsBonus { get; set; } = FIRST_TARGET_BONUS;

    /// <summary>The reward of the task finished last.</summary>
    public int PrevLittleTargetCoinsBonus { get; private set; }

    /// <summary>What a task finished in this level has paid; 0 if none was.</summary>
    public int CurrentCoinBonus { get; private set; }

    public LittleTarget CurrentTarget => GetLittleTargetForIndex(CurrentTargetIndex);

    public LittleTarget PreviousTarget => GetLittleTargetForIndex(CurrentTargetIndex - 1);

    public static LittleTarget GetLittleTargetForIndex(int index)
    {
        var (round, type) = Math.DivRem(Math.Max(index, 0), Tasks.Length);
        return new LittleTarget((LittleTarget.TargetTypes)type, Tasks[type].PerRound * (round + 1));
    }

    /// <summary>Counts the level that has just ended, won or lost; true if that finished the task.</summary>
    public bool ProcessAfterLevelCheck()
    {
        CurrentCoinBonus = 0;
        if (Battle.Mode is GameplayModes.TutorialLevel or GameplayModes.EditorLevel or GameplayModes.CustomLevel)
            return false;

        var target = CurrentTarget;
        CurrentTargetValue += Battle.State.currentGameStats.GameStatistics.GetStat(Tasks[(int)target.TargetType].Counter);
        if (CurrentTargetValue < target.ValueNeeded)
            return false;

        CurrentCoinBonus = PrevLittleTargetCoinsBonus = CurrentLittleTargetCoinsBonus;
        Battle.Progress.IncreaseMoney(CurrentCoinBonus);

        var nextReward = (int)MathF.Ceiling(Rng.Range(1.33f, 1.66f) * Battle.Progress.MaxLevelIncome);
        CurrentLittleTargetCoinsBonus = Math.Max(CurrentLittleTargetCoinsBonus, nextReward);
        CurrentTargetValue = 0;
        CurrentTargetIndex++;
        return true;
    }
}
