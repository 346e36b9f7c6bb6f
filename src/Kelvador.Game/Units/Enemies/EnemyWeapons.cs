/*
 * Maps a weapon type to a new controller for one unit, drawing a concrete type first when asked
 * for a random one.
 */
using Kelvador.Game.Weapons;
using static Kelvador.Game.Weapons.WeaponTypes;

namespace Kelvador.Game.Units;

/// <summary>Arms a unit.</summary>
internal static class EnemyWeapons
{
    // What a random unit may turn out to be. A turret can neither ram nor run away.
    private static readonly WeaponTypes[] TurretLottery = [machinegun, shotgun, minigun, cannon, homingRocket, laser, railgun];
    /// <summary>
    /// Must stay below TurretLottery: static fields initialise in textual order, and the spread
    /// reads that array.
    /// </summary>
    private static readonly WeaponTypes[] TankLottery = [.. TurretLottery, suicide, gold];

    /// <summary>
    /// The owner's type must be set beforehand, since canMove picks the lottery. Neither lottery
    /// holds random, so the call recurses once at most; ricochet, triple and shocker come only by
    /// explicit request.
    /// </summary>
    public static WeaponController SetupWeapon(EnemyTankController owner, WeaponTypes type) => type switch
    {
        machinegun => new MachinegunController(owner),
        shotgun => new ShotgunController(owner),
        minigun => new MinigunController(owner),
        cannon => new EnemyCannonController(owner),
        homingRocket => new EnemyHomingRocketController(owner),
        laser => new LaserController(owner),
        railgun => new EnemyRailgunController(owner),
        suicide => new EnemySuicideController(),
        gold => new GoldenTankWeaponController(owner),
        random => SetupWeapon(owner, Rng.Pick(owner.canMove ? TankLottery : TurretLottery)),
        ricochet => new EnemyRicochetController(owner),
        triple => new TripleController(owner),
        shocker => new ShockerController(owner),
        _ => throw new InvalidOperationException("unknown enemy weapon type"),
    };
}
