/*
 * Chooses the hint for a visit to the shop and clears it away again. The three Process methods
 * share _isTutorialDisplaying: the first hint to show sets it, and the prize and armour hints then
 * destroy themselves. The weapon hint does not look at it, so its method has to run first.
 * Afterwards the shop reports presses and closed dialogs, and the matching method takes the hint
 * down.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Weapons;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Game.Menus;

/// <summary>The shop's three one-time hints. At most one shows in a visit; the others are removed.</summary>
public sealed class ShopHints
{
    private bool _isTutorialDisplaying;
    private bool _isWeaponTutorialDisplaying;
    private bool _isPrizeTutorialDisplaying;

    public required SceneObject _weaponTutorial { get; init; }

    public required SceneObject _prizeTutorial { get; init; }

    public required SceneObject _armorTutorial { get; init; }

    public void ProcessUpgradeMachinegunTutorial()
    {
        if (!Progress.WeaponUpgradeMessagePending)
        {
            _weaponTutorial.Destroy();
            return;
        }

        const int machinegun = (int)WeaponTypes.machinegun;
        Scene.Find<ScrollView>().Enabled = false;
        Raise(Scene.Find(ShopCatalog.upgradeWeaponButtonNames[machinegun]));
        _isWeaponTutorialDisplaying = _isTutorialDisplaying = true;

        // Index 1 holds the price of the step from level 1 to level 2. At a price of 300, a wallet
        // of 120 is given 180, and one that already covers the price gets nothing.
        var missing = PlayerBalance.WeaponsUpgradesCost[machinegun][1] - Progress.Money;
        if (missing > 0)
            Progress.IncreaseMoney(missing);
    }

    public void ProcessPrizeTutorial(Button prizeButton)
    {
        if (Progress.PrizeTutorialShown || !PrizeTimer.IsPrizeDue || !Progress.IsPrizeUnlocked || _isTutorialDisplaying)
        {
            _prizeTutorial.Destroy();
            return;
        }

        Raise(prizeButton.Owner);
        Progress.PrizeTutorialShown = _isPrizeTutorialDisplaying = _isTutorialDisplaying = true;
        SoundManager.instance.PlayRewadWinSound();
    }

    public void ProcessArmorTutorial(Action pressArmorButton)
    {
        var price = PlayerBalance.armorUpgradeCost[0];
        if (Progress.ArmorUpgradeTutorialShown || Progress.TankArmorLevel > 0 || Progress.Money < price || _isTutorialDisplaying)
        {
            _armorTutorial.Destroy();
            return;
        }

        // Marked as shown right away, so the hint does not return even if the player buys no
        // armour.
        Progress.ArmorUpgradeTutorialShown = _isTutorialDisplaying = true;
        _armorTutorial.FindAll<Button>()[0].Clicked += pressArmorButton;
        _armorTutorial.Find<Label>("ArmorTutorCostText").ShowNumber(price);
    }

    public void OnWeaponPressed(Button item)
    {
        if (!_isWeaponTutorialDisplaying)
            return;

        _isWeaponTutorialDisplaying = false;
        Lower(item.Owner);
        Scene.Find<ScrollView>().Enabled = true;
        Scene.Find("UpgradeMachinegunTutorialCover").Destroy();
    }

    public void OnPrizeTaken(Button prizeButton)
    {
        if (!_isPrizeTutorialDisplaying)
            return;

        _isPrizeTutorialDisplaying = false;
        Lower(prizeButton.Owner);
        _prizeTutorial.Destroy();
    }

    /// <summary>
    /// Serves both answers of the purchase dialog. The pending flag falls here and not when the
    /// weapon hint appears, so a player who leaves before answering meets the hint again.
    /// </summary>
    public void OnCloseDialog()
    {
        _weaponTutorial.Destroy();
        _armorTutorial.Destroy();
        Progress.WeaponUpgradeMessagePending = false;
    }

    private static void Raise(SceneObject widget) => widget.Add(Canvas.Nested(SortingLayers.OverUI));

    private static void Lower(SceneObject widget) => widget.TryGet<Canvas>()?.Destroy();
}
