/*
 * Follows a level from its end through the results screen to the next scene. Begin starts a level
 * with 20 coins already picked up, and EndLevel then settles the take, which the tests compare
 * with the progress record and the texts on screen. Later steps wait until buttons can be clicked,
 * since the screen counts up the earnings before it offers them. Saving, the upgrade hint and the
 * rewarded video offer are checked from the same starting point.
 */
using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.Services;
using Kelvador.Playtest;
using static Kelvador.Game.Core.GlobalCommons;
using static Kelvador.Playtest.Skirmish;

namespace Kelvador.Tests.Hud;

public sealed class LevelResultsTests
{
    /// <summary>
    /// Begin hands this out in each test that uses it, so an expected take must include it.
    /// </summary>
    private const int Picked = 20;

    [Theory]
    [InlineData(15, 14, true, 15, 1, true, "LEVEL COMPLETED")]
    [InlineData(3, 14, true, 14, 2, false, "LEVEL COMPLETED")]
    [InlineData(15, 14, false, 14, 3, false, "LEVEL FAILED")]
    public void Only_the_next_new_level_moves_the_campaign_on_but_every_take_is_doubled(
        int level, int before, bool won, int after, int attempts, bool isNew, string title)
    {
        // Two earlier attempts let the outcomes be told apart: a new win resets the count to 1, a
        // replayed level leaves it at 2, and a loss on the next level makes it 3.
        using var game = Begin(level, progress: Players.After(before) + (record => record.timesLastLevelAttempted = 2));
        // Set to a value other than -1, because a new win is recognised below by the change to -1.
        LevelSelectionMenuController.lastSelectedScreen = 0;
        var saves = game.Progress.SaveFileCounter;
        game.EndLevel(won);
        // Read before FadeIn, so that the comparison below also shows that opening the results
        // pays nothing more.
        var (take, wallet) = (State.currentGameStats.MoneyCollected, game.Progress.Money);
        Level.levelResultsController.FadeIn();

        Assert.Equal((after, attempts), (game.Progress.LevelsCompleted, game.Progress.timesLastLevelAttempted));
        Assert.Equal((isNew, isNew), (game.Progress.SaveFileCounter > saves, LevelSelectionMenuController.lastSelectedScreen == -1));
        // A loss gives exactly 2 * 20 = 40, while a win may bring further coins and has just the
        // lower bound.
        Assert.InRange(take, 2 * Picked, won ? int.MaxValue : 2 * Picked);
        Assert.Equal((wallet, take), (game.Progress.Money, game.Progress.MaxLevelIncome));
        Assert.Equal(won ? LevelResolution.Completed : LevelResolution.Failed, Instance.lastLevelResolution);

        game.Run(3);
        Assert.Equal(title, Level.levelResultsController._txtTitle.Text);
        Assert.Equal(isNew, game.Audio.TimesPlayed("firework") > 0);
        Assert.Equal($"{wallet}", game.TextOf("EarningsText"));
    }

    [Fact]
    public void A_large_take_is_counted_in_a_hundred_frames_before_restart_is_offered()
    {
        using var game = Begin(1, GameplayModes.SurvivalLevel);
        // Makes the take 300 together with Begin's 20, which doubling turns into the 600 shown.
        // Counting it up takes about 100 frames, so it goes in steps of several coins.
        State.currentGameStats.PickupMoney(300 - Picked, false);
        game.EndLevel(won: false);
        Assert.InRange(game.RunUntil(() => game.IsShowing("ContinueButton")), 99, 101);
        Assert.Equal(("600", "TANKS DESTROYED: 0 x2"), (game.TextOf("EarningsText"), game.TextOf("ProfitImage")));

        game.Click("RestartButton");
        game.RunUntil(() => Scene.Name == Scenes.Loading);
    }

    [Theory]
    [InlineData(1, GameplayModes.RegularLevel, Scenes.Upgrades, true)]
    [InlineData(75, GameplayModes.RegularLevel, Scenes.Completed, false)]
    [InlineData(1, GameplayModes.CustomLevel, Scenes.UserLevels, true)]
    public void Continue_saves_and_leads_on(int level, GameplayModes mode, string scene, bool offersRestart)
    {
        // Having completed the levels before it, the player wins this one as new. Level 75 leads
        // to the Completed scene and offers no restart.
        using var game = Begin(level, mode, Players.After(level - 1));
        game.EndLevel(won: true);
        game.RunUntil(() => game.CanClick("ContinueButton"));
        Assert.Equal(offersRestart, game.IsShowing("RestartButton"));
        Assert.Equal(mode != GameplayModes.CustomLevel, game.IsShowing("EarningsText"));

        var saves = game.Progress.SaveFileCounter;
        game.Click("ContinueButton");
        // Checked straight after the click, so the save must come before the change of scene.
        Assert.True(game.Progress.SaveFileCounter > saves);
        game.RunUntil(() => Scene.Name == scene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_upgrade_hint_counts_only_what_the_shop_sells(bool armorIsLeft)
    {
        // With a million coins the price is no obstacle, so the hint depends on what is left to
        // buy.
        using var game = Begin(1, progress: Players.After(0, 1_000_000) + Players.FullyUpgraded);
        // These weapons are lowered to 0 but are not for sale, so they alone must not raise the
        // hint. One missing level of armor must.
        foreach (var unsold in PlayerBalance.LockedWeaponTypes)
            game.Progress.WeaponsLevels[(int)unsold] = 0;
        game.Progress.TankArmorLevel -= armorIsLeft ? 1 : 0;
        game.EndLevel(won: false);
        game.RunUntil(() => game.CanClick("ContinueButton"));
        Assert.Equal(armorIsLeft, Scene.Find<Label>("NewUpgradesAvailableText").Enabled);
        Assert.False(game.Showing("RewardedAdButton").Get<Button>().IsUsable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_offer_asks_about_the_sum_on_its_button_and_leads_to_the_video(bool withAnalytics)
    {
        using var game = Start(Field(5, 5), options: new() { Prepare = _ => PublisherObjects.Place() });
        // The offer has to work without analytics too; the log line is then the one thing missing.
        if (!withAnalytics)
            AnalyticsInitialization.Instance!.Owner.Destroy();
        game.EndLevel(won: false);
        game.ClickWhenReady("RewardedAdButton");
        Assert.Equal(withAnalytics, game.Log.Lines.Contains("analytics: Display Reward Ad at Game Result"));
        // The button shows the sum with a plus sign and the question without, so the sign is cut
        // off before the two are compared.
        var sum = game.TextOf("RewadEarningsText").TrimStart('+');
        game.Run(0.5);
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text.EndsWith($"\n{sum} COINS?", StringComparison.Ordinal));

        game.Click("YesButton");
        game.RunUntil(() => Scene.Name == Scenes.RewardedAd);
        // The scene to open after the video is already set when the video's scene begins.
        Assert.Equal(Scenes.Upgrades, Instance.SceneToTransferTo);
    }

    private static Driver Begin(int level, GameplayModes mode = GameplayModes.RegularLevel, Action<GlobalGameStats>? progress = null)
    {
        var options = new RunOptions { Progress = progress };
        // Survival starts on the level's own ground, the other modes on a 5 by 5 field.
        var game = mode == GameplayModes.SurvivalLevel
            ? Driver.StartLevel(level, mode, options)
            : Start(Field(5, 5), level, mode, options: options);
        State.currentGameStats.PickupMoney(Picked, false);
        return game;
    }
}
