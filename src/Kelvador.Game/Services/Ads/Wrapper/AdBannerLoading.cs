namespace Kelvador.Game.Services;

/// <summary>Loads banners.</summary>
public sealed class AdBannerLoading : AdLoading;
