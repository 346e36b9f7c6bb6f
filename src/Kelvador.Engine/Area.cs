namespace Kelvador.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    /// <summary>The middle.</summary>
    public Vector2 Center => (Min + Max) / 2;

    /// <summary>Width and height.</summary>
    public Vector2 Size => Max - Min;

    /// <summary>The rectangle of a size around a point.</summary>
    public static Area Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    /// <summary>Whether a point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Whether a circle may reach into the rectangle.</summary>
    public bool IsNear(Vector2 point, float radius) =>
        point.X >= Min.X - radius && point.X <= Max.X + radius && point.Y >= Min.Y - radius && point.Y <= Max.Y + radius;

    /// <summary>The point of the rectangle nearest to another point.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Vector2.Clamp(point, Min, Max);

    /// <summary>What the two rectangles share; it has no size when they are apart.</summary>
    public Area Intersect(Area other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Area(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>Whether the two share more than an edge.</summary>
    public bool Overlaps(Area other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>Whether another lies wholly inside it.</summary>
    public bool Holds(Area other) => Contains(other.Min) && Contains(other.Max);

    /// <summary>The smallest rectangle around both.</summary>
    public Area Union(Area other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The upright rectangle around this one carried into another space.</summary>
    public Area Transformed(in Matrix3x2 toSpace)
    {
        var across = new Vector2(toSpace.M11, toSpace.M12) * Size.X;
        var up = new Vector2(toSpace.M21, toSpace.M22) * Size.Y;
        return Around(Vector2.Transform(Center, toSpace), Vector2.Abs(across) + Vector2.Abs(up));
    }
}
