/*
 * Each frame advances the combo, ends or blinks the timed pickups, and then checks for a win. The
 * first frame of a win only stamps the time; later frames measure the wait from that stamp, and
 * any frame in which the win no longer holds clears it. When the wait is over the win is recorded
 * and ShowLevelResultsPanel sets GameplayStopped, which keeps the win from being counted again.
 * The pickup methods start the timers that the frame loop later runs out.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Hud;
using Kelvador.Game.Units;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Units.BonusController;

namespace Kelvador.Game.World;

/// <summary>Runs the timed pickups, decides when the level is won and hands over to the results.</summary>
public sealed class LevelStateController : Component
{
    public const float LEVELRESULTSTIMEOUT_FAILED = 2;
    public const float OBJECTIVECOMPLETEPANELTIMEOUT = 0.2f;
    public const float levelCompleteCratesBreakTimeoutMin = 0.2f;
    public const float levelCompleteCratesBreakTimeoutMax = 0.8f;

    private const float LEVELRESULTSTIMEOUT_WON_BASE = 3.5f;
    private const float TutorialWaitShare = 0.25f;
    private const float InvisibleAlpha = 0.5f;
    private const float BlinkSeconds = 2, BlinksPerSecond = 10;
    /// <summary>
    /// Reported when no timed pickup is running, or for a bonus type that has no timer.
    /// </summary>
    private const float NoBonusPercentage = 0.5f;

    private readonly TimedBonus freeze = new(PlayerBalance.freezeTimeout);
    private readonly TimedBonus invisibility = new(PlayerBalance.invisibilityTimeout);
    private readonly TimedBonus doubleDamage = new(PlayerBalance.doubleDamageTimeout);
    /// <summary>
    /// Seconds from the win to the results: 3.5 at first, 0.875 in the tutorial, or 1.75 once
    /// LeadToResults has halved it.
    /// </summary>
    private float levelResultsTimeoutToUse = LEVELRESULTSTIMEOUT_WON_BASE;
    /// <summary>
    /// Stays set even if the win is withdrawn, so the targets are checked, and the wait halved, at
    /// most once.
    /// </summary>
    private bool objectiveCompletePanelShown;

    /// <summary>Raised when a timed pickup starts.</summary>
    public event Action<BonusType>? PickedBonus;

    public CurrentGameStats currentGameStats { get; } = new();

    public ComboController ComboController { get; } = new();

    /// <summary>The middles of the cells that enemies steer by, walls included.</summary>
    public List<Vector2> Waypoints { get; private set; } = [];

    /// <summary>Whether the level has ended, won or lost, and its results show.</summary>
    public bool GameplayStopped { get; private set; }

    /// <summary>The fixed time since which the level has been clear of enemies; null while it is not, and once the results show.</summary>
    public double? LevelCompletedTimestamp { get; private set; }

    /// <summary>Whether the level is won and the results are yet to come.</summary>
    public bool LevelCompletionPending => LevelCompletedTimestamp is not null;

    public bool IsFreezeActive => freeze.IsActive;

    public bool IsInvisibilityActive => invisibility.IsActive;

    public bool IsDoubleDamageActive => doubleDamage.IsActive;

    public bool IsAnyActiveBonusActive => IsFreezeActive || IsInvisibilityActive || IsDoubleDamageActive;

    /// <summary>
    /// Throws outside a level, so what reads it may run only while one is being played.
    /// </summary>
    private static GameplayCommons Level => GameplayCommons.Instance;

    /// <summary>Pays what a mode owes beyond the coins that were picked up.</summary>
    public static void ProcessLevelEarnings()
    {
        if (Mode == GameplayModes.SurvivalLevel)
            Scene.Find<SurvivalModeController>().ProcessEarnings();
    }

    public void SetWaypoints(List<Vector2> waypoints) => Waypoints = waypoints;

    public void FreezeEnemies()
    {
        // Raised before the timer starts, so a handler that reads IsFreezeActive does not see this
        // pickup yet. The other two pickups keep the same order.
        PickedBonus?.Invoke(BonusType.freezeBonus);
        freeze.Start();
        var rockets = Level.enemiesTracker.AllHomingRockets;
        // Goes backwards so that a rocket may leave the list as it is destroyed without another
        // being skipped.
        for (var i = rockets.Count - 1; i >= 0; i--)
            rockets[i].ProcessDestruction();
    }

    public void ProcessInvisibilityPickup()
    {
        PickedBonus?.Invoke(BonusType.invisibilityBonus);
        invisibility.Start();
        Level.playersTankController.SetAlpha(InvisibleAlpha);
        HidePlayerFromAllEnemies();
    }

    public void ProcessDoubleDamagePickup()
    {
        PickedBonus?.Invoke(BonusType.doubleDamageBonus);
        doubleDamage.Start();
    }

    public void HidePlayerFromAllEnemies()
    {
        foreach (var enemy in Level.enemiesTracker.AllEnemies)
            enemy.HidePlayerFromEnemy();
    }

    /// <summary>The share of a timed pickup's time that is left.</summary>
    public float GetActiveBonusPercentage(BonusType type) => type switch
    {
        BonusType.freezeBonus => freeze.ShareLeft,
        BonusType.invisibilityBonus => invisibility.ShareLeft,
        BonusType.doubleDamageBonus => doubleDamage.ShareLeft,
        _ => NoBonusPercentage,
    };

    /// <summary>
    /// When several pickups run at once, freeze comes before invisibility, and invisibility before
    /// double damage.
    /// </summary>
    public float GetCurrentActiveBonusPercentage() =>
        IsFreezeActive ? freeze.ShareLeft
        : IsInvisibilityActive ? invisibility.ShareLeft
        : IsDoubleDamageActive ? doubleDamage.ShareLeft
        : NoBonusPercentage;

    /// <summary>Ends the level, won or lost.</summary>
    public void ShowLevelResultsPanel()
    {
        // Makes IsWon false, so the next frame clears LevelCompletedTimestamp, and makes
        // GameplayCommons refuse a new pause.
        GameplayStopped = true;
        if (Mode == GameplayModes.EditorLevel)
            Prefabs.EditorLevelCompletedMenu.Instantiate(Level.canvas.Owner);
        else
            Level.levelResultsController.FadeIn();
    }

    protected override void OnStart()
    {
        if (Mode == GameplayModes.TutorialLevel)
            levelResultsTimeoutToUse *= TutorialWaitShare;
    }

    protected override void OnFrame()
    {
        ComboController.Update();
        RunTimedBonuses();
        // An enemy or spawner that appears, or the player's death, during the wait withdraws the
        // win, and a later one starts timing afresh. Money still lying about holds back only the
        // results, not the clock: if it is gone 5 seconds after the win, the target check and the
        // results come in the same frame.
        if (!IsWon())
            LevelCompletedTimestamp = null;
        else if (LevelCompletedTimestamp is not { } wonAt)
            LevelCompletedTimestamp = Clock.Fixed;
        else if (!Level.enemiesTracker.AreMoneyBonusesPresent())
            LeadToResults(Clock.Since(wonAt));
    }

    private static void ShowWearingOff()
    {
        Level.effectsSpawner.CreateSpawnerSpawnEffect(Level.playersTankController.TankBase.Position, ignoreChecks: false);
        SoundManager.instance.PlayBonusWearoffSound();
    }

    private void RunTimedBonuses()
    {
        if (freeze.TryExpire())
        {
            SoundManager.instance.PlayUnfreezeSound();
            foreach (var enemy in Level.enemiesTracker.AllEnemies)
                enemy.Unfreeze();
        }

        if (invisibility.TryExpire())
        {
            // Needed because the blinking may have left the tank faint.
            Level.playersTankController.SetAlpha(1);
            ShowWearingOff();
        }
        else if (invisibility is { IsActive: true, SecondsLeft: <= BlinkSeconds and var left })
        {
            // The tank changes look each tenth of a second: with 1.95 seconds left, 19 is odd and
            // it is faint; with 1.85 left, 18 is even and it is opaque.
            Level.playersTankController.SetAlpha((int)(left * BlinksPerSecond) % 2 == 1 ? InvisibleAlpha : 1);
        }

        if (doubleDamage.TryExpire())
            ShowWearingOff();
    }

    /// <summary>
    /// Survival is never won here. Until the level is fully set up, having no enemies proves
    /// nothing, so that flag is required as well. A tank that is still null merely fails the
    /// pattern instead of throwing.
    /// </summary>
    private bool IsWon() => Mode != GameplayModes.SurvivalLevel && !GameplayStopped && Level is
    {
        LevelFullyInitialized: true,
        enemiesTracker: { AllEnemies.Count: 0, AllSpawners.Count: 0 },
        playersTankController: { PlayerActive: true, PlayerDead: false },
    };

    private void LeadToResults(float sinceWin)
    {
        var progress = Progress;
        // The tutorial skips this check and so keeps its own short wait.
        if (Mode != GameplayModes.TutorialLevel && !objectiveCompletePanelShown && sinceWin > OBJECTIVECOMPLETEPANELTIMEOUT)
        {
            objectiveCompletePanelShown = true;
            // With no panel to show, the results come in half the time.
            if (progress.LittleTargetsTracker.ProcessAfterLevelCheck())
                Scene.Find<ObjectiveCompletePanelController>().Activate();
            else
                levelResultsTimeoutToUse /= 2;
        }

        if (sinceWin <= levelResultsTimeoutToUse)
            return;

        // A guided rocket still in flight is destroyed before the results appear.
        var rocket = Level.weaponsController.ActiveGuidedRocket;
        if (rocket.Exists())
            rocket.DestroyRocket();
        progress.GameStatistics.IncreaseStat(GameStatistics.Stat.LevelsCompleted);
        // Rounded up to whole seconds, so 61.2 counts as 62.
        progress.GameStatistics.IncreaseStat(GameStatistics.Stat.SecondsSpentPlaying, (int)MathF.Ceiling(Clock.SinceSceneLoad));
        SharedLevelReports.ReportWin();
        ShowLevelResultsPanel();
    }
}
