/*
 * Picks and builds the weapon controller for an enemy's kind of weapon, in a single switch. Some
 * controllers, such as the laser's, also serve the player and are made the enemy's by the tank
 * passed in.
 */
using Kelvador.Game.Units;

namespace Kelvador.Game.Weapons;

/// <summary>Which controller serves an enemy of each kind.</summary>
public static class EnemyWeapons
{
    /// <summary>
    /// A kind without an arm here throws, so a new enemy weapon must be added before any tank
    /// carries it.
    /// </summary>
    public static WeaponController Build(WeaponTypes kind, EnemyTankController etc) => kind switch
    {
        WeaponTypes.machinegun => new MachinegunController(etc),
        WeaponTypes.shotgun => new ShotgunController(etc),
        WeaponTypes.minigun => new MinigunController(etc),
        WeaponTypes.cannon => new EnemyCannonController(etc),
        WeaponTypes.homingRocket => new EnemyHomingRocketController(etc),
        WeaponTypes.laser => new LaserController(etc),
        WeaponTypes.railgun => new EnemyRailgunController(etc),
        WeaponTypes.suicide => new EnemySuicideController(),
        WeaponTypes.gold => new GoldenTankWeaponController(etc),
        WeaponTypes.ricochet => new EnemyRicochetController(etc),
        WeaponTypes.triple => new TripleController(etc),
        WeaponTypes.shocker => new ShockerController(etc),
        _ => throw new InvalidOperationException("unknown enemy weapon type"),
    };
}
