using Kelvador.Game.Core;
using Kelvador.Game.Text;
using Kelvador.Game.Weapons;

namespace Kelvador.Game.Menus;

/// <summary>What the shop sells. An item is known by the name of its button.</summary>
public static class ShopCatalog
{
    public const string SpeedButtonName = "UpgradeTankSpeedButton";
    public const string ArmorButtonName = "UpgradeTankArmorButton";

    /// <summary>By weapon type. The list ends before the weapons that are not for sale yet.</summary>
    public static readonly string[] upgradeWeaponButtonNames =
    [
        "UpgradeMachinegunButton", "UpgradeShotgunButton", "UpgradeMinigunButton", "UpgradeCannonButton", "UpgradeHomingRocketButton",
        "UpgradeMineButton", "UpgradeGuidedRocketButton", "UpgradeLaserButton", "UpgradeRailgunButton", "UpgradeSuicideButton",
        "UpgradeGoldButton", "UpgradeRandomButton", "UpgradeRicochetButton",
    ];

    public static IEnumerable<WeaponTypes> WeaponsOnSale => Enumerable.Range(0, upgradeWeaponButtonNames.Length)
        .Except(PlayerBalance.PlayerUnavailableWeaponIndexesList)
        .Select(index => (WeaponTypes)index);

    /// <summary>The weapon type of an item, as an index; -1 for an item that is no weapon.</summary>
    public static int WeaponIndexOf(string itemName) => Array.IndexOf(upgradeWeaponButtonNames, itemName);

    public static (string Title, string Description) TextsOf(string itemName, bool owned)
    {
        var (word, pitchChanges) = itemName switch
        {
            "UpgradeMachinegunButton" => ("Machinegun", false),
            "UpgradeShotgunButton" => ("Shotgun", true),
            "UpgradeMinigunButton" => ("Minigun", true),
            "UpgradeCannonButton" => ("Cannon", true),
            "UpgradeHomingRocketButton" => ("HomingMsl", true),
            "UpgradeMineButton" => ("Mines", true),
            "UpgradeGuidedRocketButton" => ("GuidedMsl", true),
            "UpgradeLaserButton" => ("Laser", true),
            "UpgradeRailgunButton" => ("Railgun", true),
            "UpgradeRicochetButton" => ("Ricochet", true),
            SpeedButtonName => ("Speed", false),
            ArmorButtonName => ("Armor", false),
            _ => throw new ArgumentException("unknown shop item type to confirm"),
        };
        var state = !pitchChanges ? "" : owned ? "Purchased" : "Unpurchasee";
        return (Phrase.Of($"Upgrade{word}HeaderTxt"), Phrase.Of($"Upgrade{word}{state}DescriptionTxt"));
    }

    /// <summary>Whether a sum pays for the next step of anything on sale.</summary>
    public static bool SellsAnythingFor(int coins) => WeaponsOnSale
        .Select(weapon => upgradeWeaponButtonNames[(int)weapon])
        .Concat([ArmorButtonName, SpeedButtonName])
        .Any(item => TrackOf(item).CanBeBoughtWith(coins));

    /// <summary>How far the player has upgraded an item, and what its steps cost.</summary>
    public static UpgradeTrack TrackOf(string itemName)
    {
        var progress = GlobalCommons.Progress;
        return WeaponIndexOf(itemName) switch
        {
            >= 0 and var weapon => new(progress.WeaponsLevels[weapon], PlayerBalance.WeaponsUpgradesCost[weapon]),
            _ when itemName == SpeedButtonName => new(progress.TankSpeedLevel, PlayerBalance.speedUpgradeCost),
            _ => new(progress.TankArmorLevel, PlayerBalance.armorUpgradeCost),
        };
    }
}
