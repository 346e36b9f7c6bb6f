/*
 * Answers overlaps and rays through the native world's queries, whose callbacks read the arguments
 * from fields. Overlap applies pending changes, borrows a list from the pool and fills it; Ray
 * begins with an overlap at its origin and then casts into the same list. The fields serve only
 * the query under way, while each result keeps its list until disposed.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kelvador.Engine.Physics;

/// <summary>Carries out rays and overlaps without allocating. No game code runs while one is under way.</summary>
internal sealed class QueryRunner
{
    /// <summary>
    /// Answers to the library's ray cast; a fraction between 0 and 1 shortens the ray to that
    /// point.
    /// </summary>
    private const float IgnoreAndGoOn = -1, Stop = 0, GoOn = 1;

    private readonly PhysicsWorld world;
    private readonly Stack<List<Hit>> pool = new();
    private readonly RayCastReportFixtureDelegate onRayHit;
    private readonly QueryReportFixtureDelegate onNearby;
    private List<Hit> found = [];
    private Vector2 center;
    private float radius, rayLength;
    private int mask;
    private RayGoal goal;

    public QueryRunner(PhysicsWorld world) => (this.world, onRayHit, onNearby) = (world, OnRayHit, OnNearby);

    /// <summary>
    /// The box query only finds candidates, and OnNearby tests their real shapes. Radius 0 asks
    /// what holds the point.
    /// </summary>
    public Hits Overlap(Vector2 center, float radius, int mask)
    {
        world.ApplyChanges();
        var hits = new Hits(pool);
        (found, this.center, this.radius, this.mask) = (hits.List, center, radius, mask);
        var box = new AABB((center - new Vector2(radius)).ToNative(), (center + new Vector2(radius)).ToNative());
        world.Native.QueryAABB(onNearby, ref box);
        return hits;
    }

    public Hits Ray(Vector2 origin, Vector2 direction, float length, int mask, RayGoal goal)
    {
        var end = origin + direction.Normalized * length;
        // Written as a negation so that NaN, which fails both comparisons, is turned away too.
        if (!(length > 0 && Vector2.DistanceSquared(origin, end) > 0))
            return new Hits(pool);

        // The library's rays miss a collider that holds their start, and a muzzle can be inside a wall.
        var hits = Overlap(origin, 0, mask);
        if (hits.Count > 0 && goal != RayGoal.All)
            return hits;

        (rayLength, this.goal) = (length, goal);
        world.Native.RayCast(onRayHit, origin.ToNative(), end.ToNative());
        return hits;
    }

    private float OnRayHit(Fixture fixture, NativeVector point, NativeVector normal, float fraction)
    {
        if (Wanted(fixture) is not { } collider)
            return IgnoreAndGoOn;

        var hit = new Hit(collider, point.ToEngine(), fraction * rayLength);
        // Hits arrive in no set order, so each is inserted by distance: 6 goes between 4 and 9.
        var place = found.Count;
        while (place > 0 && found[place - 1].Distance > hit.Distance)
            place--;
        found.Insert(place, hit);
        // For the nearest, a hit at 3 on a ray of 10 returns 0.3, so nothing farther is reported.
        return goal switch
        {
            RayGoal.Any => Stop,
            RayGoal.Nearest => found[0].Distance / rayLength,
            _ => GoOn,
        };
    }

    private bool OnNearby(Fixture fixture)
    {
        if (Wanted(fixture) is { } collider && Reaches(fixture.Shape, fixture.Body.GetLocalPoint(center.ToNative()).ToEngine()))
            found.Add(new Hit(collider, center, 0));
        return true;
    }

    private Collider? Wanted(Fixture fixture) =>
        ((int)fixture.CollisionCategories & mask) != 0 && fixture.Tag is Collider { IsDestroyed: false } collider ? collider : null;

    /// <summary>
    /// The point is in the body's space, where a circle sits at the origin. Corners run
    /// counter-clockwise, so a negative cross product puts the point outside that edge. For a
    /// square from (-1, -1) to (1, 1), the point (1.5, 0) is 0.5 from the right edge and is reached
    /// with radius 0.6.
    /// </summary>
    private bool Reaches(Shape shape, Vector2 point)
    {
        if (shape is not PolygonShape { Vertices: var corners })
            return point.Length() <= shape.Radius + radius;

        var isInside = true;
        for (var i = 0; i < corners.Count; i++)
        {
            var from = corners[i].ToEngine();
            var edge = corners[(i + 1) % corners.Count].ToEngine() - from;
            var offset = point - from;
            if (edge.X * offset.Y - edge.Y * offset.X >= 0)
                continue;

            isInside = false;
            if (Vector2.Distance(offset, edge * Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1)) < radius)
                return true;
        }

        return isInside;
    }
}
