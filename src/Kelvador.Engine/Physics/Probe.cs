namespace Kelvador.Engine.Physics;

/// <summary>
/// Asks the physics world what lies where. A mask has bit n set for layer n. A ray's direction may have any length; a ray
/// of no length or direction hits nothing, and a collider that holds its start is hit at distance 0.
/// </summary>
public static class Probe
{
    private static QueryRunner Queries => Runtime.Current.Physics.Queries;

    /// <summary>The nearest collider along a ray.</summary>
    public static bool Ray(Vector2 origin, Vector2 direction, float length, int mask, out Hit hit)
    {
        using var hits = Queries.Ray(origin, direction, length, mask, RayGoal.Nearest);
        hit = hits.Count > 0 ? hits[0] : default;
        return hits.Count > 0;
    }

    /// <summary>Whether a ray meets anything: the cheapest of the three.</summary>
    public static bool RayHits(Vector2 origin, Vector2 direction, float length, int mask)
    {
        using var hits = Queries.Ray(origin, direction, length, mask, RayGoal.Any);
        return hits.Count > 0;
    }

    /// <summary>Whether nothing lies on the straight way between two points.</summary>
    public static bool IsClear(Vector2 from, Vector2 to, int mask) => !RayHits(from, to - from, Vector2.Distance(from, to), mask);

    /// <summary>Every collider along a ray, nearest first. Take the result with <c>using</c>.</summary>
    public static Hits RayAll(Vector2 origin, Vector2 direction, float length, int mask) =>
        Queries.Ray(origin, direction, length, mask, RayGoal.All);

    /// <summary>Every collider that a circle really overlaps. Take the result with <c>using</c>.</summary>
    public static Hits Circle(Vector2 center, float radius, int mask) => Queries.Overlap(center, radius, mask);

    /// <summary>A collider that holds a point, or null.</summary>
    public static Collider? Point(Vector2 point, int mask)
    {
        using var hits = Queries.Overlap(point, 0, mask);
        return hits.Count > 0 ? hits[0].Collider : null;
    }
}
