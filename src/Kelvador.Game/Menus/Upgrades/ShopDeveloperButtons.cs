/*
 * Connects the shop's cheat buttons to the player's progress, or destroys the buttons when the
 * shop is not in debug mode.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>Three cheats for whoever is tuning the game.</summary>
public sealed class ShopDeveloperButtons
{
    private const int HackedCoins = 100500;

    public required Button _buttonIncreaseCoins { get; init; }

    public required Button _buttonMaxUpgrades { get; init; }

    public required Button _buttonMinUpgrades { get; init; }

    public void Wire(Action refreshShop, Action reopenShop)
    {
        _buttonIncreaseCoins.Clicked += OnCoinHacked;
        // The joined delegates run in order, so the levels have changed by the time the shop is
        // opened again to show them.
        _buttonMaxUpgrades.Clicked += GlobalCommons.Progress.MaximizeProgressValues + reopenShop;
        _buttonMinUpgrades.Clicked += GlobalCommons.Progress.MinimizeProgressValues + reopenShop;

        void OnCoinHacked()
        {
            // Coins alone need no reopening; a redraw of the shop is enough.
            GlobalCommons.Progress.IncreaseMoney(HackedCoins);
            refreshShop();
            GlobalCommons.Instance.SaveGame();
        }
    }

    public void Remove()
    {
        _buttonIncreaseCoins.Owner.Destroy();
        _buttonMaxUpgrades.Owner.Destroy();
        _buttonMinUpgrades.Owner.Destroy();
    }
}
