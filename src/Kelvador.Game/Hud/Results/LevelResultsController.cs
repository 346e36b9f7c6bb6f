/*
 * Runs the end of a level. OnStart finds the widgets and hides them, so it must come before
 * FadeIn, which books the outcome through LevelSettlement, has the video's reward rolled and
 * starts Present. Present switches the fader image on, which lets OnFrame raise the alphas, then
 * shows either a shared level's number or the coin count, and the buttons last.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Menus;
using Kelvador.Game.Services;
using Kelvador.Game.Text;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Hud;

/// <summary>The panel that ends a level: it has the outcome booked, counts the coins up and offers the ways on.</summary>
public sealed class LevelResultsController : Component
{
    /// <summary>
    /// Both fade speeds are added per frame, not per second: the fader needs about 14 frames to
    /// reach 0.7 and the panel about 20 to reach 1.
    /// </summary>
    private const float faderFadeSpeed = 0.05f;
    private const float panelFadeSpeed = 0.05f;
    private const float maxFaderAlpha = 0.7f;
    private const float LineFadeTime = 0.5f;
    private const float ProfitLineDelay = 0.33f;
    private const float LevelIdDelay = 0.15f;
    private const float LevelIdDrop = 75;
    private const float CountJitter = 3;
    private const float BlinkDelay = 0.2f;
    private const float BlinkTime = 0.75f;

    // A hint so faint that it cannot be read is no hint.
    private const float BlinkFaintest = 0.6f;
    private const int WinsBeforeReview = 2;

    private Image levelResultsFadeImage = null!;
    private Group panelCanvasGourp = null!;
    private Label earningsText = null!;
    private Label NewUpgradesAvailableText = null!;
    private Label TimerText = null!;
    private Label ProfitImage = null!;
    private ResultsButtons buttons = null!;

    public required Label _txtTitle { get; init; }

    public required ResultsEmblem Emblem { get; init; }

    /// <summary>Whether the level has ended and its outcome has been booked.</summary>
    public bool IsEnabled { get; private set; }

    private SceneObject Panel => panelCanvasGourp.Owner;

    public void SetLevelResultsEnabled(bool enabled) => Panel.Active = enabled;

    public void FadeIn()
    {
        // A second call would pay out and count the level again, so the flag is set before
        // anything is booked.
        if (IsEnabled)
            return;

        IsEnabled = true;
        var level = GameplayCommons.Instance;
        var alive = !level.playersTankController.PlayerDead;
        if (Mode is GameplayModes.RegularLevel or GameplayModes.ArenaLevel)
            _txtTitle.Text = alive ? "LEVEL COMPLETED" : "LEVEL FAILED";
        if (alive)
            SoundManager.instance.ToggleMusic(SoundManager.MusicType.JingleMusic, true, true);

        var take = LevelSettlement.Settle(level, alive);
        // Settle sets NewRegularLevelCompleted, so this test must follow it. A won custom level
        // gets the salute each time.
        if (level.NewRegularLevelCompleted || Mode == GameplayModes.CustomLevel && alive)
            Run(Fireworks.Salute(level));

        // The reward is based on MaxLevelIncome, which Settle may just have raised, and the offer
        // button prints it later, so the roll belongs between the two.
        buttons.RollReward();
        // The bonus is added here to the number that is counted up; the take that Settle used for
        // score and income is without it.
        Run(Present(alive, take + Progress.LittleTargetsTracker.CurrentCoinBonus));
        MenuFlow.AskForAds();
    }

    protected override void OnStart()
    {
        // Test play ends in the editor's own menu.
        if (Mode == GameplayModes.EditorLevel)
        {
            // Returning here leaves the widget fields null, so nothing that uses them may run in
            // this mode.
            Owner.Destroy();
            return;
        }

        levelResultsFadeImage = Owner.Find<Image>("LevelResultsFadeImage");
        panelCanvasGourp = Owner.Find<Group>("LevelResultsBackground");
        earningsText = Panel.Find<Label>("EarningsText");
        NewUpgradesAvailableText = Panel.Find<Label>("NewUpgradesAvailableText");
        TimerText = Panel.Find<Label>("TimerText");
        ProfitImage = Panel.Find<Label>("ProfitImage");
        buttons = new ResultsButtons(Panel);

        levelResultsFadeImage.Alpha = panelCanvasGourp.Alpha = 0;
        // The disabled fader image also serves as the flag that holds OnFrame back until Present
        // starts.
        levelResultsFadeImage.Enabled = ProfitImage.Enabled = TimerText.Enabled = NewUpgradesAvailableText.Enabled = false;
        SetLevelResultsEnabled(false);

        // The review is loaded early, at the start of the level, and just for players who have not
        // rated, have reached the win threshold and own an upgraded shotgun.
        if (!Progress.RatedGame && Progress.AskForReviewFactor >= WinsBeforeReview && Progress.WeaponsLevels[(int)WeaponTypes.shotgun] > 0)
            HeadReviewManager.Instance.LoadReview();
    }

    protected override void OnFrame()
    {
        if (!levelResultsFadeImage.Enabled)
            return;

        levelResultsFadeImage.Alpha = Math.Min(maxFaderAlpha, levelResultsFadeImage.Alpha + faderFadeSpeed);
        panelCanvasGourp.Alpha = Math.Min(1, panelCanvasGourp.Alpha + panelFadeSpeed);
    }

    /// <summary>
    /// A custom level reaches the buttons without a wait. In other modes they appear after the
    /// count has ended, because its waits are passed on one by one.
    /// </summary>
    private IEnumerable<Wait> Present(bool won, int earnings)
    {
        levelResultsFadeImage.Enabled = true;
        SetLevelResultsEnabled(true);
        Emblem.Show(won);
        if (Mode == GameplayModes.CustomLevel)
        {
            ShowLevelId();
        }
        else
        {
            ShowProfitLine();
            foreach (var wait in CountUp(earnings))
                yield return wait;
        }

        buttons.Show();
        // The hint fades in fully first, and its completion starts the endless swing between alpha
        // 1 and 0.6.
        if (Mode != GameplayModes.TutorialLevel && ShopCatalog.SellsAnythingFor(Progress.Money))
            NewUpgradesAvailableText.Reveal(BlinkTime).Delayed(BlinkDelay).OnComplete(BlinkUpgradesHint);
    }

    private void BlinkUpgradesHint() => NewUpgradesAvailableText.TweenAlpha(BlinkFaintest, BlinkTime).Looped(Tween.Forever, yoyo: true);

    /// <summary>A shared level pays nothing, so its number takes the place of the count.</summary>
    private void ShowLevelId()
    {
        // The earnings label is gone after this, so CountUp must not run for a custom level.
        earningsText.Owner.Destroy();
        Panel.Find("ProfitBGImage").Destroy();
        TimerText.Text = Phrase.Of("CustomLevelPlayedId") + LevelEditorController.LoadedCustomLevelID;
        TimerText.Box.Y -= LevelIdDrop;
        TimerText.Reveal(LineFadeTime).Delayed(LevelIdDelay);
    }

    private void ShowProfitLine()
    {
        if (Mode == GameplayModes.SurvivalLevel)
        {
            var statistics = GameplayCommons.Instance.levelStateController.currentGameStats.GameStatistics;
            ProfitImage.Text = Phrase.Of("SurvivalKillsTxt") + statistics.GetStat(GameStatistics.Stat.TanksDestroyed);
        }

        // The mark matches the doubling in LevelSettlement.PayOut. It is appended, so the survival
        // text has to be set before it.
        ProfitImage.Text += " x2";
        ProfitImage.Reveal(LineFadeTime).Delayed(ProfitLineDelay);
    }

    /// <summary>
    /// With 300 coins the count gains 200 a second; a frame of 0.02 seconds adds 4, so it ends
    /// after 75 frames. With no earnings the loop is skipped and the label stays at 0.
    /// </summary>
    private IEnumerable<Wait> CountUp(int earnings)
    {
        var earningsTextPosition = earningsText.Box.AnchoredPosition;
        var count = new CoinCountUp(earnings);
        earningsText.ShowNumber(0);
        while (!count.IsComplete)
        {
            yield return Wait.NextFrame;

            var jitter = new Vector2(Rng.Cosmetic.Range(-CountJitter, CountJitter), Rng.Cosmetic.Range(-CountJitter, CountJitter));
            // The jitter is added to the saved position rather than the current one, so the label
            // shakes by up to 3 units on each axis and does not drift.
            earningsText.Box.AnchoredPosition = earningsTextPosition + jitter;
            GameplayCommons.Instance.effectsSpawner.SpawnOverUICoinFlyoffEffect(earningsText.Position);
            count.Step(earningsText);
        }

        // The last jitter would otherwise leave the label off its place.
        earningsText.Box.AnchoredPosition = earningsTextPosition;
    }
}
