using Kelvador.Game.Units;
using Kelvador.Game.Weapons;
using static Kelvador.Playtest.Battlefield;

namespace Kelvador.Playtest;

/// <summary>Picks whom to fight among those that a player could see and hit.</summary>
internal static class Targeting
{
    /// <summary>How far to keep from a barrel that is being shot.</summary>
    public const float BlastDistance = 2.9f;

    private const float Range = 7.3f;
    private const float BarrelKillDistance = 1.6f;

    // What moves a target up or down the list, in units of distance.
    private const float ThreatBonus = 2, RammerBonus = 2, LoyaltyBonus = 1.5f, SpawnerHandicap = 2.5f, ToughnessHandicap = 1 / 200f;

    public static Target? ChooseFoe(SceneObject? present)
    {
        Target? best = null;
        var bestRank = float.PositiveInfinity;
        foreach (var enemy in Things.AllEnemies)
            Consider(new Target(enemy.TankBase, enemy.hitPoints, HitsHard(enemy)), HandicapOf(enemy));
        foreach (var spawner in Things.AllSpawners)
            Consider(new Target(spawner.Owner, spawner.hitPoints), SpawnerHandicap);
        return best;

        void Consider(Target target, float handicap)
        {
            var rank = DistanceTo(target.Position) + handicap - (target.Thing == present ? LoyaltyBonus : 0);
            if (rank < bestRank && CanHit(target.Thing))
                (best, bestRank) = (target, rank);
        }
    }

    /// <summary>A barrel beside a foe that is quicker to set off than the foe is to shoot, and far enough from the tank.</summary>
    public static Target? BarrelBeside(Target foe)
    {
        foreach (var obstacle in Things.AllDestObstacles)
        {
            if (obstacle.IsBarrel() && obstacle.hitPoints < foe.HitPoints
                && Vector2.Distance(obstacle.Position, foe.Position) < BarrelKillDistance
                && DistanceTo(obstacle.Position) > BlastDistance && CanHit(obstacle.Owner))
            {
                return new Target(obstacle.Owner, obstacle.hitPoints);
            }
        }

        return null;
    }

    public static bool CanHit(SceneObject thing) => DistanceTo(thing.Position) < Range && IsOnShow(thing.Position) && HasShot(Here, thing);

    public static bool HitsHard(EnemyTankController enemy) =>
        enemy.isBoss || enemy.weaponController.WeaponType is WeaponTypes.laser or WeaponTypes.railgun or >= WeaponTypes.ricochet;

    private static float HandicapOf(EnemyTankController enemy) =>
        MathF.Min(enemy.hitPoints * ToughnessHandicap, ThreatBonus)
        - (enemy.SeesPlayer ? ThreatBonus : 0)
        - (enemy.weaponController.WeaponType == WeaponTypes.suicide ? RammerBonus : 0);
}
