/*
 * Runs a second ad network's start-up, loading and showing through separate components, and
 * forwards their events to callbacks that the game sets. OnStart calls InitializeAd, which reads
 * the settings and hands them to the initializer. Loading waits until OnAdInitialized receives a
 * success, and showing waits until a load has been reported.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using static Kelvador.Game.Services.AdSettingConstants;

namespace Kelvador.Game.Services;

/// <summary>The wrapper for a second ad network. With none bound it reads its settings and stops there.</summary>
public sealed class AdManager : Component
{
    public static readonly Template Template = new("Settings/AdManager");

    private static readonly Singleton<AdManager> _instance = new();

    public static AdManager Instance => _instance.Find() ?? (_instance.Value = Template.Instantiate().Get<AdManager>());

    public required SettingUpAdProperties _adSettings { get; init; }
    public required AdInitializer _adInitializer { get; init; }

    // These two serve the rewarded unit as well.
    public required AdInterstitialLoading _interstitialLoader { get; init; }
    public required AdInterstitialDisplayer _interstitialDisplayer { get; init; }

    public Action<bool>? OnAdInitializedCallback { get; set; }
    public Action<bool, string>? OnInterstitialAdLoadedCallback { get; set; }
    public Action<bool, string>? OnBannerAdLoadedCallback { get; set; }
    public Action<bool, string>? OnInterstitialAdDisplayedCallback { get; set; }
    public Action<bool, string>? OnBannerAdDisplayedCallback { get; set; }
    public Action? OnInterstitialClickedCallback { get; set; }
    public Action? OnInterstitialCompletedCallback { get; set; }

    public bool _adInitialized { get; private set; }
    public bool _adInterstitialLoaded { get; private set; }
    public bool _adBannerLoaded { get; private set; }
    public eAdUnitId _interstitialUnitId { get; private set; }
    public eAdUnitId _bannerUnitId { get; private set; }
    public eAdUnitId _rewaredUnitId { get; private set; }

    public void InitializeAd()
    {
        // Once start-up has succeeded, further calls do nothing. Without a network the call
        // returns with no retry booked, so another attempt needs another call.
        if (!GamePlatform.Current.Device.IsNetworkReachable || _adInitialized)
            return;

        _adSettings.InitializeSettings();
        if (_adSettings.GetInitStatus())
            _adInitializer.SetupAdInitialization(_adSettings.GameID, _adSettings.TestModeStatus);
    }

    /// <summary>Takes the result of the network's start-up.</summary>
    public void OnAdInitialized(bool result)
    {
        if (result)
        {
            // Until this point all three ids are the enum's zero value, Interstitial_Android.
            // LoadRewardedAd tests _adInitialized, so it does not load under that id by mistake.
            _interstitialUnitId = eAdUnitId.Interstitial_Android;
            _bannerUnitId = eAdUnitId.Banner_Android;
            _rewaredUnitId = eAdUnitId.Rewarded_Android;
            _adInitialized = true;
            _interstitialLoader.OnAdLoaded = ForwardLoaded;
            // The lambdas read the callback property when the event arrives, so a callback set or
            // replaced after start-up is still heard. Assigning the property's value here would
            // fix whatever it held at this moment, even null.
            _interstitialDisplayer.OnAdDisplayed = (shown, message) => OnInterstitialAdDisplayedCallback?.Invoke(shown, message);
            _interstitialDisplayer.OnAdClicked = () => OnInterstitialClickedCallback?.Invoke();
            _interstitialDisplayer.OnAdCompleted = () => OnInterstitialCompletedCallback?.Invoke();
        }

        OnAdInitializedCallback?.Invoke(result);
    }

    public void LoadRewardedAd()
    {
        if (_adInitialized)
            _interstitialLoader.Load(_rewaredUnitId);
    }

    public void DisplayInterstitialAd() => Display(_interstitialUnitId);

    public void DisplayRewardAd() => Display(_rewaredUnitId);

    // The wrapper has no banner displayer.
    public void DisplayBannerAd()
    {
    }

    public void HideBannerAd()
    {
    }

    protected override void OnAttach()
    {
        // Only one manager serves a run: one that cannot claim the place destroys itself.
        if (!_instance.ClaimForRun(this))
            Destroy();
    }

    protected override void OnStart() => InitializeAd();

    private void Display(eAdUnitId unit)
    {
        if (_adInterstitialLoaded)
            _interstitialDisplayer.Show(unit);
    }

    private void ForwardLoaded(bool loaded, string message)
    {
        // Set before the callback runs, so a listener may show the ad from inside it. The flag
        // covers the rewarded unit too, since both share this loader, and a failed load clears it.
        _adInterstitialLoaded = loaded;
        OnInterstitialAdLoadedCallback?.Invoke(loaded, message);
    }
}
