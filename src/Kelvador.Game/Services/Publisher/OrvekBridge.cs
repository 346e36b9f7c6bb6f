using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>
/// The game's one way to the publisher's ads and overlay. Where these are absent a call does nothing and a query answers false.
/// The flag that some calls take changes nothing. The component itself only listens for the publisher's settings.
/// </summary>
public sealed class OrvekBridge : Component
{
    /// <summary>An app's store page, less its identifier.</summary>
    public const string urlPlayStore = PublisherPages.AppDetails;

    private const int BigAdEvery = 3;

    private static readonly PerRun<RunState> State = new(() => new RunState());

    /// <summary>The least seconds between two interstitials.</summary>
    public static float delayInAds => State.Value.delayInAds;

    private static AdNetworkController? Controller => AdNetworkController.instance;

    private static OrvekUI? Overlay => OrvekUI.instance;

    public static void Rate() => OpenStorePage(AppInfo.Identifier);

    public static void OpenStorePage(string appId) => WebAddress.Open(WebAddress.WithId(urlPlayStore, appId));

    public static void ButtonYouTubeSubscribe() => WebAddress.Open(PublisherPages.VideoChannel + "?sub_confirmation=1");

    public static void ShowBanner(bool show) => Controller?.ShowBanner();

    public static void ShowBanner(BannerPosition position, bool show) => Controller?.ShowBanner(position);

    public static void HideBanner() => Controller?.DestroyBannerAd();

    public static bool IsBannerVisible() => Controller is { isBannerVisible: true };

    public static void ShowInterstitialAd(bool show) => TakeInterstitialTurn()?.ShowInterstitialAd();

    public static void ShowInterstialAdOnlyText(bool show) => TakeInterstitialTurn()?.ShowInterstitialAdOnlyText();

    public static bool IsRewardAdsAvaialble() => Controller?.IsRewardAdsAvaialble() ?? false;

    /// <summary>The callback runs when the reward is earned. There is one slot: it replaces any earlier one.</summary>
    public static void ShowRewardedVideo(Action? callBack, bool show)
    {
        State.Value.callBack = callBack;
        Controller?.ShowRewardedAd();
    }

    public static void ShowInterstitialRewardedVideo(Action? callBack)
    {
        State.Value.callBack = callBack;
        Controller?.ShowRewardedInterstitialAd();
    }

    public static void CallBackRewarded() => State.Value.callBack?.Invoke();

    public static void CallBackIRewarded() => State.Value.callBack?.Invoke();

    public static bool IsOpenAdAvailable() => Controller?.IsOpenAdAvailable() ?? false;

    public static void ShowOpenAd(bool show) => Controller?.ShowAppOpenAd();

    public static bool IsAdsDisable() => Controller is { disableAds: true };

    public static void ShowBigAd() => Overlay?.ShowBigAd();

    public static bool IsBigAdVisible() => Overlay?.IsBigAdActive() ?? false;

    /// <summary>Shows the publisher's own ad, then two interstitials, and so on by turns.</summary>
    public static void ShowAdvanceAd()
    {
        if (State.Value.bigAdCount % BigAdEvery == 0)
            ShowBigAd();
        else
            ShowInterstitialAd(true);
        State.Value.bigAdCount++;
    }

    public static void ShowMoreGames() => Overlay?.ShowMoreGames();

    public static void ShowExitAds() => Overlay?.ShowExitAd();

    public static void HideExitAds() => Overlay?.ShowBannerIfWasShowing();

    public static void ToastMessage(string msg) => Overlay?.ShowToastMsg(msg);

    /// <summary>A sprite of a whole picture, pivoted at its centre. Textures never change, so it can share the pixels.</summary>
    public static Sprite ConvertTextureToSprite(Texture texture) => Sprite.Of("downloaded", texture);

    protected override void OnActivated() => OrvekSettings.GameSettingsFetchNotifies += TakeDelay;

    protected override void OnDeactivated() => OrvekSettings.GameSettingsFetchNotifies -= TakeDelay;

    // The turn is used up whether or not the controller has an ad to show.
    private static AdNetworkController? TakeInterstitialTurn()
    {
        var state = State.Value;
        var tooSoon = state.firstAdCount != 0 && (float)(Clock.Now - state.lastAdsShownedTime) < state.delayInAds;
        if (tooSoon || Controller is not { } controller)
            return null;

        state.firstAdCount++;
        state.lastAdsShownedTime = Clock.Now;
        return controller;
    }

    private static void TakeDelay(string message)
    {
        if (OrvekSettings.basicSettings is { } settings)
            State.Value.delayInAds = settings.delayInAds;
    }

    private sealed class RunState
    {
        public Action? callBack;
        public double lastAdsShownedTime;
        public float delayInAds;
        public int firstAdCount, bigAdCount;
    }
}
