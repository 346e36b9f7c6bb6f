using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Physics;

/// <summary>A touch between solid colliders or an overlap with a sensor, as one side sees it.</summary>
/// <param name="Collider">The other side's collider. It may have been destroyed earlier in the same step.</param>
/// <param name="Point">Where they first touched.</param>
/// <param name="IsOverlap">Whether either collider is a sensor.</param>
public readonly record struct Contact(Collider Collider, Vector2 Point, bool IsOverlap)
{
    /// <summary>The other side's object.</summary>
    public SceneObject Other => Collider.Owner;
}
