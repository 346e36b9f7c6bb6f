/*
 * Compares the player's money with the next price of each sold weapon, of the armour and of the
 * speed, and stops at the first one that is affordable.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Hud;

internal static class AffordableUpgrades
{
    /// <summary>Whether the wallet pays for anything that the shop sells.</summary>
    public static bool Exist(GlobalGameStats progress)
    {
        var money = progress.Money;
        return Enum.GetValues<WeaponTypes>().Where(IsSold).Any(CanBuyWeapon)
            || CanBuy(PlayerBalance.armorUpgradeCost, progress.TankArmorLevel)
            || CanBuy(PlayerBalance.speedUpgradeCost, progress.TankSpeedLevel);

        bool CanBuyWeapon(WeaponTypes type) => CanBuy(PlayerBalance.WeaponsUpgradesCost[(int)type], progress.WeaponsLevels[(int)type]);

        // The level is the index of the next price, so a level equal to the array's length has
        // nothing left to buy.
        bool CanBuy(int[] prices, int level) => level < prices.Length && prices[level] <= money;
    }

    private static bool IsSold(WeaponTypes type) =>
        !PlayerBalance.PlayerUnavailableWeaponIndexesList.Contains((int)type) && !PlayerBalance.LockedWeaponTypes.Contains(type);
}
