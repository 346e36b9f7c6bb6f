/*
 * Holds one set of weapon, speed and armor levels, with Weapons indexed by WeaponTypes cast to
 * int. Starting gives the lowest allowed set and Top the highest. Limit clamps an instance in
 * place between those two.
 */
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Core;

/// <summary>How far a tank is upgraded.</summary>
internal sealed class UpgradeLevels
{
    private static readonly int WeaponCount = Enum.GetValues<WeaponTypes>().Length;

    public int[] Weapons { get; set; } = new int[WeaponCount];

    public int Speed { get; set; }

    public int Armor { get; set; }

    public static UpgradeLevels Starting()
    {
        var levels = new UpgradeLevels();
        // Because of this 1, Limit also lifts a machinegun at 0 back to 1, while other weapons may
        // stay at 0.
        levels.Weapons[(int)WeaponTypes.machinegun] = 1;
        return levels;
    }

    /// <summary>
    /// The top level is the number of prices. Every weapon takes the length of the first price row.
    /// </summary>
    public static UpgradeLevels Top() => new()
    {
        Weapons = [.. Enumerable.Repeat(PlayerBalance.WeaponsUpgradesCost[0].Length, WeaponCount)],
        Speed = PlayerBalance.speedUpgradeCost.Length,
        Armor = PlayerBalance.armorUpgradeCost.Length,
    };

    /// <summary>Brings every level within what the shop sells: the balance's tables have no other rows.</summary>
    public void Limit()
    {
        var (least, most) = (Starting(), Top());
        for (var weapon = 0; weapon < WeaponCount; weapon++)
            Weapons[weapon] = Math.Clamp(Weapons[weapon], least.Weapons[weapon], most.Weapons[weapon]);
        Speed = Math.Clamp(Speed, least.Speed, most.Speed);
        Armor = Math.Clamp(Armor, least.Armor, most.Armor);
    }
}
