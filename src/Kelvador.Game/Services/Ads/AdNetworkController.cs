/*
 * Loads, shows and replaces the game's ads, starting once ServerCallBack hears publisher settings
 * that allow them. Apart from the app-open ad, each kind pairs an ad field with an AdSupply: the
 * supply decides when an ad is due and calls a Request method here, which creates the ad through
 * Load and routes its events back to the supply's Handle. Handle updates State, reports where a
 * reporter was given, and asks for a successor once the ad is spent. Replacement therefore depends
 * on those events reaching Handle. The show methods act on the current ad, and what they do
 * without one differs by kind.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>The one component that talks to the ad network. It keeps an ad of each kind loaded for the bridge to show.</summary>
public sealed class AdNetworkController : Component
{
    /// <summary>
    /// These delays follow a failed load only. A video that fails to load leaves State at
    /// failedToLoad; 5 seconds later the supply calls Request, which goes through because only
    /// requested, loaded and opening hold it back.
    /// </summary>
    private const double RetrySeconds = 12;
    private const double RewardedRetrySeconds = 5;
    private const double RewardedInterstitialRetrySeconds = 9;
    private const string Keyword = "tank-game";
    private const string TestDevice = "studio-test-device";
    private const string NotReadyToast = "Rewarded ad is not ready yet.";

    private static readonly Singleton<AdNetworkController> Registered = new();

    private readonly AdSupply banners, interstitials, textInterstitials, videos, rewardedInterstitials;
    private readonly AppOpenAdSlot appOpen = new();
    /// <summary>
    /// Apart from rewardedInterstitialAd, these are assigned when an ad is requested, so a field
    /// that is not null may hold one that is still loading. State or IsLoaded tells whether it can
    /// be shown.
    /// </summary>
    private IAd? bannerView, interstitialAd, interstitalAdOT, rewardedAd, rewardedInterstitialAd;

    public AdNetworkController()
    {
        banners = new AdSupply(this, RetrySeconds, RequestBanner);
        interstitials = new AdSupply(this, RetrySeconds, RequestInterstitial);
        textInterstitials = new AdSupply(this, RetrySeconds, RequestTextInterstitial);
        videos = new AdSupply(this, RewardedRetrySeconds, RequestVideo, ReportVideo);
        rewardedInterstitials = new AdSupply(
            this, RewardedInterstitialRetrySeconds, RequestRewardedInterstitial, ReportRewardedInterstitial);
    }

    public static AdNetworkController? instance => Registered.Value;

    public bool useTestAds { get; init; }
    public bool requestOnlyText { get; init; } = true;
    public bool requestRVI { get; init; } = true;
    public BannerPosition bannerPos { get; init; }

    /// <summary>The publisher's settings have turned ads off.</summary>
    public bool disableAds { get; private set; }

    public bool isBannerVisible { get; private set; }
    public bool isShowingAppOpenAd => appOpen.IsShowing;
    public IAd? appOpenAd => appOpen.Loaded;

    public eEventResult resultBanner => banners.State;
    public eEventResult resultInt => interstitials.State;
    public eEventResult resultIntOT => textInterstitials.State;
    public eEventResult resultRV => videos.State;
    public eEventResult resultIRV => rewardedInterstitials.State;

    private static IAdNetwork Network => GamePlatform.Current.Ads;

    private AdUnits Units => useTestAds ? AdUnits.Test : AdUnits.Live;

    /// <summary>Starts the ads or turns them off by the publisher's settings, after a failed fetch too.</summary>
    public void ServerCallBack(string msg)
    {
        Log.Info("Server Call Back " + msg);
        if (OrvekSettings.basicSettings is not { } settings)
            return;

        // Until settings arrive the flag is false, so a show method may already request an ad.
        // Turning it on stops new requests but does not withdraw ads that have loaded.
        disableAds = !settings.AllowsAds();
        if (!disableAds)
            StartAds();
    }

    /// <summary>Whether a rewarded video has been requested. It need not have loaded.</summary>
    public bool IsRewardAdsAvaialble() => rewardedAd is not null;

    public bool IsOpenAdAvailable() => !isShowingAppOpenAd && appOpenAd is not null;

    public void ShowRewardedAd() => ShowOrToast(rewardedAd);

    public void ShowRewardedInterstitialAd() => ShowOrToast(rewardedInterstitialAd);

    /// <summary>Shows the banner if one has loaded, and otherwise requests one for the next time.</summary>
    public void ShowBanner(BannerPosition? position = null)
    {
        if (bannerView is null || resultBanner != eEventResult.loaded)
        {
            banners.Request();
            return;
        }

        isBannerVisible = true;
        bannerView.Show();
        // Without a place the banner stays where it was, which at first is the bannerPos given to
        // it in Load.
        if (position is { } place)
            bannerView.Position = place;
    }

    public void DestroyBannerAd()
    {
        if (bannerView is null)
            return;

        // The field goes on holding the destroyed view, so it is this State that makes the next
        // ShowBanner request a new banner instead of showing the old one.
        banners.State = eEventResult.none;
        isBannerVisible = false;
        bannerView.Destroy();
    }

    public void ShowInterstitialAd() => ShowOrRequest(interstitialAd, interstitials);

    public void ShowInterstitialAdOnlyText() => ShowOrRequest(interstitalAdOT, textInterstitials);

    public void DestroyInterstitialAd() => interstitialAd?.Destroy();

    public void DestroyInterstitialAdOnlyText() => interstitalAdOT?.Destroy();

    public void ShowAppOpenAd()
    {
        if (!isShowingAppOpenAd)
            appOpenAd?.Show();
    }

    public void OpenAdInspector() => Network.OpenInspector();

    protected override void OnAttach()
    {
        Registered.Value = this;
        Owner.KeepAcrossScenes = true;
    }

    /// <summary>
    /// Paired with the removal in OnDeactivated. Without that, a second activation would subscribe
    /// twice and each notice would run ServerCallBack twice.
    /// </summary>
    protected override void OnActivated() => OrvekSettings.GameSettingsFetchNotifies += ServerCallBack;

    protected override void OnDeactivated() => OrvekSettings.GameSettingsFetchNotifies -= ServerCallBack;

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            ShowAppOpenAd();
    }

    private static void ShowOrToast(IAd? ad)
    {
        if (ad is null)
            OrvekBridge.ToastMessage(NotReadyToast);
        else
            ad.Show();
    }

    private static void ShowOrRequest(IAd? ad, AdSupply supply)
    {
        if (ad is { IsLoaded: true })
            ad.Show();
        else
            supply.Request();
    }

    private static void ReportVideo(AdEvent what)
    {
        // The supply calls this before it requests the next video, and not at all for a failed
        // load, which it handles by its retry. The reward goes to the bridge directly, while a
        // failed show and a closing are posted to the runtime. Loading and opening need no report
        // and fall through.
        if (what == AdEvent.Rewarded)
            OrvekBridge.CallBackRewarded();
        else if (what == AdEvent.FailedToShow)
            Runtime.Current.Post(() => AdImplementation.Instance.OnRewardDisplayed(false, nameof(AdEvent.FailedToShow)));
        else if (what == AdEvent.Closed)
            Runtime.Current.Post(() => AdImplementation.Instance.OnRewardClosed());
    }

    private static void ReportRewardedInterstitial(AdEvent what)
    {
        if (what == AdEvent.Rewarded)
            OrvekBridge.CallBackIRewarded();
    }

    private static void GreetAdapters(IReadOnlyList<AdapterStatus> adapters)
    {
        foreach (var (name, isReady) in adapters)
        {
            Log.Info($"Adapter: {name}" + (isReady ? " is initialized. Plus mediation partner" : " not ready."));
            if (isReady)
                Network.InitializeMediationPartner();
        }
    }

    private void StartAds()
    {
        Network.Configure(new AdConfiguration(PausesGameWhileCovered: true, ChildDirected: null, [AdConfiguration.Emulator, TestDevice]));
        Network.Initialize(GreetAdapters);

        // Runs for each settings notice that allows ads. The supplies skip a kind that is already
        // requested, loaded or showing, whereas the app-open ad has no supply and is loaded anew
        // each time. Banners are left out: the first ShowBanner requests one.
        interstitials.Request();
        videos.Request();
        if (requestRVI)
            rewardedInterstitials.Request();
        if (requestOnlyText)
            textInterstitials.Request();
        Load(AdKind.AppOpen, Units.android_OpenAd_Id, appOpen.Handle);
    }

    private void RequestBanner() => Replace(ref bannerView, AdKind.Banner, Units.android_Banner_Id, banners);

    private void RequestInterstitial() => Replace(ref interstitialAd, AdKind.Interstitial, Units.android_Interstitial_Id, interstitials);

    private void RequestTextInterstitial()
    {
        if (requestOnlyText)
            Replace(ref interstitalAdOT, AdKind.Interstitial, Units.android_Interstitial_Id_Only_Text, textInterstitials);
        else
            textInterstitials.State = eEventResult.none;
    }

    // The old video is dropped but not destroyed: it may have paid its reward and still owe its closing.
    private void RequestVideo()
    {
        if (disableAds)
        {
            videos.State = eEventResult.none;
            return;
        }

        rewardedAd = Load(AdKind.Rewarded, Units.android_Rewarded_Id, (_, what) =>
        {
            // Handle ends by calling Request for whatever it is given except a failed load. An
            // impression says nothing about whether a new video is due, so it is kept out.
            if (what != AdEvent.ImpressionRecorded)
                videos.Handle(what);
        });
    }

    private void RequestRewardedInterstitial()
    {
        if (disableAds || !requestRVI)
            return;

        Load(AdKind.RewardedInterstitial, Units.android_Rewarded_Interstitial_Id, (ad, what) =>
        {
            // Held only from loading until closing or a failed show, so ShowRewardedInterstitialAd
            // puts up the toast at other times. The field is cleared before the posted Handle asks
            // for a successor.
            if (what == AdEvent.Loaded)
                rewardedInterstitialAd = ad;
            else if (what is AdEvent.Closed or AdEvent.FailedToShow)
                rewardedInterstitialAd = null;
            if (what != AdEvent.ImpressionRecorded)
                Runtime.Current.Post(() => rewardedInterstitials.Handle(what));
        });
    }

    private void Replace(ref IAd? current, AdKind kind, string unit, AdSupply supply)
    {
        if (disableAds)
        {
            supply.State = eEventResult.none;
            return;
        }

        // The old ad is destroyed before its successor is created, so one kind does not keep two.
        // The disableAds test comes first, which leaves the current ad alone when ads are off.
        current?.Destroy();
        current = Load(kind, unit, (_, what) =>
        {
            if (what is AdEvent.Loaded or AdEvent.FailedToLoad or AdEvent.Opening or AdEvent.Closed)
                supply.Handle(what);
        });
    }

    private IAd Load(AdKind kind, string unit, Action<IAd, AdEvent> listener)
    {
        var ad = Network.Create(kind, unit);
        ad.Position = bannerPos;
        // Subscribed before loading starts, so that an event raised during the Load call is not
        // missed.
        ad.Raised += what => listener(ad, what);
        ad.Load(Keyword);
        return ad;
    }
}
