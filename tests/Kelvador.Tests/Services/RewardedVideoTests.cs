/*
 * Tests rewarded videos and forced ads from the request to the reported outcome, along with the
 * waiting times between offers. Requests go through AdsProcessor, reached as Pacing, and their
 * results are gathered in outcomes, so a missing or doubled report shows up as a wrong list.
 * Game.Run lets a video play, while moving game.Calendar makes offers due without playing
 * anything. The publisher's objects must be in the scene for a video to appear, which is why most
 * tests start with ServiceRun.WithPublisher.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Input;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Playtest;
using static Kelvador.Game.Services.AdsProcessor;

namespace Kelvador.Tests.Services;

public sealed class RewardedVideoTests
{
    private readonly List<AdDisplayResult> outcomes = [];

    private static AdsProcessor Pacing => GlobalCommons.Instance.AdsProcessor;

    [Fact]
    public void A_video_takes_fifteen_real_seconds_swallows_input_and_finishes_once()
    {
        using var game = ServiceRun.WithPublisher();
        Scene.Find("Canvas").AddButton("Below", "", 100);
        // Game time stands still, so a video that counted scaled time would never finish.
        Clock.Scale = 0;
        Pacing.ShowRewardedVideo(outcomes.Add);
        game.Hold(Key.W, Key.Tab);
        game.Type("\r");
        game.Run(14.9);

        Assert.Empty(outcomes);
        // With 0.1 seconds left the counter shows 1, so it rounds up.
        Assert.Equal("1", game.TextOf("StandInSeconds"));
        // W is physically down, yet the game must not see it while the video plays. Once the video
        // is over the same press counts again, without the key being released.
        Assert.False(game.CanClick("Below") || Controls.IsHeld(Key.W));

        game.Run(1);
        Assert.Equal([AdDisplayResult.Finished], outcomes);
        Assert.True(game.CanClick("Below") && Controls.IsHeld(Key.W));
    }

    /// <summary>Escape is the video's close button: it skips as a click on it does, only while it shows, and nothing under it hears.</summary>
    [Fact]
    public void Escape_presses_the_videos_close_button_while_it_shows_and_reaches_nothing_below()
    {
        using var game = ServiceRun.WithPublisher();
        var backPresses = 0;
        Scene.Find("Canvas").AddButton("Below", "", 100).With(new BackKeyButton()).OnClick(() => backPresses++);

        // The hub, which hands the back key to the scene, starts at its first use.
        Assert.NotNull(Pacing);
        game.Step();
        game.Tap(Key.Escape);
        Assert.Equal(1, backPresses);

        Pacing.ShowRewardedVideo(outcomes.Add);
        game.Run(1);
        var close = Scene.Find("StandInCloseButton");
        // With the button hidden, Escape has to be swallowed: the video goes on at 14 seconds and
        // the button below hears nothing.
        close.Active = false;
        game.Tap(Key.Escape);
        Assert.Equal(("14", 1), (game.TextOf("StandInSeconds"), backPresses));

        close.Active = true;
        game.Run(1);
        game.Tap(Key.Escape);
        game.Step(2);
        Assert.Equal([AdDisplayResult.Skipped], outcomes);
        Assert.False(game.IsShowing("StandInVideo"));
        // Still the one press from before the video, so the Escape that closed it was not passed
        // on.
        Assert.Equal(1, backPresses);
    }

    [Fact]
    public void Closing_early_skips_and_the_next_video_is_ready()
    {
        using var game = ServiceRun.WithPublisher();
        Pacing.ShowRewardedVideo(outcomes.Add);
        game.Run(1);
        // The second click of the pair must not report a second skip.
        game.DoubleClick("StandInCloseButton");
        // Runs past the closed video's fifteen seconds; a countdown left running would add a
        // Finished of its own.
        game.Run(16);
        Pacing.ShowRewardedVideo(outcomes.Add);
        game.Run(16);

        Assert.Equal([AdDisplayResult.Skipped, AdDisplayResult.Finished], outcomes);
    }

    [Fact]
    public void With_no_fill_a_video_is_offered_and_fails_and_the_retries_stay_out_of_the_log()
    {
        using var game = ServiceRun.WithPublisher(new GamePlatform(new() { Ads = AdFill.None }));
        // Readiness does not depend on fill: the offer stands, and the failure comes only after
        // the video is requested.
        Assert.True(AdImplementation.Instance.AdReady());
        Pacing.ShowRewardedVideo(outcomes.Add);
        game.Step(3);
        Assert.Equal([AdDisplayResult.Failed], outcomes);

        // Thirty seconds leave room for repeated load attempts, none of which may add a line to
        // the log.
        var lines = game.Log.Lines.Count;
        game.Run(30);
        Assert.Equal(lines, game.Log.Lines.Count);
    }

    [Fact]
    public void Without_the_publishers_objects_nothing_shows_and_a_video_fails_at_once()
    {
        using var game = ServiceRun.Bare(new GamePlatform(ServiceRun.AllAds));
        // The call returns true and stamps the time although the video fails at once, so true does
        // not mean that anything was shown.
        Assert.True(Pacing.ShowRewardedVideo(outcomes.Add));
        Assert.Equal([AdDisplayResult.Failed], outcomes);
        Assert.Equal(game.Calendar, Pacing.LastTimeFiredRewardedAd);

        // None of these may throw when the objects they need are not in the scene.
        Action[] calls =
        [
            () => OrvekBridge.ShowBanner(true), () => OrvekBridge.ShowInterstitialAd(true), () => OrvekBridge.ShowOpenAd(true),
            () => OrvekBridge.ToastMessage("lost"), OrvekBridge.HideBanner, OrvekBridge.ShowAdvanceAd, OrvekBridge.ShowMoreGames,
            OrvekBridge.ShowExitAds, OrvekBridge.HideExitAds, OrvekShare.OnShareNative,
            () => AdImplementation.Instance.OnRewardLoaded(true, ""),
        ];
        Array.ForEach(calls, call => call());
        // An hour is far longer than the usual wait, so the refusal below comes from the absent
        // objects and not from the pacing.
        game.Calendar += TimeSpan.FromHours(1);
        game.Step(3);

        Assert.False(Pacing.CanShowRewardedAd());
        Assert.False(OrvekBridge.IsBigAdVisible() || OrvekBridge.IsBannerVisible() || OrvekBridge.IsAdsDisable());
        Assert.Null(AnalyticsInitialization.Instance);
        Assert.Empty(game.OpenedAddresses);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shops_offer_plays_a_video_after_an_offline_start_with_or_without_analytics(bool withAnalytics)
    {
        using var game = Driver.Start(null, new() { Progress = Players.After(12) });
        game.RunUntilScene(Scenes.MainMenu);
        if (!withAnalytics)
            AnalyticsInitialization.Instance!.Owner.Destroy();
        // Ninety seconds is the default wait before the first offer; without the jump the shop
        // would have no video to offer.
        game.Calendar += TimeSpan.FromSeconds(90);
        game.ClickWhenReady("PlayButton");
        game.RunUntilScene(Scenes.Upgrades);
        game.Click("ShowAdButton");
        game.Run(0.5);
        game.Click("YesButton");
        game.RunUntil(() => game.IsShowing("StandInVideo"));

        Assert.Equal(withAnalytics, game.Log.Lines.Contains("analytics: Display Reward Ad at Upgrade scene"));
    }

    [Fact]
    public void A_reward_from_another_thread_is_reported_in_the_next_frame()
    {
        using var game = ServiceRun.WithPublisher();
        var facade = AdImplementation.Instance;
        facade.DisplayRewardAd(outcomes.Add);
        facade.OnRewardDisplayed(true, "shown");
        var worker = new Thread(facade.OnRewardCompleted);
        worker.Start();
        // The worker has finished before the list is checked, so an empty list means that the
        // report is held for the next frame, not that the thread was slow.
        worker.Join();
        Assert.Empty(outcomes);

        game.Step();
        facade.OnRewardClosed();
        Assert.Equal([AdDisplayResult.Finished], outcomes);
    }

    /// <summary>
    /// The first wait is the interval less 90 seconds: 180 gives 90 and 100 gives 10. The 500 in
    /// the second case changes neither number.
    /// </summary>
    [Theory]
    [InlineData("{}", 90, 180)]
    [InlineData("""{ "REWAD_INTERVAL_SECONDS": 100, "INITIAL_REWAD_AVAIL_SECONDS": 500 }""", 10, 100)]
    public void The_first_offer_comes_ninety_seconds_sooner_than_the_rest(string tuning, int first, int later)
    {
        using var game = ServiceRun.WithPublisher(new GamePlatform(GameSettings.Parse($$"""{ "remoteSettings": {{tuning}} }""")));
        Assert.False(Pacing.CanShowRewardedAd());
        game.Step();
        AssertOfferComesAfter(first);
        Pacing.ShowRewardedVideo(outcomes.Add);
        AssertOfferComesAfter(later);

        // Checks both sides of the limit: a tenth of a second before it there is no offer, and at
        // the limit there is. Time is counted from the moment of the call, so the second use
        // measures from the video just requested.
        void AssertOfferComesAfter(int seconds)
        {
            game.Calendar += TimeSpan.FromSeconds(seconds - 0.1);
            Assert.False(Pacing.CanShowRewardedAd());
            game.Calendar += TimeSpan.FromSeconds(0.1);
            Assert.True(Pacing.CanShowRewardedAd());
        }
    }

    [Fact]
    public void Forced_ads_keep_their_own_books_which_only_an_idle_pause_shifts()
    {
        using var game = ServiceRun.Bare();
        var (pause, rewardedStamp) = (TimeSpan.FromSeconds(60), Pacing.LastTimeFiredRewardedAd);
        Pacing.ShiftAdTimers(pause);
        // Taken together with the next jump, this places the limit: refused at 599 seconds and
        // granted at 600, with a 60-second shift made beforehand.
        game.Calendar += TimeSpan.FromSeconds(599);
        Assert.False(Pacing.ShowForcedAd(outcomes.Add));
        game.Calendar += TimeSpan.FromSeconds(1);
        Assert.True(Pacing.ShowForcedAd(outcomes.Add));

        Pacing.ShiftAdTimers(pause);
        game.Calendar += TimeSpan.FromSeconds(540);
        new DisabledAdsAdProvider().ShowForcedAd(outcomes.Add);
        Assert.False(Pacing.ShowForcedAd(outcomes.Add));
        new StubAdProvider().ShowForcedAd(outcomes.Add);
        // The calendar has not moved since the refusal, so the stub provider's call in between
        // makes the difference; the disabled provider's call before it did not.
        Assert.True(Pacing.ShowForcedAd(outcomes.Add));

        // Neither the shifts nor the forced ads may touch the time of the last rewarded ad.
        Assert.Equal(rewardedStamp, Pacing.LastTimeFiredRewardedAd);
        // Six calls received the callback, but only two outcomes were reported.
        Assert.Equal([AdDisplayResult.Finished, AdDisplayResult.Finished], outcomes);
    }
}
