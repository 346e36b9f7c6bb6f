namespace Kelvador.Game.Services;

/// <summary>Loads full-screen ads, the rewarded ones too.</summary>
public sealed class AdInterstitialLoading : AdLoading;
