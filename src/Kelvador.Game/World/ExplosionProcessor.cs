using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.World;

/// <summary>Every blast in the game. Damage and push fall off with distance, and only indestructible walls give shelter.</summary>
public static class ExplosionProcessor
{
    /// <summary>How far beyond its radius a blast wakes dormant enemies.</summary>
    private const float WakeMargin = 2;

    private const float PlayerShove = 0.25f;
    private const float PlayerShoveInterval = 1;

    private static readonly PerRun<double> LastTimePushedPlayer = new();

    /// <summary>Who caused a blast. That side takes no damage from it, but is still pushed.</summary>
    public enum ExplosionTrigger
    {
        player = 0,
        enemy = 1,
        neutral = 2,
    }

    /// <param name="trigger">Who caused it.</param>
    /// <param name="center">Where it bursts.</param>
    /// <param name="explosionDamage">The damage at the centre.</param>
    /// <param name="explosionImpulse">The push at the centre.</param>
    /// <param name="fallbackCenter">Where it bursts instead if the centre is inside a wall.</param>
    /// <param name="explosionRadius">Where damage and push have fallen to nothing.</param>
    /// <param name="damageType">What the player's tank is told; everything else takes plain explosion damage.</param>
    /// <param name="fallbackPoints">Without a fallback centre: the shot's earlier places, oldest first, for the same use.</param>
    /// <param name="playSound">Whether the common explosion sound plays.</param>
    public static ExplosionResult ProcessExplosion(
        ExplosionTrigger trigger,
        Vector2 center,
        float explosionDamage,
        float explosionImpulse,
        Vector2? fallbackCenter,
        float explosionRadius,
        DamageTypes damageType,
        ReadOnlySpan<Vector2> fallbackPoints,
        bool playSound)
    {
        center = OutsideWalls(center, fallbackCenter, fallbackPoints);
        var gameplay = GameplayCommons.Instance;
        gameplay.effectsSpawner.CreateExplosionEffect(center, explosionRadius, playSound, spawnDarkSmoke: true);
        WakeEnemies(gameplay.enemiesTracker, center, explosionRadius + WakeMargin);

        var (enemyWasHit, obstacleWasHit) = (false, false);
        using var hits = Probe.Circle(center, explosionRadius, LayerMasks.enemiesPlayerMinesSpawnersDestructbleObstaclesLayerMask);
        foreach (var hit in hits)
        {
            var target = hit.Object;
            var distance = Vector2.Distance(center, hit.Collider.Bounds.ClosestPoint(center));
            var direction = (target.Position - center).Normalized;
            if (!target.Exists() || Probe.RayHits(center, direction, distance, LayerMasks.onlyIndestructableObstaclesLayerMask))
                continue;

            var factor = (explosionRadius - distance) / explosionRadius;
            var amount = factor * explosionDamage;
            switch (target.Layer)
            {
                case PhysicsLayers.EnemyTankBase when trigger != ExplosionTrigger.enemy:
                    target.Parent!.Get<EnemyTankController>().ApplyDamage(amount, DamageTypes.explosionDamage);
                    enemyWasHit = true;
                    break;
                case PhysicsLayers.EnemiesSpawner when trigger != ExplosionTrigger.enemy:
                    target.Get<EnemySpawnerController>().ApplyDamage(amount, DamageTypes.explosionDamage);
                    enemyWasHit = true;
                    break;
                case PhysicsLayers.PlayersTankBase when trigger != ExplosionTrigger.player:
                    target.Parent!.Get<PlayersTankController>().ApplyDamage(amount, damageType);
                    Shove(target, factor * direction);
                    break;
                case PhysicsLayers.DestructableObstacles:
                    target.Get<DestructableObstacleController>().ApplyDamage(amount, DamageTypes.explosionDamage);
                    obstacleWasHit = true;
                    break;
            }

            if (target.TryGet<Body>() is { IsLive: true } body)
                body.AddImpulse(factor * explosionImpulse * direction);
        }

        return new ExplosionResult(enemyWasHit || obstacleWasHit, enemyWasHit);
    }

    private static Vector2 OutsideWalls(Vector2 center, Vector2? fallbackCenter, ReadOnlySpan<Vector2> fallbackPoints)
    {
        if (!IsInsideWall(center))
            return center;
        if (fallbackCenter is { } fallback)
            return fallback;

        for (var i = fallbackPoints.Length - 1; i >= 0; i--)
        {
            if (!IsInsideWall(fallbackPoints[i]))
                return fallbackPoints[i];
        }

        return center;
    }

    private static bool IsInsideWall(Vector2 point) => Probe.Point(point, LayerMasks.allObstacleTypesLayerMask) is not null;

    private static void WakeEnemies(EnemiesTracker tracker, Vector2 center, float reach)
    {
        foreach (var enemy in tracker.AllEnemies)
        {
            if (!enemy.IsEnemyEnabled() && Vector2.Distance(enemy.TankBase.Position, center) <= reach)
                enemy.ForceEnableEnemy();
        }
    }

    private static void Shove(SceneObject playersHull, Vector2 push)
    {
        if (Clock.Since(LastTimePushedPlayer.Value) <= PlayerShoveInterval)
            return;

        LastTimePushedPlayer.Value = Clock.Fixed;
        playersHull.Position += (push * PlayerShove).Limited(GlobalCommons.gridSize * PlayerShove);
    }
}
