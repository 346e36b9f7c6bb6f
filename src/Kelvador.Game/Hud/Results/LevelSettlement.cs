/*
 * Books an ended level once, in a fixed order. Settle first runs the achievement check and PayOut,
 * because the score and the income record need the take, then records a win or a failed attempt,
 * and finally sets the resolution, adjusts the progress indicator and reports scores. The results
 * are written to the shared Progress and hub objects as well as returned.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Services;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Hud;

/// <summary>Turns the outcome of the level just ended into coins and progress.</summary>
internal static class LevelSettlement
{
    private const float ScorePerCoin = 0.66f;

    private static GlobalCommons Hub => GlobalCommons.Instance;

    /// <summary>Does the books, in an order in which later entries read earlier ones, and returns the level's doubled take.</summary>
    public static int Settle(GameplayCommons level, bool alive)
    {
        Hub.LastSelectedWeapon = level.weaponsController.SelectedWeapon;
        if (Mode != GameplayModes.TutorialLevel)
            Progress.AchievementsTracker.ProcessAfterLevelCheck();

        var take = PayOut(level.levelStateController);
        // Must be read before RecordNewLevel raises LevelsCompleted. With 7 levels completed,
        // level 8 is the frontier; after the win the same test would fail.
        var atFrontier = Mode == GameplayModes.RegularLevel && Hub.ActualSelectedLevel == Progress.LevelsCompleted + 1;
        if (atFrontier && alive)
            RecordNewLevel(level);
        else if (atFrontier)
            Progress.timesLastLevelAttempted++;
        else if (alive && Mode == GameplayModes.TutorialLevel)
            Progress.TutorialCompleted = true;

        // The fraction is cut off: a take of 50 gives 33 points.
        Progress.IncreaseScore((int)(take * ScorePerCoin));
        // Survival and custom levels leave the record alone, and with it the base of the video
        // reward.
        if (Mode is GameplayModes.RegularLevel or GameplayModes.ArenaLevel or GameplayModes.TutorialLevel)
            Progress.MaxLevelIncome = Math.Max(Progress.MaxLevelIncome, take);

        Hub.lastLevelResolution = alive ? LevelResolution.Completed : LevelResolution.Failed;
        if (atFrontier)
            ProgressIndicatorHelper.ModifyProgressIndicator();

        ReportScores();
        return take;
    }

    private static int PayOut(LevelStateController state)
    {
        LevelStateController.ProcessLevelEarnings();
        var stats = state.currentGameStats;

        // The shop's own lesson goes on to the first machine-gun upgrade, so the tutorial always pays for it.
        var shortfall = PlayerBalance.WeaponsUpgradesCost[0][1] - stats.MoneyCollected;
        // The top-up comes before the doubling, so a tutorial that falls short is raised to the
        // price first and then doubled.
        if (Mode == GameplayModes.TutorialLevel && shortfall > 0)
            stats.PickupMoney(shortfall, false);

        // Picking up the sum already collected doubles it: 120 coins become 240.
        stats.PickupMoney(stats.MoneyCollected, false);
        return stats.MoneyCollected;
    }

    private static void RecordNewLevel(GameplayCommons level)
    {
        Progress.LevelsCompleted++;
        level.NewRegularLevelCompleted = true;

        var indicators = Progress.CompletedLevelsProgressIndicators;
        // The list is indexed by level number, so it is padded with zeros until that slot exists:
        // with 3 entries and level 5, three are added.
        while (indicators.Count <= Hub.ActualSelectedLevel)
            indicators.Add(0);
        // Stores the indicator as it stood during the level, since Settle modifies it later.
        indicators[Hub.ActualSelectedLevel] = Progress.ProgressIndicator;

        Progress.timesLastLevelAttempted = 1;
        // Completing the last level of a screen clears the remembered screen.
        if (Progress.LevelsCompleted % LevelSelectionMenuController.levelsPerScreen == 0)
            LevelSelectionMenuController.lastSelectedScreen = LevelSelectionMenuController.NoScreen;
        Hub.SaveGame();
    }

    private static void ReportScores()
    {
        var reporter = SocialWorker.Instance;
        if (!reporter.SocialAuthenticated)
            return;

        reporter.ReportHiScore();
        if (Mode == GameplayModes.SurvivalLevel)
            reporter.ReportSurvivalEnemiesCrushed();
    }
}
