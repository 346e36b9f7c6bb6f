namespace Kelvador.Game.Platform;

/// <summary>The formats of ads.</summary>
public enum AdKind
{
    Banner,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
