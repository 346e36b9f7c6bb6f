namespace Kelvador.Game.Hud;

/// <summary>A queued message, already localised. The scale is carried along but not applied.</summary>
public sealed record ShowSimpleMessageRequest(string MessageText, float Scale);
