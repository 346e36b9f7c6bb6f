using Kelvador.Game.Core;

namespace Kelvador.Game.Services;

/// <summary>For trying screens out: every ad is ready, and over as soon as it is asked for.</summary>
public sealed class StubAdProvider : IAdProvider
{
    public void Initialize()
    {
    }

    public bool IsRewardedAdReady() => true;

    public bool IsForcedAdReady() => true;

    public void ShowForcedAd(Action<AdsProcessor.AdDisplayResult> callback)
    {
        callback(AdsProcessor.AdDisplayResult.Finished);
        GlobalCommons.Instance.AdsProcessor.ProcessInterstitialAdComplete();
    }

    public void ShowRewardedAd(Action<AdsProcessor.AdDisplayResult> callback)
    {
        callback(AdsProcessor.AdDisplayResult.Finished);
        GlobalCommons.Instance.AdsProcessor.ProcessRewardedAdComplete();
    }
}
