namespace Kelvador.Game.Services;

/// <summary>Shows full-screen ads, the rewarded ones too.</summary>
public sealed class AdInterstitialDisplayer : AdDisplayer;
