using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kelvador.Engine.Physics;

/// <summary>A rectangle around its object.</summary>
public sealed class BoxCollider : Collider
{
    // A level makes the same box for each of its walls. Fixtures take a copy, so one shape can serve them all.
    private static ((Vector2 Size, float CornerCut, Vector2 Scale) Form, Shape? Shape) latest;

    /// <summary>Width and height, before the object's scale.</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    /// <summary>How much is cut off each corner, so that it slides past seams instead of snagging.</summary>
    public float CornerCut { get; set => Reshape(ref field, value); }

    internal override Shape MakeShape(Vector2 scale)
    {
        if (latest.Shape is null || latest.Form != (Size, CornerCut, scale))
            latest = ((Size, CornerCut, scale), Outline(scale));
        return latest.Shape;
    }

    private Shape Outline(Vector2 scale)
    {
        var (x, y, cut) = (Size.X / 2, Size.Y / 2, CornerCut);
        return cut <= 0
            ? PolygonCollider.ShapeOf([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], scale)
            : PolygonCollider.ShapeOf(
                [
                    new(cut - x, -y), new(x - cut, -y), new(x, cut - y), new(x, y - cut),
                    new(x - cut, y), new(cut - x, y), new(-x, y - cut), new(-x, cut - y),
                ],
                scale);
    }
}
