using Kelvador.Game.Core;
using Kelvador.Game.World;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>Follows a route to a goal, and says what has to be shot out of the way.</summary>
internal sealed class Navigator(RouteMap map)
{
    private const float Reached = 0.35f;
    private const float DiggingDistance = 1.5f;
    private const int PlacesAhead = 4;

    /// <summary>The places still to pass, the next one last.</summary>
    private readonly List<Vector2> route = [];

    public void Plan(SceneObject? goal)
    {
        if (goal is null)
            route.Clear();
        else
            map.Trace(goal.Position, route);
    }

    /// <summary>The first breakable thing on the next stretch of the route, if it can be shot from here.</summary>
    public DestructableObstacleController? FindObstacle()
    {
        var from = Here;
        for (var i = route.Count - 1; i >= Math.Max(0, route.Count - PlacesAhead); from = route[i--])
        {
            // A corner piece leaves the middle of its cell free, and still lets no tank through.
            using var near = Probe.Circle(route[i], Reached, LayerMasks.onlyDestructableObstaclesLayerMask);
            if ((FirstInTheWay(from, route[i]) ?? (near.Count > 0 ? near[0].Object : null)) is { } met)
                return HasShot(Here, met) ? met.TryGet<DestructableObstacleController>() : null;
        }

        return null;
    }

    /// <summary>The way to drive; zero at the goal, or while waiting for an obstacle to fall.</summary>
    public Vector2 Steer(DestructableObstacleController? beingShot)
    {
        while (route.Count > 1 && DistanceTo(route[^1]) < Reached)
            route.RemoveAt(route.Count - 1);
        var standOff = beingShot is null ? 0 : beingShot.IsWallSegment() ? DiggingDistance : Targeting.BlastDistance + 1;
        return route.Count == 0 || (beingShot is not null && DistanceTo(beingShot.Position) < standOff) ? Vector2.Zero : route[^1] - Here;
    }
}
