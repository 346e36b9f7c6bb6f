/*
 * Runs the game's ad code against a scripted network that records each request and lets a test
 * raise the ad's events by hand. Calls go in through the static OrvekBridge, and their effects are
 * read from the recorded requests, the controller and the game. xUnit creates the class anew for
 * each test, so every test gets its own network and a freshly started game, which Dispose shuts
 * down. Time is moved either by running the game or by skipping the clock.
 */
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Playtest;

namespace Kelvador.Tests.Services;

public sealed class AdControllerTests : IDisposable
{
    private readonly ScriptedAdNetwork network = new();
    private readonly Driver game;

    /// <summary>
    /// The network has to be in the platform before the game starts, because the first requests go
    /// out during the start.
    /// </summary>
    public AdControllerTests() => game = ServiceRun.WithPublisher(new GamePlatform(GameSettings.Default) { Ads = network });

    private static AdNetworkController Controller => AdNetworkController.instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Starting_requests_every_kind_but_the_banner_without_waiting_for_the_adapters()
    {
        string[] units = ["interstitial", "rewarded", "rewarded-interstitial", "interstitial-text", "app-open"];
        // These requests are already there although Initialized is not raised until further down.
        Assert.Equal(units.Select(unit => "kelvador/" + unit), network.Requests.Select(ad => ad.Unit));
        Assert.True(OrvekBridge.IsRewardAdsAvaialble());

        // One of the two adapters is not ready, yet the partner is started, and only once.
        network.Initialized!([new("first", false), new("second", true)]);
        Assert.Equal(1, network.PartnerStarts);
        Assert.Equal(["Adapter: first not ready.", "Adapter: second is initialized. Plus mediation partner"], game.Log.Lines.TakeLast(2));
    }

    [Theory]
    [InlineData(0, "other", true)]
    [InlineData(1, "1.0.0", true)]
    [InlineData(-3, "1.0", false)]
    public void The_settings_switch_ads_off_for_all_or_for_one_exact_version(int visibility, string version, bool off)
    {
        // "1.0.0" is swapped for the running version to make an exact match. "1.0" is left alone
        // and must not match as a mere part of it. Visibility 0 switches ads off whatever the
        // version.
        OrvekSettings.basicSettings = new() { adsVisibility = visibility, disableAdsVersions = version.Replace("1.0.0", AppInfo.Version) };
        Controller.ServerCallBack("Success");
        OrvekBridge.ShowBanner(true);

        Assert.Equal(off, OrvekBridge.IsAdsDisable());
        Assert.Equal(off ? eEventResult.none : eEventResult.requested, Controller.resultBanner);
        // The start made five requests. With ads on, two more follow, the banner's among them;
        // with ads off, none do.
        Assert.Equal(off ? 5 : 7, network.Requests.Count);
    }

    [Theory]
    [InlineData("banner", 12)]
    [InlineData("interstitial", 12)]
    [InlineData("interstitial-text", 12)]
    [InlineData("rewarded", 5)]
    [InlineData("rewarded-interstitial", 9)]
    public void A_failed_load_is_retried_once_counted_from_the_last_failure(string unit, int seconds)
    {
        // The banner is not requested at the start, so it is asked for here to give its case
        // something to fail.
        OrvekBridge.ShowBanner(true);
        var before = network.Requests.Count;
        network.Of(unit)[0].Raise(AdEvent.FailedToLoad);
        game.Run(2);
        network.Of(unit)[0].Raise(AdEvent.FailedToLoad);

        // The failures come 2 seconds apart, and the wait counts from the second. For 12 seconds
        // nothing may happen at 11.9, where a timer from the first failure would have fired
        // already, and one request must exist at 12.1. The last 15 seconds show that no second
        // retry follows.
        game.Run(seconds - 0.1);
        Assert.Equal(before, network.Requests.Count);
        game.Run(0.2);
        Assert.Equal(2, network.Of(unit).Count);
        game.Run(15);
        Assert.Equal(before + 1, network.Requests.Count);
    }

    [Fact]
    public void Interstitials_are_paced_and_a_turn_is_used_up_even_with_nothing_to_show()
    {
        var ad = network.Of("interstitial")[0];
        OrvekBridge.ShowInterstitialAd(true);
        Assert.Single(network.Of("interstitial"));

        ad.Raise(AdEvent.Loaded);
        network.Of("interstitial-text")[0].Raise(AdEvent.Loaded);
        // The call made before anything was loaded has already used up the turn, so one second
        // short of the delay both interstitial kinds are held back, although both are loaded.
        Clock.Skip(OrvekBridge.delayInAds - 1);
        OrvekBridge.ShowInterstitialAd(true);
        OrvekBridge.ShowInterstialAdOnlyText(true);
        Assert.All(network.Requests, request => Assert.Equal(0, request.TimesShown));

        Clock.Skip(1);
        OrvekBridge.ShowInterstitialAd(true);
        ad.Raise(AdEvent.Opening, AdEvent.Closed);
        // Closing destroys the ad and requests its successor.
        Assert.Equal((1, true, 2), (ad.TimesShown, ad.IsDestroyed, network.Of("interstitial").Count));
    }

    [Fact]
    public void The_first_call_for_a_banner_only_requests_it()
    {
        OrvekBridge.ShowBanner(true);
        OrvekBridge.ShowBanner(true);
        var banner = Assert.Single(network.Of("banner"));
        // Two calls make a single request and show nothing; it takes another call after loading to
        // bring the banner up.
        Assert.False(OrvekBridge.IsBannerVisible());

        banner.Raise(AdEvent.Loaded);
        OrvekBridge.ShowBanner(BannerPosition.TopLeft, true);
        Assert.Equal((true, 1, BannerPosition.TopLeft), (OrvekBridge.IsBannerVisible(), banner.TimesShown, banner.Position));

        OrvekBridge.HideBanner();
        Assert.Equal((false, true), (OrvekBridge.IsBannerVisible(), banner.IsDestroyed));
    }

    [Fact]
    public void A_watched_video_pays_through_the_one_slot_and_is_requested_twice()
    {
        var (replaced, paid) = (0, 0);
        OrvekBridge.ShowRewardedVideo(() => replaced++, true);
        // There is one slot for the reward, so this callback replaces the first, which is never
        // paid.
        OrvekBridge.ShowRewardedVideo(() => paid++, true);
        network.Of("rewarded")[0].Raise(AdEvent.Loaded, AdEvent.Opening, AdEvent.Rewarded, AdEvent.Closed);

        Assert.Equal((0, 1, 3), (replaced, paid, network.Of("rewarded").Count));
    }

    [Fact]
    public void A_rewarded_interstitial_exists_only_from_its_load_to_its_dismissal()
    {
        var paid = 0;
        OrvekBridge.ShowInterstitialRewardedVideo(() => paid++);
        // The callback of a refused call is dropped: the total at the end is 1, not 2.
        Assert.Equal("Rewarded ad is not ready yet.", game.Toast);

        var ad = network.Of("rewarded-interstitial")[0];
        ad.Raise(AdEvent.Loaded);
        OrvekBridge.ShowInterstitialRewardedVideo(() => paid++);
        ad.Raise(AdEvent.Opening, AdEvent.Rewarded, AdEvent.Closed);
        game.Step();
        // The ad is gone after its dismissal, so this call must not show it a second time.
        OrvekBridge.ShowInterstitialRewardedVideo(null);

        Assert.Equal((1, 1), (paid, ad.TimesShown));
    }

    [Fact]
    public void The_app_open_ad_shows_once_on_returning_to_the_game()
    {
        var ad = network.Of("app-open")[0];
        // Returning before the ad has loaded shows nothing and does not use up its one showing.
        game.LeaveAndReturn();
        ad.Raise(AdEvent.Loaded);
        Assert.True(OrvekBridge.IsOpenAdAvailable());

        game.LeaveAndReturn();
        ad.Raise(AdEvent.Opening);
        // Leaving while the ad is open must not show it again, and once it has closed there is
        // neither an ad left nor a new request.
        game.LeaveAndReturn();
        ad.Raise(AdEvent.Closed);
        game.LeaveAndReturn();

        Assert.Equal((1, true, false), (ad.TimesShown, ad.IsDestroyed, OrvekBridge.IsOpenAdAvailable()));
        Assert.Single(network.Of("app-open"));
    }
}
