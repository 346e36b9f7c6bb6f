namespace Kelvador.Game.Services;

/// <summary>The secondary ad wrapper's settings, as they are stored.</summary>
public sealed record CachedAdSettings(string GameId = "", bool TestModeStatus = false);
