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
        levels.Weapons[(int)WeaponTypes.machinegun] = 1;
        return levels;
    }

    public static UpgradeLevels Top() => new()
    {
        Weapons = [.. Enumerable.Repeat(PlayerBalance.WeaponsUpgradesCost[0].Length, WeaponCount)],
        Speed = PlayerBalance.speedUpgradeCost.Length,
        Armor = PlayerBalance.armorUpgradeCost.Length,
    };
}
