/*
 * Draws one shop item on the scene object that owns this component. Dress fills in the title and
 * icon, and Show then sets the price, the level marks and the purchase indicator from an upgrade
 * track and the wallet. Show can be repeated after each change, since it first destroys what the
 * last call added. The object's name decides between weapon marks and tank marks, so it must be
 * set before Show runs.
 */
using Kelvador.Game.Core;

namespace Kelvador.Game.Menus;

/// <summary>The face of a shop item: its level marks, and a price tag whose look says whether the wallet covers it.</summary>
public sealed class ShopCard : Component
{
    private const string purchaseIndicatorName = "purchaseIndicator";
    private const string TankMarkName = "levelIndicator";
    private const int TankMarksPerRow = 5;
    private const float TankMarkScale = 0.58f;

    private static readonly Vector2 TankMarkPitch = new(10.45f, -11);
    private static readonly Vector2 FirstSpeedMark = new(-19.4f, -39);
    private static readonly Vector2 FirstArmorMark = new(-20.3f, -33);

    public required Sprite AffordableTag { get; init; }

    public required Sprite TooDearTag { get; init; }

    public required Sprite TopLevelTag { get; init; }

    public void Dress(string title, Sprite icon)
    {
        Owner.Find<Label>("TitleText").Text = title;
        Owner.Find<Image>("Icon").Sprite = icon;
    }

    public void Show(UpgradeTrack track, int wallet)
    {
        ShowPrice(track, wallet);
        if (ShopCatalog.WeaponIndexOf(Owner.Name) >= 0)
            ShowWeaponLevel(track, wallet);
        else
            ShowTankLevel(track, Owner.Name == ShopCatalog.SpeedButtonName ? FirstSpeedMark : FirstArmorMark);
    }

    private void ShowPrice(UpgradeTrack track, int wallet)
    {
        var affordable = track.CanBeBoughtWith(wallet);
        var cost = Owner.Find<Label>("CostText");
        if (track.IsAtTop)
            cost.Text = "MAX";
        else
            cost.ShowNumber(track.Price);

        // The top level is tested first, because affordable is false there too and the item would
        // otherwise look too dear.
        Owner.Find<Image>("PriceTag").Sprite = track.IsAtTop ? TopLevelTag : affordable ? AffordableTag : TooDearTag;
        Owner.Find("Coin").Active = !track.IsAtTop;
        Owner.Find("Star").Active = track.IsAtTop;
        Owner.TryFind(purchaseIndicatorName)?.Destroy();
        if (affordable)
            Prefabs.ItemPurchaseAvailableIndicator.Instantiate(Owner).Name = purchaseIndicatorName;
    }

    private void ShowWeaponLevel(UpgradeTrack track, int wallet)
    {
        var marks = Owner.Find("LevelMarks");
        foreach (var mark in marks.Children)
            mark.Destroy();
        for (var i = 0; i < track.TopLevel; i++)
            (i < track.Level ? Prefabs.WeaponLevelIndicator : Prefabs.WeaponLevelIndicatorInactive).Instantiate(marks);

        // Once lifted, the lock stays off for the visit, whatever is spent afterwards.
        if (track.Level > 0 || track.Price <= wallet)
            Owner.Find("LockBackground").Active = false;
    }

    private void ShowTankLevel(UpgradeTrack track, Vector2 firstMark)
    {
        // These marks sit directly under the item among its other children, so they are told apart
        // by the name given below.
        foreach (var mark in Owner.Children.Where(child => child.Name == TankMarkName))
            mark.Destroy();

        for (var i = 0; i < track.TopLevel; i++)
        {
            var mark = (i < track.Level ? Prefabs.TankLevelIndicator : Prefabs.TankLevelIndicatorInactive).Instantiate(Owner);
            // Five marks fill a row. For i = 7 this gives row 1 and column 2, which puts a speed
            // mark at (-19.4 + 20.9, -39 - 11) = (1.5, -50).
            var (row, column) = Math.DivRem(i, TankMarksPerRow);
            mark.Name = TankMarkName;
            mark.LocalScale = new Vector2(TankMarkScale);
            mark.Box!.AnchoredPosition = firstMark + TankMarkPitch * new Vector2(column, row);
        }
    }
}
