using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kelvador.Engine.Physics;

/// <summary>A circle around its object.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Its radius, before the object's scale.</summary>
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    internal override Shape MakeShape(Vector2 scale) => new CircleShape(Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 1);
}
