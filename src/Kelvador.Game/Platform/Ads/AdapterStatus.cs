namespace Kelvador.Game.Platform;

/// <summary>Whether one of the ad network's partners has started.</summary>
public sealed record AdapterStatus(string Name, bool IsReady);
