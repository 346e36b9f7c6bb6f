namespace Kelvador.Game.Hud;

/// <summary>A queued question, already localised. The scale is carried along but not applied.</summary>
public sealed record ShowConfirmationDialogRequest(string Question, Action YesEvent, Action? NoEvent, float Scale);
