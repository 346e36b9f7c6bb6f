using Kelvador.Game.Core;
using Kelvador.Game.Weapons;

namespace Kelvador.Playtest;

/// <summary>One thing in the shop that can be raised level by level.</summary>
/// <param name="Name">Its name in a <see cref="Loadout"/>.</param>
/// <param name="Button">Its item in the shop.</param>
/// <param name="Weapon">Null for the armour and the engine.</param>
/// <param name="FirstAppeal">How much the autopilot wants its first level, against its price; 0 for weapons that it cannot use.</param>
/// <param name="Appeal">The same for the later levels.</param>
internal sealed record Upgrade(string Name, string Button, WeaponTypes? Weapon, float FirstAppeal, float Appeal)
{
    private static readonly Upgrade Armor = new("armor", "UpgradeTankArmorButton", null, 3, 2.5f);
    private static readonly Upgrade Speed = new("speed", "UpgradeTankSpeedButton", null, 0.6f, 0.4f);

    public static IReadOnlyList<Upgrade> All { get; } =
    [
        Armor,
        Speed,
        new("machinegun", "UpgradeMachinegunButton", WeaponTypes.machinegun, 3, 3),
        new("shotgun", "UpgradeShotgunButton", WeaponTypes.shotgun, 1.5f, 0.5f),
        new("minigun", "UpgradeMinigunButton", WeaponTypes.minigun, 3, 0.6f),
        new("cannon", "UpgradeCannonButton", WeaponTypes.cannon, 2.5f, 0.6f),
        new("homing", "UpgradeHomingRocketButton", WeaponTypes.homingRocket, 2.5f, 0.6f),
        new("mines", "UpgradeMineButton", WeaponTypes.mines, 0, 0),
        new("guided", "UpgradeGuidedRocketButton", WeaponTypes.guidedRocket, 0, 0),
        new("laser", "UpgradeLaserButton", WeaponTypes.laser, 4, 0.6f),
        new("railgun", "UpgradeRailgunButton", WeaponTypes.railgun, 3, 0.6f),
        new("ricochet", "UpgradeRicochetButton", WeaponTypes.ricochet, 1, 0.5f),
    ];

    /// <summary>At index L, the price of going from level L to the next.</summary>
    public int[] Prices =>
        Weapon is { } weapon ? PlayerBalance.WeaponsUpgradesCost[(int)weapon]
        : this == Armor ? PlayerBalance.armorUpgradeCost
        : PlayerBalance.speedUpgradeCost;

    public int LevelIn(GlobalGameStats record) =>
        Weapon is { } weapon ? record.WeaponsLevels[(int)weapon] : this == Armor ? record.TankArmorLevel : record.TankSpeedLevel;

    public void SetLevel(GlobalGameStats record, int level)
    {
        if (Weapon is { } weapon)
            record.WeaponsLevels[(int)weapon] = level;
        else if (this == Armor)
            record.TankArmorLevel = level;
        else
            record.TankSpeedLevel = level;
    }

    /// <summary>The best value for money, affordable or not: what is worth having is worth saving for.</summary>
    public static (Upgrade Upgrade, int Price)? MostWanted(GlobalGameStats record) => (
        from upgrade in All
        let level = upgrade.LevelIn(record)
        where level < upgrade.Prices.Length && upgrade.Appeal > 0
        let price = upgrade.Prices[level]
        orderby price / (level == 0 ? upgrade.FirstAppeal : upgrade.Appeal)
        select ((Upgrade, int)?)(upgrade, price)).FirstOrDefault();
}
