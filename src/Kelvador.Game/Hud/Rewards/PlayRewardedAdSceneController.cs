/*
 * Leads the player from a video to its payment. SetNextRewardValue fixes the offer beforehand, and
 * OnStart builds the screen and asks for the video. The result either brings an apology with a
 * Back button or drops three boxes, whose last one enables the pick. PrizeButtonClick decides the
 * prize and schedules the openings, StartProfitCounting pays, and Back returns to where the offer
 * was made. The physics step is changed for the scene and must be put back on leaving.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Services;
using Kelvador.Game.Text;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Hud.RewardScenes;

namespace Kelvador.Game.Hud;

/// <summary>Shows a rewarded video and pays for it through a pick among three boxes, one of which doubles the reward.</summary>
public sealed class PlayRewardedAdSceneController : Component
{
    private const int BoxCount = 3;
    private const int SmallestIncome = 100;
    private const int RewardRounding = 50;
    private const float FadeSeconds = 0.33f;
    private const float PickedOpensAfter = 0.3f;
    private const float OpeningInterval = 0.2f;
    private const float CountingStartsAfter = 0.9f;

    /// <summary>
    /// Starting as a LevelResults offer makes the first request from the shop work out a value
    /// instead of repeating the 0.
    /// </summary>
    private static readonly PerRun<(RewadResetLocation AskedAt, int Value)> Offer = new(() => (RewadResetLocation.LevelResults, 0));

    private EffectsSpawner effectsSpawner = null!;
    private Image CoverImage = null!;
    private Label HeaderText = null!;
    private Label ProfitText = null!;
    private Image ProfintUnderlyingImage = null!;
    private Button BackButton = null!;
    private RewardBox[] boxes = [];
    private ProfitCounter? profit;
    private float initialCoverImageAlpha;
    private double initialFixedDeltaTime = Clock.PhysicsStep;

    public enum RewadResetLocation
    {
        Upgrades = 0,
        LevelResults = 1,
    }

    /// <summary>The coins that the latest offer promised.</summary>
    public static int NextRewardValue => Offer.Value.Value;

    /// <summary>Works out what the next video pays. The shop repeats its own last offer, so asking again cannot raise it.</summary>
    public static int SetNextRewardValue(RewadResetLocation rewadResetLocation)
    {
        // A LevelResults offer in between lifts this hold, so the shop's next request rolls again.
        if (rewadResetLocation == RewadResetLocation.Upgrades && Offer.Value.AskedAt == RewadResetLocation.Upgrades)
            return NextRewardValue;

        // The base is at least 100. An income of 420 and a factor of 1.35 give 567, the integer
        // division cuts that to 550, and doubling makes 1100.
        var coins = (int)MathF.Ceiling(Math.Max(SmallestIncome, Progress.MaxLevelIncome) * Rng.Range(1.3f, 1.5f));
        Offer.Value = (rewadResetLocation, coins / RewardRounding * RewardRounding * 2);
        return NextRewardValue;
    }

    public void HandleResult(AdsProcessor.AdDisplayResult result)
    {
        CoverImage.Alpha = initialCoverImageAlpha;
        HeaderText.Enabled = true;
        switch (result)
        {
            case AdsProcessor.AdDisplayResult.Finished:
                ShowPrizeBoxes($"{Phrase.Of("ThankYouText")}!\n{Phrase.Of("RewadSelectPrizeBox")}");
                break;
            // The first skipped video still earns the boxes, with a warning; the flag set here
            // sends later skips to the case below.
            case AdsProcessor.AdDisplayResult.Skipped when !Progress.RewardedAdSkipWarningShown:
                Progress.RewardedAdSkipWarningShown = true;
                ShowPrizeBoxes($"{Phrase.Of("RewadDoNotSkip")}\n{Phrase.Of("RewadPretendNotSkip")}");
                break;
            case AdsProcessor.AdDisplayResult.Skipped:
                Apologise(Phrase.Of("RewadDoNotSkip"));
                break;
            case AdsProcessor.AdDisplayResult.Failed:
                Apologise(Phrase.Of("RewadSomethingWrong"));
                break;
        }
    }

    protected override void OnStart()
    {
        initialFixedDeltaTime = RefinePhysicsStep();
        SoundManager.instance.StopMusic();
        effectsSpawner = NewEffects();

        var canvas = Scene.Find("Canvas");
        // The cover's own alpha is kept for HandleResult, and the cover is opaque until the result
        // arrives.
        CoverImage = canvas.Find<Image>("CoverImage");
        (initialCoverImageAlpha, CoverImage.Alpha) = (CoverImage.Alpha, 1);
        HeaderText = canvas.Find<Label>("AdResultDebugText");
        ProfitText = canvas.Find<Label>("ProfitText");
        ProfintUnderlyingImage = canvas.Find<Image>("ProfintUnderlyingImage");
        HeaderText.Enabled = ProfitText.Enabled = ProfintUnderlyingImage.Enabled = false;
        BackButton = canvas.Find<Button>("BackButton");
        BackButton.Clicked += BackButtonClick;
        BackButton.Owner.Active = false;
        // The buttons are named from 1 to 3, while the array and the picks count from 0.
        boxes = [.. Enumerable.Range(1, BoxCount).Select(n => new RewardBox(canvas.Find<Button>($"Prize{n}Button"), effectsSpawner))];

        // Requested last, because the callback uses the labels, the cover and the boxes set up
        // above.
        GlobalCommons.Instance.AdsProcessor.ShowRewardedVideo(ProcessRewardedResult);
    }

    protected override void OnFrame()
    {
        effectsSpawner.Update();
        // There is no counter until StartProfitCounting makes one.
        profit?.Update();
    }

    // A scene change that was already queued takes the scene away without its Back button.
    protected override void OnDestroyed() => Clock.PhysicsStep = initialFixedDeltaTime;

    private void ProcessRewardedResult(AdsProcessor.AdDisplayResult result)
    {
        // A value outside the enum is dropped, which leaves the cover and labels as they were.
        if (Enum.IsDefined(result))
            HandleResult(result);
    }

    private void Apologise(string message)
    {
        HeaderText.Text = message;
        Scene.Find("Apology").Active = true;
        // No counter runs in this branch, so the Back button has to be shown here.
        BackButton.Owner.Active = true;
    }

    private void ShowPrizeBoxes(string message)
    {
        HeaderText.Text = message;
        // AwaitPick is passed to the last box alone, so no box can be clicked before that one
        // reports itself visible.
        for (var i = 0; i < BoxCount; i++)
            boxes[i].DropIn(place: i, whenVisible: i == BoxCount - 1 ? AwaitPick : null);
    }

    private void AwaitPick()
    {
        foreach (var (index, box) in boxes.Index())
            box.Button.Clicked += () => PrizeButtonClick(index);
    }

    private void PrizeButtonClick(int picked)
    {
        HeaderText.Text = "";
        SoundManager.instance.PlayButtonClickSound();

        // A player's very first pick always wins.
        var selectedX2Prize = Rng.Toss || !Progress.FirstRewadPrizePicked;
        // A lost pick puts the double prize in another box: an offset of 1 or 2 is added and
        // wrapped, so box 2 plus 1 gives box 0.
        var x2PrizeIndex = selectedX2Prize ? picked : (picked + Rng.Range(1, BoxCount)) % BoxCount;
        // An offer of 1100 pays 2200 on a winning pick and 1100 otherwise.
        var moneyToAdd = NextRewardValue * (selectedX2Prize ? 2 : 1);
        if (selectedX2Prize)
        {
            Progress.FirstRewadPrizePicked = true;
            SoundManager.instance.PlayRewadWinSound();
        }

        MenuFlow.Pop(boxes[picked].Button, PickedOpensAfter);
        var othersOpenAfter = PickedOpensAfter;
        foreach (var (index, box) in boxes.Index())
        {
            // Every box loses its listeners at once, so a second click cannot pay again.
            box.Button.RemoveListeners();
            // The running delay grows just for boxes that were not picked: the picked one opens at
            // 0.3 seconds, the others at 0.5 and 0.7, before the count starts at 0.9.
            var delay = index == picked ? PickedOpensAfter : othersOpenAfter += OpeningInterval;
            After(Wait.RealSeconds(delay), () => box.Open(holdsX2: index == x2PrizeIndex));
        }

        After(Wait.RealSeconds(CountingStartsAfter), () => StartProfitCounting(moneyToAdd, selectedX2Prize));
    }

    private void StartProfitCounting(int moneyToAdd, bool doubled)
    {
        HeaderText.Text = Phrase.Of(doubled ? "RewadDoubleAwesomeness" : "LevelsCompleteAwesomeText");
        // The whole sum is booked before the counter starts, so the payment does not depend on the
        // count being watched to its end.
        Progress.IncreaseMoney(moneyToAdd);
        profit = new ProfitCounter(moneyToAdd, ProfitText, BackButton, effectsSpawner);
        ProfitText.Reveal(FadeSeconds);
        ProfintUnderlyingImage.Reveal(FadeSeconds);
    }

    private void BackButtonClick()
    {
        // One click is enough; further ones would ask for the scene change again.
        BackButton.RemoveListeners();
        // OnDestroyed sets the same value again, which does no harm and covers exits without this
        // button.
        Clock.PhysicsStep = initialFixedDeltaTime;
        SoundManager.instance.PlayButtonClickSound();
        ReturnToOffer();
    }
}
