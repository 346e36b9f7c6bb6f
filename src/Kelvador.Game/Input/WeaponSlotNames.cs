using Kelvador.Game.Weapons;

namespace Kelvador.Game.Input;

/// <summary>What a weapon's button and ammunition bar are called on the selector's panel.</summary>
public sealed record WeaponSlotNames(WeaponTypes Weapon, string Button, string AmmoBar)
{
    /// <summary>In the order in which the panel shows them.</summary>
    public static IReadOnlyList<WeaponSlotNames> All { get; } =
    [
        new(WeaponTypes.machinegun, "MachinegunButton", "MachinegunAmmoBar"),
        new(WeaponTypes.shotgun, "ShotgunButton", "ShotgunAmmoBar"),
        new(WeaponTypes.minigun, "MinigunButton", "MinigunAmmoBar"),
        new(WeaponTypes.cannon, "CannonButton", "CannonAmmoBar"),
        new(WeaponTypes.homingRocket, "HomingRocketsButton", "HomingRocketAmmoBar"),
        new(WeaponTypes.mines, "MinesButton", "MinesAmmoBar"),
        new(WeaponTypes.guidedRocket, "GuidedRocketButton", "GuidedRocketAmmoBar"),
        new(WeaponTypes.laser, "LaserButton", "LaserAmmoBar"),
        new(WeaponTypes.railgun, "RailgunButton", "RailgunAmmoBar"),
        new(WeaponTypes.ricochet, "RicochetButton", "RicochetAmmoBar"),
        new(WeaponTypes.triple, "TripleButton", "TripleAmmoBar"),
        new(WeaponTypes.shocker, "ShockerButton", "ShockerAmmoBar"),
    ];
}
