/*
 * Ties bonus types to a sprite name, a template and, where they have one, a coin value or a
 * weapon. Of finds a row by type, which is how effects, sprites and crate drops learn about a
 * pickup; AmmoFor goes the other way, from a weapon to its ammunition box. The rows are built
 * once, when the class is initialised, and the dictionary is made from them.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using static Kelvador.Game.Units.BonusController;

namespace Kelvador.Game.Units;

/// <summary>The table of pickups.</summary>
public static class BonusKinds
{
    private const int PlainCoinValue = 10;

    public static IReadOnlyList<BonusKind> All { get; } =
    [
        Coin(BonusType.coinBonus, "silver", PlainCoinValue),
        Coin(BonusType.bronzeCoinBonus, "bronze", GlobalBalance.COINVALUE_BRONZE),
        Coin(BonusType.goldenCoinBonus, "gold", GlobalBalance.COINVALUE_GOLDEN),
        Coin(BonusType.platinumCoinBonus, "platinum", GlobalBalance.COINVALUE_PLATINUM),

        new(BonusType.healthBonus, "pickups/health", Prefabs.healthBonusPrefab),
        new(BonusType.freezeBonus, "pickups/freeze", Prefabs.freezeBonusPrefab),
        new(BonusType.bombBonus, "pickups/bomb-1", Prefabs.bombBonusPrefab),
        new(BonusType.invisibilityBonus, "pickups/invisibility", Prefabs.invisibilityBonusPrefab),
        new(BonusType.doubleDamageBonus, "pickups/double-damage", Prefabs.doubleDamageBonusPrefab),
        new(BonusType.revealMapBonus, "pickups/reveal-map", Prefabs.revealMapBonusPrefab),

        Ammo(BonusType.ShotgunAmmoBonus, WeaponTypes.shotgun, Prefabs.shotgunAmmoBonus),
        Ammo(BonusType.MinigunAmmoBonus, WeaponTypes.minigun, Prefabs.minigunAmmoBonus),
        Ammo(BonusType.CannonAmmoBonus, WeaponTypes.cannon, Prefabs.cannonAmmoBonus),
        Ammo(BonusType.HomingRocketAmmoBonus, WeaponTypes.homingRocket, Prefabs.homingRocketAmmoBonus),
        Ammo(BonusType.MinesAmmoBonus, WeaponTypes.mines, Prefabs.minesAmmoBonus),
        Ammo(BonusType.GuidedRocketAmmoBonus, WeaponTypes.guidedRocket, Prefabs.guidedRocketAmmoBonus),
        Ammo(BonusType.LaserAmmoBonus, WeaponTypes.laser, Prefabs.laserAmmoBonus),
        Ammo(BonusType.RailgunAmmoBonus, WeaponTypes.railgun, Prefabs.railgunAmmoBonus),
        Ammo(BonusType.RicochetAmmoBonus, WeaponTypes.ricochet, Prefabs.RicochetAmmoBonus),
        Ammo(BonusType.TripleAmmoBonus, WeaponTypes.triple, Prefabs.TripleAmmoBonus),
        Ammo(BonusType.ShockAmmoBonus, WeaponTypes.shocker, Prefabs.ShockAmmoBonus),
    ];

    /// <summary>
    /// Must stay below All: static initialisers run in the order they are written, and this one
    /// reads the list. A type listed twice would make ToDictionary throw, and the class would then
    /// fail to initialise.
    /// </summary>
    private static Dictionary<BonusType, BonusKind> ByType { get; } = All.ToDictionary(kind => kind.Type);

    /// <summary>
    /// A type without a row throws KeyNotFoundException, so a new BonusType needs its row before it
    /// is used.
    /// </summary>
    public static BonusKind Of(BonusType type) => ByType[type];

    /// <summary>
    /// Scans for the first row with that weapon. The machinegun has no row and would throw;
    /// BonusesSpawner leaves it out before it asks.
    /// </summary>
    public static BonusType AmmoFor(WeaponTypes weapon) =>
        All.FirstOrDefault(kind => kind.Ammo == weapon)?.Type
        ?? throw new InvalidOperationException($"uneligible weapon ammo bonus type: {weapon}");

    private static BonusKind Coin(BonusType type, string metal, int value) => new(type, $"pickups/coin-{metal}", null, Coins: value);

    /// <summary>
    /// The sprite name contains the enum member's own name: shotgun gives "pickups/ammo-shotgun".
    /// Renaming a WeaponTypes member therefore changes which sprite is looked up.
    /// </summary>
    private static BonusKind Ammo(BonusType type, WeaponTypes weapon, Template template) =>
        new(type, $"pickups/ammo-{weapon}", template, Ammo: weapon);
}
