namespace Kelvador.Engine.Ui;

/// <summary>A dragging finger in this frame, in pixels of the logical screen.</summary>
/// <param name="Start">Where it went down.</param>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has moved since the last report.</param>
public readonly record struct Drag(Vector2 Start, Vector2 Position, Vector2 Delta);
