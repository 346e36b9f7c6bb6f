/*
 * Covers three services that report back through callbacks: store reviews, analytics, and the ad
 * wrapper with its facade. ScriptedReview and ScriptedAnalytics take the place of the platform's
 * services, so a test decides what they answer and, for analytics, when. Results are read from
 * recorded callbacks, a panel's Printout or the game's log, usually after a few steps in which the
 * answers are taken up.
 */
using Kelvador.Content.Services;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Playtest;

namespace Kelvador.Tests.Services;

public sealed class ReportingTests
{
    [Fact]
    public void On_a_desktop_a_review_never_becomes_ready()
    {
        using var game = Driver.Start(PublisherKitScenes.ReviewPanel);
        game.Step(3);
        game.Click("ShowReviewButton");

        Assert.False(HeadReviewManager.Instance.IsReviewReady);
        Assert.Equal("\nReview failed to load.\n", game.TextOf("Printout"));
    }

    [Theory]
    [InlineData(ReviewError.None, "True Review displayed successfully.")]
    [InlineData(ReviewError.LaunchFailed, "False LaunchFailed")]
    public void A_token_serves_one_showing_while_readiness_lasts_until_a_request_fails(ReviewError launch, string report)
    {
        var store = new ScriptedReview(launch);
        using var game = ServiceRun.Bare(new GamePlatform(GameSettings.Default) { Review = store });
        var review = HeadReviewManager.Instance;
        List<string> heard = [];
        // Both callbacks write to one list, so the order across loading and showing is checked
        // too. Trim removes the space left by an empty text.
        review.OnReviewLoaded = review.OnReviewDisplayed = (ok, text) => heard.Add($"{ok} {text}".Trim());
        // A second manager in the scene does not survive: its owner is gone as soon as it is
        // added.
        Assert.False(new SceneObject("Second").Add<HeadReviewManager>().Owner.Exists());

        foreach (var call in (Action[])[review.LoadReview, review.LoadReview, review.ShowReview, review.ShowReview])
        {
            call();
            game.Step(2);
        }

        // Four calls cost one request to the store. The first load answers False, the second True;
        // the first showing uses up the token, whether or not the launch succeeds, and the second
        // showing has none left.
        Assert.Equal(["False", "True", report, "False Review failed to load."], heard);
        // Readiness is still true although the token is spent. Only the next load, whose request
        // is the second and comes back null, takes it away.
        Assert.Equal((1, true), (store.Requests, review.IsReviewReady));
        review.LoadReview();
        game.Step(2);
        Assert.False(review.IsReviewReady);
    }

    [Theory]
    [InlineData(AnalyticsStatus.Available, "late Status=ok", "")]
    [InlineData(AnalyticsStatus.Missing, "", "Could not resolve all analytics dependencies: Missing")]
    public void Events_are_dropped_until_analytics_is_ready(AnalyticsStatus status, string events, string errors)
    {
        var analytics = new ScriptedAnalytics();
        using var game = ServiceRun.WithPublisher(new GamePlatform(GameSettings.Default) { Analytics = analytics });
        game.Log.ErrorsExpected = true;
        // Sent while the check is still open. It must be lost and not queued, so it may not turn
        // up in the list even when analytics becomes available.
        AnalyticsInitialization.Instance!.LogEvent("early");
        // Completes the pending check; the step after it lets the game act on the result before
        // the next event.
        analytics.Check.SetResult(status);
        game.Step();
        AnalyticsInitialization.Instance.LogEvent("late", "Status", "ok");

        Assert.Equal((events, errors), (string.Concat(analytics.Events), string.Concat(game.Log.TakeErrors())));
    }

    /// <summary>
    /// Online means here that a publisher server is configured. The settings are then read twice,
    /// but the wrapper stays uninitialized either way.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void The_secondary_wrapper_only_reads_its_settings_and_only_online(bool online, int reads)
    {
        using var game = ServiceRun.Bare(new GamePlatform(new() { PublisherServer = online ? new Uri("http://unused.example") : null }));
        AdImplementation.Instance.InitializeAd();
        game.Step();

        Assert.Equal(reads, game.Log.Lines.Count(line => line == "Get ad properties successfully."));
        Assert.Equal(online, AdManager.Instance._adSettings.GameID is { Length: 7 });
        Assert.False(AdManager.Instance._adInitialized);
    }

    [Fact]
    public void The_wrappers_panel_prints_what_a_network_would_report()
    {
        using var game = Driver.Start(PublisherKitScenes.AdWrapperPanel);
        var wrapper = AdManager.Instance;
        // Reports that come before initialization, and a load asked for by the button, leave the
        // printout empty.
        wrapper._interstitialLoader.ReportLoaded();
        game.Click("LoadRewardButton");
        Assert.Empty(game.TextOf("Printout"));

        wrapper.OnAdInitialized(true);
        wrapper._interstitialLoader.ReportFailedToLoad("no fill");
        wrapper._interstitialDisplayer.ReportClicked();
        Assert.Equal("Init success\nAd failed to load: no fill\nClicked", game.TextOf("Printout"));
    }

    [Fact]
    public void A_facade_connected_to_the_wrapper_logs_its_loads_and_outlives_the_scene()
    {
        using var game = ServiceRun.WithPublisher();
        var (facade, wrapper) = (AdImplementation.Instance, AdManager.Instance);
        facade.KeepAsInstance();
        facade.ConnectWrapper();
        // The wrapper is connected but not initialized, so the facade has to ignore this report.
        wrapper.OnBannerAdLoadedCallback!(true, "early");
        Assert.False(facade._adBannerLoaded);

        wrapper.OnAdInitialized(true);
        // The interstitial loader feeds the facade's reward flag, and the log accordingly calls it
        // a reward ad.
        wrapper._interstitialLoader.ReportLoaded();
        wrapper.OnBannerAdLoadedCallback(true, "fine");
        Assert.True(facade._adRewardLoaded && facade._adBannerLoaded);
        Assert.Equal(eEventResult.requested, AdNetworkController.instance!.resultBanner);
        Assert.Contains("analytics: Reward Ad Loading (Status = Ad loaded successfully.)", game.Log.Lines);
        Assert.Contains("analytics: Banner Ad Loading (Status = fine)", game.Log.Lines);

        Scene.Load(PublisherKitScenes.ReviewPanel);
        game.Step(2);
        // The same object has to remain after the scene change, which relies on KeepAsInstance
        // having been called earlier.
        Assert.Same(facade, AdImplementation.Instance);
    }

    // Grants the first request only.
    private sealed class ScriptedReview(ReviewError launch) : IStoreReview
    {
        public int Requests { get; private set; }

        /// <summary>
        /// Counts first and compares afterwards, so call one yields a token and later calls yield
        /// null, as tasks that are already complete.
        /// </summary>
        public Task<ReviewToken?> Request() => Task.FromResult(++Requests == 1 ? new ReviewToken("granted") : null);

        public Task<ReviewError> Launch(ReviewToken token) => Task.FromResult(launch);
    }

    private sealed class ScriptedAnalytics : IAnalytics
    {
        /// <summary>
        /// Stays open until the test sets a result, which gives it control over the time before
        /// analytics is ready.
        /// </summary>
        public TaskCompletionSource<AnalyticsStatus> Check { get; } = new();

        public List<string> Events { get; } = [];

        public Task<AnalyticsStatus> CheckDependencies() => Check.Task;

        public void LogEvent(string name) => Events.Add(name);

        public void LogEvent(string name, string parameterName, string parameterValue) =>
            Events.Add($"{name} {parameterName}={parameterValue}");
    }
}
