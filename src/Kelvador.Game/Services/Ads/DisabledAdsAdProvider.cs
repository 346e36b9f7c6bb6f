namespace Kelvador.Game.Services;

/// <summary>For a build without ads: none is ever ready, and whoever asks anyway is not kept waiting.</summary>
public sealed class DisabledAdsAdProvider : IAdProvider
{
    public void Initialize()
    {
    }

    public bool IsRewardedAdReady() => false;

    public bool IsForcedAdReady() => false;

    public void ShowForcedAd(Action<AdsProcessor.AdDisplayResult> callback) => callback(AdsProcessor.AdDisplayResult.Finished);

    public void ShowRewardedAd(Action<AdsProcessor.AdDisplayResult> callback) => callback(AdsProcessor.AdDisplayResult.Finished);
}
