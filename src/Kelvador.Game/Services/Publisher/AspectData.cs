namespace Kelvador.Game.Services;

/// <summary>An object's local position for the aspect ratios from the range's x to its y.</summary>
public sealed record AspectData(Vector2 range, SceneObject objToPlace, Vector2 pos);
