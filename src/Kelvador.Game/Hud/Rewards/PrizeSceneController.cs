/*
 * Runs the prize scene from the first punch to the payout. OnStart finds the scene's objects and
 * sets the pay for a punch; OnFrame then turns touches and the space key into PunchPrizeBox calls
 * until prizeHP is 0. PrizeController reports floor contacts, which reset the combo that raises
 * the pay. The last punch calls Break, whose text fade leads to FadeInResults, while OnFrame goes
 * on driving the effects and the ProfitCounter. Coins gather in coinsGot and are added to the
 * player's money in BackButtonClick.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Text;
using Kelvador.Game.World;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Game.Hud.RewardScenes;

namespace Kelvador.Game.Hud;

/// <summary>The free prize: seven punches break the box, and each pays more the longer the box has been kept off the floor.</summary>
public sealed class PrizeSceneController : Component
{
    public const int prizeHPMax = 7;

    /// <summary>How far beyond the edges of the view the middles of the side walls stand.</summary>
    public const float WallOffset = 50;

    private const int SmallestIncome = 13;
    private const float IncomeShare = 2.33f;
    private const float PunchReach = 2;
    private const float PunchLift = 25;
    private const float PunchDrift = 6;
    private const int PunchDebris = 5;
    private const int BreakDebris = 40;
    private const float BreakDeviation = 1.66f;
    private const int FloorPuffs = 2;
    private const float ResultsFadeSeconds = 0.5f;

    private EffectsSpawner effectsSpawner = null!;
    private SceneObject prize = null!;
    private SceneObject resultsBlock = null!;
    private Button BackButton = null!;
    private PrizeComboTexts comboTexts = null!;
    private ProfitCounter? profit;
    private Sprite currentPrizeSprite = null!;
    private Vector2 previousPrizePosition;
    private int currentComboValue;
    private int FlashTimer;
    private int punchCoins;
    private int coinsGot;
    /// <summary>
    /// Holds the current step from construction on, so OnDestroyed has a proper value to write back
    /// even if OnStart has not run.
    /// </summary>
    private double initialFixedDeltaTime = Clock.PhysicsStep;

    public required Sprite prizeNormal { get; init; }

    public required Sprite prizeFlash { get; init; }

    /// <summary>The four stages of damage, of which the third is never shown.</summary>
    public required Sprite[] prizeSprites { get; init; }

    /// <summary>The punches that are left.</summary>
    public int prizeHP { get; private set; } = prizeHPMax;

    public void ProcessPrizeFloorTouch(Contact col)
    {
        currentComboValue = 0;
        // Before the first punch the box is merely landing, so there is no combo text to reset.
        if (prizeHP != prizeHPMax)
            comboTexts.UpdateComboText(currentComboValue);
        effectsSpawner.SpawnSmoke(col.Point, FloorPuffs, 0);
    }

    public void ProcessCoinFloorTouch(Vector2 place) => effectsSpawner.SpawnPrizeCoinPickupEffect(place);

    protected override void OnStart()
    {
        initialFixedDeltaTime = RefinePhysicsStep();
        currentPrizeSprite = prizeNormal;
        SoundManager.instance.FadeOutMusic();
        effectsSpawner = NewEffects();
        resultsBlock = Scene.Find("ResultsBlock");
        resultsBlock.Active = false;
        BackButton = resultsBlock.Find<Button>("BackButton");
        BackButton.Clicked += BackButtonClick;
        // Rounded up for each punch: the smallest income gives 13 * 2.33 / 7 = 4.33, so 5 coins.
        punchCoins = (int)MathF.Ceiling(Math.Max(SmallestIncome, Progress.MaxLevelIncome) * IncomeShare / prizeHPMax);
        prize = Scene.Find("Prize");
        previousPrizePosition = prize.Position;
        comboTexts = new PrizeComboTexts(Scene.Find<Label>("CountdownText"), Scene.Find<Label>("AwesomeText"));
        PlaceWall("LeftWall", side: -1);
        PlaceWall("RightWall", side: 1);
        GlobalCommons.Instance.SaveGame();
    }

    protected override void OnFrame()
    {
        effectsSpawner.Update();
        profit?.Update();
        if (prizeHP == 0)
            return;

        if (IsTouched())
            PunchPrizeBox();
        // prizeHP is tested again because the touch above may have broken the box in this same
        // frame.
        if (prizeHP > 0 && Controls.WasPressed(Key.Space))
            PunchPrizeBox();

        // Stored only after the touch test, which needs the place from the frame before.
        previousPrizePosition = prize.Position;
        prize.Get<SpriteRenderer>().Sprite = FlashTimer > 0 ? prizeFlash : currentPrizeSprite;
        // Counted down after the sprite is chosen, so the frame of the punch is itself the first
        // flash frame.
        FlashTimer = Math.Max(0, FlashTimer - 1);
    }

    // A scene change that was already queued takes the scene away without its Back button.
    protected override void OnDestroyed() => Clock.PhysicsStep = initialFixedDeltaTime;

    private static void PlaceWall(string name, int side)
    {
        var wall = Scene.Find(name);
        wall.Position = wall.Position with { X = side * (Camera.Main.HalfExtents.X + WallOffset) };
    }

    // The player aimed at the picture of the frame before, so the box's last place counts too.
    private bool IsTouched()
    {
        // The first touch within reach ends the search, so several fingers landing in one frame
        // make one punch.
        foreach (var touch in Controls.Touches)
        {
            if (touch.Phase != TouchPhase.Began)
                continue;

            var point = Camera.Main.ScreenToWorld(touch.Position);
            foreach (var place in (ReadOnlySpan<Vector2>)[previousPrizePosition, prize.Position])
            {
                if (Vector2.Distance(point, place) <= PunchReach)
                    return true;
                SoundManager.instance.PlayShooshOutSound();
            }
        }

        return false;
    }

    private void PunchPrizeBox()
    {
        // The bonus uses the combo from before this punch. With punchCoins at 5, seven punches
        // without a floor touch pay 5, 6, 7, 8, 8, 9 and 10, which is 53, or 106 once Break has
        // doubled it.
        coinsGot += punchCoins + (int)MathF.Ceiling(punchCoins / (float)prizeHPMax * currentComboValue);
        Launch(prize.Get<Body>());
        currentComboValue++;
        // Throws 4 coins at a combo of 1 and up to 7 at a combo of 7; the pay was already counted
        // above and does not depend on them.
        for (var coins = currentComboValue / 2 + 4; coins > 0; coins--)
            PrizeCoin.Throw(prize.Position, this);
        comboTexts.UpdateComboText(currentComboValue);
        FlashTimer = GlobalCommons.FlashFrameCount;

        if (--prizeHP == 0)
        {
            Break();
            return;
        }

        SoundManager.instance.PlayPrizePunchSound();
        // With 6 punches left the share is 0.86 and gives stage 0; 5 and 4 give stage 1; 3 or
        // fewer give the last stage.
        currentPrizeSprite = prizeSprites[(prizeHP / (float)prizeHPMax) switch { > 0.75f => 0, > 0.5f => 1, _ => 3 }];
        PrizeParticle.Scatter(prize.Position, PunchDebris);
    }

    private static void Launch(Body box)
    {
        // The nearer a wall, the less it can be sent toward it.
        var offCentre = box.Position.X / GlobalCommons.Instance.horizontalCameraBorderWithCompensation;
        // Halfway to the right border offCentre is 0.5, so the range is -1 to 0.5 and drift lies
        // between -6 and 3.
        var drift = PunchDrift * Rng.Range(-1 - MathF.Min(offCentre, 0), 1 - MathF.Max(offCentre, 0));
        // The old speed is cleared first, so a falling box gets the same lift as a rising one.
        box.Velocity = Vector2.Zero;
        box.AddImpulse(new Vector2(2 * drift, PunchLift));
        box.AngularVelocity = Rng.Range(200f, 600f) * (Rng.Toss ? -1 : 1);
    }

    private void Break()
    {
        SoundManager.instance.PlayPrizeBreakSound();
        coinsGot *= 2;
        // The results wait for this fade, and profit stays null until then, hence the null check
        // in OnFrame.
        comboTexts.FadeOut(then: FadeInResults);
        effectsSpawner.CreateExplosionEffect(prize.Position, 1, playSound: false, spawnDarkSmoke: false);
        PrizeParticle.Scatter(prize.Position, BreakDebris, BreakDeviation, blast: true);
        // Destroyed last, because the explosion and the splinters take their place from it.
        prize.Destroy();
    }

    private void FadeInResults()
    {
        GlobalCommons.Instance.SaveGame();
        resultsBlock.Active = true;
        resultsBlock.Get<Group>().Reveal(ResultsFadeSeconds);
        profit = new ProfitCounter(coinsGot, resultsBlock.Find<Label>("ProfitText"), BackButton, effectsSpawner);
        SoundManager.instance.PlayRewadWinSound();
        // The combo reaches 7 only if no floor touch came between the first punch and the last;
        // landing before the first punch costs nothing.
        var perfect = currentComboValue == prizeHPMax;
        resultsBlock.Find<Label>("ResultsAwesomeText").Text = Phrase.Of(perfect ? "PrizePerfectUnboxing" : "PrizeAwesome");
    }

    private void BackButtonClick()
    {
        // It pays once, however long the scene takes to leave.
        BackButton.RemoveListeners();
        Clock.PhysicsStep = initialFixedDeltaTime;
        Progress.IncreaseMoney(coinsGot);
        Progress.PrizeLevel++;
        Progress.LastTimeGotPrize = Clock.Calendar;
        SoundManager.instance.PlayButtonClickSound();
        MenuFlow.GoTo(Scenes.Upgrades);
    }
}
