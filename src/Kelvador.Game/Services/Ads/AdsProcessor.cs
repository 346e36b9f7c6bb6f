/*
 * Decides when an ad may be shown, from the time since the last one and from limits that remote
 * settings can change. Init must run once to listen for those settings and to start the rewarded
 * timer. A rewarded video goes from CanShowRewardedAd to ShowRewardedVideo, which hands it to
 * AdImplementation; a forced interstitial is only booked by ShowForcedAd and shown by the caller.
 * Both silence the game, and the matching Process method brings the music back.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Game.Services;

/// <summary>Paces ads by the wall clock, and is the game's one way to a rewarded video. Nothing of it is saved.</summary>
public sealed class AdsProcessor
{
    private const int DefaultRewadInterval = 180;
    private const int DefaultInitialRewadAvailability = 90;
    private const int DefaultSkippableAdInterval = 540;

    private static readonly PerRun<InterstitialRules> Rules = new(() => new InterstitialRules());

    public enum AdDisplayResult
    {
        Finished = 0,
        Skipped = 1,
        Failed = 2,
    }

    /// <summary>
    /// ShowForcedAd does not consult these rules. A caller has to test the ones that fit its moment
    /// before it books an ad.
    /// </summary>
    public static int InterstitialAdsLevelsCompletedRequired => Rules.Value.LevelsCompletedRequired;
    public static bool InterstitialAdsRequireShotgunToShowOnLevelFailed => Rules.Value.RequireShotgunOnLevelFailed;
    public static bool InterstitialAdsAllowedBeforeLevelStart => Rules.Value.BeforeLevelStart;
    public static bool InterstitialAdsAllowedAfterLevelFinish => Rules.Value.AfterLevelFinish;
    public static bool InterstitialAdsAllowedOnLevelRestart => Rules.Value.OnLevelRestart;

    /// <summary>
    /// Starts at the time of construction, so with the default interval the first forced
    /// interstitial is due 540 seconds into the processor's life.
    /// </summary>
    public DateTime LastTimeFiredInterstitialAd { get; private set; } = Clock.Calendar;
    public DateTime LastTimeFiredRewardedAd { get; private set; } = Clock.Calendar;
    public int RewadIntervalSeconds { get; private set; } = DefaultRewadInterval;
    public int InitialRewadAvailabilitySeconds { get; private set; } = DefaultInitialRewadAvailability;
    public int SkippableAdIntervalSeconds { get; private set; } = DefaultSkippableAdInterval;
    public bool RewardedAdInProgress { get; private set; }
    public bool InterstitialAdInProgress { get; private set; }

    public static int GetInterstitialAdsLevelsCompletedRequired() => InterstitialAdsLevelsCompletedRequired;

    public static bool GetInterstitialAdsRequireShotgunToShowOnLevelFailed() => InterstitialAdsRequireShotgunToShowOnLevelFailed;

    public static bool GetInterstitialAdsAllowedBeforeLevelStart() => InterstitialAdsAllowedBeforeLevelStart;

    public static bool GetInterstitialAdsAllowedAfterLevelFinish() => InterstitialAdsAllowedAfterLevelFinish;

    public static bool GetInterstitialAdsAllowedOnLevelRestart() => InterstitialAdsAllowedOnLevelRestart;

    /// <summary>Dates the last video back, so that the first offer of a run comes sooner than the rest.</summary>
    public void Init()
    {
        GamePlatform.Current.RemoteSettings.Updated += HandleRemoteSettingsUpdate;
        // The wait for the first video is the interval less this head start: with the defaults,
        // 180 - 90 = 90 seconds. A larger head start shortens the wait, and one as long as the
        // interval removes it.
        LastTimeFiredRewardedAd = Clock.Calendar.AddSeconds(-InitialRewadAvailabilitySeconds);
    }

    public void HandleRemoteSettingsUpdate()
    {
        var remote = GamePlatform.Current.RemoteSettings;
        RewadIntervalSeconds = remote.GetInt("REWAD_INTERVAL_SECONDS", DefaultRewadInterval);
        InitialRewadAvailabilitySeconds = remote.GetInt("INITIAL_REWAD_AVAIL_SECONDS", DefaultInitialRewadAvailability);
        SkippableAdIntervalSeconds = remote.GetInt("SKIPPABLE_AD_INTERVAL_SECONDS", DefaultSkippableAdInterval);

        // A fresh record supplies the fallbacks, so a key that is absent from an update returns to
        // its default instead of keeping the value of an earlier update.
        var usual = new InterstitialRules();
        Rules.Value = new InterstitialRules(
            remote.GetInt("INTERSTITIAL_ADS_LEVELS_COMPLETED_REQUIRED", usual.LevelsCompletedRequired),
            remote.GetBool("INTERSTITIAL_ADS_REQUIRE_SHOTGUN_TO_SHOW_ON_LEVEL_FAILED", usual.RequireShotgunOnLevelFailed),
            remote.GetBool("INTERSTITIAL_ADS_ALLOWED_BEFORE_LEVEL_START", usual.BeforeLevelStart),
            remote.GetBool("INTERSTITIAL_ADS_ALLOWED_AFTER_LEVEL_FINISH", usual.AfterLevelFinish),
            remote.GetBool("INTERSTITIAL_ADS_ALLOWED_ON_LEVEL_RESTART", usual.OnLevelRestart));
    }

    public bool CanShowRewardedAd() =>
        AdImplementation.Instance.AdReady() && GetTimeSinceLastRewardedAdFiredSeconds() >= RewadIntervalSeconds;

    /// <summary>
    /// The cast drops the fraction: after 179.9 seconds this gives 179, which CanShowRewardedAd
    /// still refuses against an interval of 180.
    /// </summary>
    public int GetTimeSinceLastRewardedAdFiredSeconds() => (int)(Clock.Calendar - LastTimeFiredRewardedAd).TotalSeconds;

    public int GetTimeSinceLastInterstititalAdFiredMilliseconds() => (int)(Clock.Calendar - LastTimeFiredInterstitialAd).TotalMilliseconds;

    /// <summary>Restarts both timers and silences the game even if no video shows. The callback hears the outcome once.</summary>
    public bool ShowRewardedVideo(Action<AdDisplayResult> callback)
    {
        // Both timers take the same instant, so a rewarded video also holds back the next forced
        // interstitial for a whole interval. A forced interstitial does not move the rewarded
        // timer in return.
        LastTimeFiredInterstitialAd = LastTimeFiredRewardedAd = Clock.Calendar;
        SoundManager.instance.StopAllAudioSources();
        AdImplementation.Instance.DisplayRewardAd(callback);
        return true;
    }

    /// <summary>
    /// Books a forced interstitial if one is due. The caller shows it, reports through the callback
    /// and ends with <see cref="ProcessInterstitialAdComplete"/>.
    /// </summary>
    public bool ShowForcedAd(Action<AdDisplayResult> callback)
    {
        // With the last ad at 12:00:00 and an interval of 540 seconds, a booking is refused until
        // 12:09:00 and accepted from that instant on. A refusal changes neither the sound nor the
        // timers.
        if (IsAdInProgress() || Clock.Calendar - LastTimeFiredInterstitialAd < TimeSpan.FromSeconds(SkippableAdIntervalSeconds))
            return false;

        SoundManager.instance.StopAllAudioSources();
        // Stays set until ProcessInterstitialAdComplete. If the caller leaves that out, every
        // later booking is refused and ShiftAdTimers has no effect.
        InterstitialAdInProgress = true;
        LastTimeFiredInterstitialAd = Clock.Calendar;
        return true;
    }

    public void ProcessInterstitialAdComplete()
    {
        SoundManager.instance.RestoreMusic();
        InterstitialAdInProgress = false;
    }

    public void ProcessRewardedAdComplete()
    {
        SoundManager.instance.RestoreMusic();
        RewardedAdInProgress = false;
    }

    public bool IsAdInProgress() => InterstitialAdInProgress || RewardedAdInProgress;

    /// <summary>Puts the next forced interstitial off; the rewarded timer is not moved.</summary>
    public void ShiftAdTimers(TimeSpan pauseTimespan)
    {
        // Moving the last time forward moves the due time with it: an ad due at 12:09 becomes due
        // at 12:14 after a shift of five minutes. Nothing is moved while an ad is in progress.
        if (!IsAdInProgress())
            LastTimeFiredInterstitialAd += pauseTimespan;
    }

    private sealed record InterstitialRules(
        int LevelsCompletedRequired = 4,
        bool RequireShotgunOnLevelFailed = true,
        bool BeforeLevelStart = false,
        bool AfterLevelFinish = true,
        bool OnLevelRestart = false);
}
