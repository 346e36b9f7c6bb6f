namespace Kelvador.Game.Hud;

/// <summary>Messages sent by a server, as JSON.</summary>
public sealed record ServerMessagesList(List<string?>? Messages);
