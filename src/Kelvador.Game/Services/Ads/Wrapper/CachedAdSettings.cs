namespace Kelvador.Game.Services;

public sealed record CachedAdSettings(string GameId = "", bool TestModeStatus = false);
