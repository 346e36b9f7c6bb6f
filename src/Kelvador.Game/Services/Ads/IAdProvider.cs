namespace Kelvador.Game.Services;

/// <summary>A source of forced and rewarded ads.</summary>
public interface IAdProvider
{
    void Initialize();

    bool IsRewardedAdReady();

    bool IsForcedAdReady();

    void ShowForcedAd(Action<AdsProcessor.AdDisplayResult> callback);

    void ShowRewardedAd(Action<AdsProcessor.AdDisplayResult> callback);
}
