/*
 * Pulls one coin's body towards the player's hull by adding a force at physics steps.
 * BonusController calls Reset when the coin is set up from the pool, and Step from then on. Step
 * works out the direction afresh, while Check, at short random intervals, decides whether to pull
 * and how hard; its answer holds until the next check.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Units;

/// <summary>Draws a coin to a tank that is near and in view; once the level is won, from anywhere and through walls.</summary>
internal sealed class CoinAttraction(Body coin)
{
    private const float playerAttractDistance = 3.5f;
    private const float EndlessDistance = 100500;
    private const float ForcePerFactor = 0.01f;

    // On a won level the pull grows with the distance, and with every check.
    private const float HomingReferenceDistance = 10;
    private const float HomingGain = 0.04f;
    private const float WeakestHoming = 0.7f;

    private float levelCompleteAttractSpeedFactor = Rng.Range(0.8f, 1.2f);
    private double nextCheckTime;
    private bool attractToPlayer;
    private float distanceFactor;

    public void Reset()
    {
        coin.Owner.Layer = PhysicsLayers.Pickups;
        // A time long past makes the next check due at once, so a reused coin does not act on its
        // last answer.
        nextCheckTime = Battle.LongAgo;
    }

    public void Step()
    {
        if (Battle.Player.PlayerDead)
            return;

        var isWon = Battle.State.LevelCompletionPending;
        if (isWon)
            coin.Owner.Layer = PhysicsLayers.HitPlayerOnly;

        var toPlayer = Battle.Player.HullPosition - coin.Position;
        if (Clock.Fixed > nextCheckTime)
            Check(toPlayer.Length(), isWon);
        if (attractToPlayer || isWon)
            coin.AddForce(toPlayer.Normalized * distanceFactor * ForcePerFactor);
    }

    private void Check(float distance, bool isWon)
    {
        nextCheckTime = Clock.Fixed + Rng.Range(0.1f, 0.2f);
        var reach = isWon ? EndlessDistance : playerAttractDistance;
        attractToPlayer = isWon || (distance < reach && Battle.IsClear(coin.Position, Battle.Player.HullPosition));
        if (!attractToPlayer)
            return;

        // The nearer the coin, the stronger the pull: 0.8 at a distance of 0.7, and close to 0
        // near the edge at 3.5.
        distanceFactor = (reach - distance) / reach;
        if (!isWon)
            return;

        levelCompleteAttractSpeedFactor += HomingGain;
        // At a distance of 20 and a speed factor of 1.04 this gives about 2.08; at 5 it would be
        // 0.52, so the floor of 0.7 applies.
        distanceFactor = MathF.Max(distanceFactor * distance / HomingReferenceDistance * levelCompleteAttractSpeedFactor, WeakestHoming);
    }
}
