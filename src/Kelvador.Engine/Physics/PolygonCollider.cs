/*
 * Turns corners into a native polygon, scaling each one on the way; BoxCollider builds its
 * outlines through the same ShapeOf.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Kelvador.Engine.Physics;

/// <summary>A convex outline of three to eight corners in its object's space.</summary>
public sealed class PolygonCollider(params Vector2[] corners) : Collider
{
    internal static Shape ShapeOf(ReadOnlySpan<Vector2> corners, Vector2 scale)
    {
        var outline = new Vertices(corners.Length);
        foreach (var corner in corners)
            outline.Add((corner * scale).ToNative());
        // The density of 1 is provisional: PhysicsProxy.Rebuild replaces it once it knows the area
        // of all the object's shapes.
        return new PolygonShape(outline, 1);
    }

    internal override Shape MakeShape(Vector2 scale) => ShapeOf(corners, scale);
}
