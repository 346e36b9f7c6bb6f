using Kelvador.Game.Core;

namespace Kelvador.Playtest;

/// <summary>Ready-made progress records for <see cref="RunOptions.Progress"/>. They combine with +.</summary>
public static class Players
{
    /// <summary>Has won the tutorial and some campaign levels, and has seen every one-time guide and message.</summary>
    public static Action<GlobalGameStats> After(int levelsCompleted, int money = 0) => record =>
    {
        record.TutorialCompleted = true;
        record.LevelsCompleted = levelsCompleted;
        record.CompletedLevelsProgressIndicators = [.. new int[levelsCompleted + 1]];
        record.Money = money;
        record.WeaponUpgradeMessagePending = false;
        record.PrizeTutorialShown = true;
        record.ArmorUpgradeTutorialShown = true;

        // These two are set once their message has been shown.
        record.ArenaUnlockedMessagePending = record.IsArenaUnlocked;
        record.SurvivalUnlockedMessagePending = record.IsSurvivalUnlocked;
    };

    /// <summary>Owns every weapon, the armour and the engine at their top levels.</summary>
    public static Action<GlobalGameStats> FullyUpgraded => record => record.MaximizeProgressValues();
}
