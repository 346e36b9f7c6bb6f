using Kelvador.Game.Core;
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Finds what a shot can go for, and hands damage to whatever it struck.</summary>
internal static class Targets
{
    private const float SearchRange = 5;

    /// <summary>Damages the owner of a collider. True for a hit by the player: on an enemy, a spawner or an obstacle.</summary>
    public static bool Strike(SceneObject struck, float damage, DamageTypes type)
    {
        if (!struck.Exists())
            return false;

        struck.TryGetAbove<IDamageable>()?.ApplyDamage(damage, type);
        return IsEnemyOrSpawner(struck) || struck.Layer == PhysicsLayers.DestructableObstacles;
    }

    public static bool IsEnemyOrSpawner(SceneObject struck) => struck.Layer is PhysicsLayers.EnemyTankBase or PhysicsLayers.EnemiesSpawner;

    /// <summary>The nearest wanted enemy hull in range and in clear sight of a point; failing that, the nearest such spawner.</summary>
    public static SceneObject? FindClosestTarget(Vector2 from, Predicate<SceneObject> isWanted)
    {
        var tracker = Battle.Tracker;
        SceneObject? closest = null;
        var closestDistance = float.PositiveInfinity;

        for (var i = 0; i < tracker.AllEnemies.Count; i++)
        {
            if (tracker.AllEnemies[i].IsEnemyEnabled())
                Consider(tracker.AllEnemies[i].TankBase);
        }

        if (closest is not null)
            return closest;

        for (var i = 0; i < tracker.AllSpawners.Count; i++)
            Consider(tracker.AllSpawners[i].Owner);
        return closest;

        void Consider(SceneObject candidate)
        {
            var distance = Vector2.Distance(from, candidate.Position);
            if (distance <= SearchRange && distance < closestDistance && candidate.Exists() && isWanted(candidate)
                && Battle.IsClear(from, candidate.Position))
            {
                (closest, closestDistance) = (candidate, distance);
            }
        }
    }
}
