using Kelvador.Game.Core;
using static Kelvador.Game.Services.AdsProcessor;

namespace Kelvador.Game.Services;

/// <summary>Passes requests on to the ad services and reports a rewarded video's outcome once. It goes with its scene.</summary>
public sealed class AdImplementation : Component
{
    private const string StatusParameter = "Status";

    private static readonly Singleton<AdImplementation> _instance = new();

    private readonly Runtime runtime = Runtime.Current;
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private Action<AdDisplayResult>? _callback;

    public static AdImplementation Instance =>
        _instance.Find() ?? (_instance.Value = new SceneObject(nameof(AdImplementation)).Add<AdImplementation>());

    public bool BannerDisplaying => false;

    // What the secondary wrapper has reported, if its handlers are connected.
    public bool _adInitialized { get; private set; }
    public bool _adBannerLoaded { get; private set; }
    public bool _adRewardLoaded { get; private set; }

    /// <summary>Whether a rewarded ad has been requested. It need not have loaded.</summary>
    public bool AdReady() => OrvekBridge.IsRewardAdsAvaialble();

    public void InitializeAd() => AdManager.Instance.InitializeAd();

    public void LoadRewardAd() => AdManager.Instance.LoadRewardedAd();

    /// <summary>Does nothing: the ad controller loads a banner when one is first asked for.</summary>
    public void LoadBannerAd()
    {
    }

    public void HideBannerAd() => OrvekBridge.HideBanner();

    /// <summary>Shows a rewarded video. A callback that is still waiting for an earlier one is dropped.</summary>
    public void DisplayRewardAd(Action<AdDisplayResult> callback)
    {
        _callback = callback;
        var ready = AdReady();
        OrvekBridge.ShowRewardedVideo(OnRewardCompleted, true);
        if (!ready)
            Report(AdDisplayResult.Failed);
    }

    /// <summary>The viewer earned the reward. Any thread may say so.</summary>
    public void OnRewardCompleted()
    {
        if (Environment.CurrentManagedThreadId == mainThread)
            Complete();
        else
            runtime.Post(Complete);

        void Complete()
        {
            LoadRewardAd();
            Report(AdDisplayResult.Finished);
        }
    }

    public void OnRewardDisplayed(bool adDisplayed, string message)
    {
        if (adDisplayed)
            return;

        LoadRewardAd();
        Report(AdDisplayResult.Failed);
    }

    public void OnRewardClosed() => Report(AdDisplayResult.Skipped);

    public void OnAdInitialized(bool result)
    {
        _adInitialized = result;
        LoadRewardAd();
    }

    public void OnRewardLoaded(bool rewardLoaded, string message)
    {
        AnalyticsInitialization.Instance?.LogEvent("Reward Ad Loading", StatusParameter, message);
        _adRewardLoaded = rewardLoaded;
    }

    public void OnBannerLoaded(bool bannerLoaded, string message)
    {
        AnalyticsInitialization.Instance?.LogEvent("Banner Ad Loading", StatusParameter, message);
        _adBannerLoaded = _adInitialized && bannerLoaded;
        if (_adBannerLoaded)
            DisplayBannerAd();
    }

    /// <summary>Makes this the facade for the rest of the run. Only needed with ads from the secondary wrapper.</summary>
    public void KeepAsInstance()
    {
        if (!_instance.ClaimForRun(this))
            Destroy();
    }

    /// <summary>Listens to the secondary wrapper. Only a game that takes its ads from there needs it.</summary>
    public void ConnectWrapper()
    {
        var wrapper = AdManager.Instance;
        wrapper.OnAdInitializedCallback += OnAdInitialized;
        wrapper.OnInterstitialAdLoadedCallback += OnRewardLoaded;
        wrapper.OnInterstitialAdDisplayedCallback += OnRewardDisplayed;
        wrapper.OnInterstitialCompletedCallback += OnRewardCompleted;
        wrapper.OnBannerAdLoadedCallback += OnBannerLoaded;
    }

    private static void DisplayBannerAd() => OrvekBridge.ShowBanner(true);

    private void Report(AdDisplayResult result)
    {
        var waiting = _callback;
        _callback = null;
        waiting?.Invoke(result);
    }
}
