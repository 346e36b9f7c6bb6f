using Kelvador.Engine.Scenes;

namespace Kelvador.Engine.Physics;

/// <summary>A collider that a query found; for a ray, with where and how far along it was met.</summary>
public readonly record struct Hit(Collider Collider, Vector2 Point, float Distance)
{
    /// <summary>The collider's object.</summary>
    public SceneObject Object => Collider.Owner;
}
