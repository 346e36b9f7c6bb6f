using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>The points that a tank drives along after a player whom it cannot see.</summary>
internal sealed class ChaseTrail
{
    /// <summary>How near a point counts as reached. Each point lies this much beyond its target to make up for it.</summary>
    public const float chaseWaypointReachedTreshhold = 0.1f;

    private const float LongestLeg = 2;

    private readonly QueueLI<Vector2> playerChasePoints = new();
    private Vector2 playerChaseFailsafePoint;
    private SceneObject? enemyChaseBuiltThrough;

    public Vector2? Head => playerChasePoints.TryPeek(out var head) ? head : null;

    public void Clear()
    {
        playerChasePoints.Clear();
        playerChasePoints.Untouched = true;
        enemyChaseBuiltThrough = null;
    }

    public void Start(Vector2 from, Vector2 target)
    {
        Clear();
        Append(from, target);
    }

    /// <summary>Starts a trail that leads to the player by way of another tank's hull.</summary>
    public void StartThrough(SceneObject guide, Vector2 from, Vector2 player)
    {
        Start(from, guide.Position);
        Append(playerChasePoints.Last, player);
        playerChaseFailsafePoint = from;
        enemyChaseBuiltThrough = guide;
    }

    /// <summary>Adds a point whenever the player has driven far enough from the last one, or round a corner.</summary>
    public void BuildChaseQueue(Vector2 player)
    {
        var last = playerChasePoints.Last;
        if (Vector2.Distance(last, player) > LongestLeg || !Battle.IsClear(last, player))
            Append(last, player);
    }

    public void Advance() => playerChasePoints.Dequeue();

    /// <summary>If the hull that blocks the way is the very one that the trail leads through, goes back to the start first.</summary>
    public void BackAwayFrom(SceneObject hull)
    {
        if (hull != enemyChaseBuiltThrough || !playerChasePoints.Untouched)
            return;

        var oldPoints = playerChasePoints.Count;
        playerChasePoints.Enqueue(playerChaseFailsafePoint);
        for (var i = 0; i < oldPoints; i++)
            playerChasePoints.Enqueue(playerChasePoints.Dequeue());
        enemyChaseBuiltThrough = null;
    }

    private void Append(Vector2 from, Vector2 target) =>
        playerChasePoints.Enqueue(target + (target - from).Normalized * chaseWaypointReachedTreshhold);
}
