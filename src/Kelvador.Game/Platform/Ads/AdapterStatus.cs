namespace Kelvador.Game.Platform;

public sealed record AdapterStatus(string Name, bool IsReady);
