namespace Kelvador.Game.Core;

/// <summary>A queued scene change; an immediate one has short fades.</summary>
public sealed record SceneTransfer(string SceneName, bool Immediate);
