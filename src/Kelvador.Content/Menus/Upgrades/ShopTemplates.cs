/*
 * Supplies the templates that the shop is built from: weapon cards, level marks, lock covers,
 * price text and the purchase dialog. Register ties each prefab key to a builder. Weapon and tank
 * cards share Card, which lays out the frame, icon, title and price tag; WeaponCard then adds a
 * column for level marks and a lock cover, while AddTankCard resizes the icon and places the card
 * on its parent. Card, WeaponCard and LockedCover instantiate other prefabs by key, so those keys
 * must be registered before a card is made.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using static Kelvador.Content.Kit.Surfaces;

namespace Kelvador.Content.Menus;

/// <summary>The shop's cards, their small parts, and the purchase dialog.</summary>
internal static class ShopTemplates
{
    /// <summary>
    /// Also the cell size of the weapon rack's grid in UpgradesScene, so a change here moves the
    /// whole rack.
    /// </summary>
    public static readonly Vector2 WeaponCardSize = new(112, 162);

    // The level marks of speed and armour have fixed places, which suit a card this small; it is scaled up as a whole.
    private const float TankCardScale = 1.12f;
    private const string LitMark = "menus/shop/mark-lit";
    private const string DarkMark = "menus/shop/mark-dark";

    private static readonly Vector2 TankCardSize = new(120, 148);
    /// <summary>
    /// A fraction of the parent's size, not a distance: for a card of 120 by 148 it comes to 59.4
    /// by about 99.5. Lit and dark marks share it, so one can stand in for the other.
    /// </summary>
    private static readonly Vector2 TankMarksAnchor = new(0.495f, 0.672f);

    public static void Register(ContentLibrary content)
    {
        content.AddTemplate(Prefabs.UpgradeWeaponItem, WeaponCard);
        content.AddTemplate(Prefabs.UpgradeWeaponItemImage, () => NewImage("Icon", null, 80, 80));
        content.AddTemplate(Prefabs.WeaponItemCostText, CostText);
        content.AddTemplate(Prefabs.UnpurchasedWeaponCover, () => NewImage("LockBackground", Skin.Rounded, 100, 86)
            .Tinted(Theme.Dim.Faded(0.62f)));
        content.AddTemplate(Prefabs.UnpurchasedWeaponCoverNew, LockedCover);
        content.AddTemplate(Prefabs.WeaponLevelIndicator, () => NewImage("LevelMark", LitMark, 13, 12));
        content.AddTemplate(Prefabs.WeaponLevelIndicatorInactive, () => NewImage("LevelMark", DarkMark, 13, 12));
        // Tank marks are 17 by 17 and carry their own anchor, whereas the weapon marks above have
        // no place of their own and leave it to the column they go into.
        content.AddTemplate(Prefabs.TankLevelIndicator, () => NewImage("LevelMark", LitMark, 17, 17).At(TankMarksAnchor, 0, 0));
        content.AddTemplate(Prefabs.TankLevelIndicatorInactive, () => NewImage("LevelMark", DarkMark, 17, 17).At(TankMarksAnchor, 0, 0));
        content.AddTemplate(Prefabs.ItemPurchaseAvailableIndicator, () => NewImage("PurchaseAvailable", "menus/shop/can-buy", 20, 20)
            .At(Anchor.BottomLeft, 14, 50).With(new ItemPurchaseAvailableIndicatorShaker()));
        content.AddTemplate(Prefabs.PurchaseConfirmDialog, Dialog);
    }

    /// <summary>
    /// Used for the two upgrades and again for the copy of the armour card in the tutorial. The
    /// scale applies to the whole card, so 120 by 148 covers 134.4 by about 165.8 on the canvas;
    /// anything placed beside it has to reckon with the larger size.
    /// </summary>
    public static SceneObject AddTankCard(this SceneObject parent, string name, Vector2 place)
    {
        var card = Card(name, TankCardSize, titleHeight: 20, titleSize: 15, tagHeight: 28).At(place.X, place.Y).Scaled(TankCardScale);
        card.Find("Icon").Sized(44, 44).At(0, 24);
        card.SetParent(parent);
        return card;
    }

    private static SceneObject WeaponCard()
    {
        var card = Card("UpgradeWeaponItem", WeaponCardSize, titleHeight: 31, titleSize: 14, tagHeight: 31);
        card.Find("Icon").At(-8, 0);

        // Upside down, so that the levels stack up from the bottom.
        card.AddColumn("LevelMarks", 0.5f).At(40, 0).LocalScale = new Vector2(1, -1);
        // Each weapon card is created with its lock cover, added after the other parts.
        Prefabs.UnpurchasedWeaponCoverNew.Instantiate(card).At(0, 0);
        return card;
    }

    /// <summary>
    /// The image and the button sit on the card's root, so the whole card is the button. Callers
    /// adjust the parts afterwards by looking them up by name.
    /// </summary>
    private static SceneObject Card(string name, Vector2 size, float titleHeight, float titleSize, float tagHeight)
    {
        var card = NewBox(name, size.X, size.Y).With(new Image { Sprite = Sprite.Named("menus/shop/card") }, new Button());
        // This prefab's object is named "Icon", which is how both kinds of card find it. It has no
        // sprite until somebody sets one.
        Prefabs.UpgradeWeaponItemImage.Instantiate(card);
        card.AddHeading("TitleText", "", titleSize, size.X - 10, titleHeight).Docked(Anchor.Top, 0, -6).Get<Label>().LineSpacing = 1;

        var tag = card.AddImage("PriceTag", "menus/shop/tag-affordable", size.X - 12, tagHeight).Docked(Anchor.Bottom, 0, 7);
        tag.AddIcon("Coin", Icons.Coin, tagHeight * 0.7f).Docked(Anchor.Left, 4, 1);
        // The star has the same place and size as the coin and starts switched off, so only one of
        // the two should be active at a time.
        tag.AddIcon("Star", Icons.Star, tagHeight * 0.7f).Docked(Anchor.Left, 4, 1).Inactive();
        // The text begins where the coin ends: with a tag 31 high the coin is 21.7 wide from 4, so
        // the left margin is 25.7. The font size follows the height too, here about 18.
        Prefabs.WeaponItemCostText.Instantiate(tag).Filling(tagHeight * 0.7f + 4, 2, 4, 0).Get<Label>().FontSize = tagHeight * 0.58f;
        // The card holds all three tag sprites so that it can change the look of its tag; the tag
        // itself starts out as affordable.
        return card.With(new ShopCard
        {
            AffordableTag = Sprite.Named("menus/shop/tag-affordable"),
            TooDearTag = Sprite.Named("menus/shop/tag-dear"),
            TopLevelTag = Sprite.Named("menus/shop/tag-top"),
        });
    }

    private static SceneObject CostText() => NewBox("CostText", 70, 26)
        .With(new Label { FontSize = 18, MinFontSize = 12, Bold = true, Outline = 1.8f, Shadow = 0.8f });

    private static SceneObject LockedCover()
    {
        // Builds on the plain cover, so a change to its size or tint shows up in both.
        var cover = Prefabs.UnpurchasedWeaponCover.Instantiate();
        cover.AddIcon("Padlock", Icons.Lock, 26).Docked(Anchor.TopLeft, 2, -3);
        return cover;
    }

    private static SceneObject Dialog()
    {
        var popup = Containers.NewPopup("PurchaseConfirmDialog");
        var window = popup.AddWindow("Window", "", 540, 330).At(0, -10);
        var showcase = window.AddShowcase("Showcase", 180, 180).At(-156, 28);
        var icon = showcase.AddIcon("Icon", Icons.Question, 148).With(new Bob { Travel = new Vector2(0, 3) });
        var description = window.AddText("Description", "", 23, 290, 108).At(98, 62);
        var price = window.AddCoins("Price", "CostText", 180, 52).At(98, -34);
        // Cancel reaches from -246 to -66 and confirm from -50 to 246, which leaves 16 between
        // them and 24 to each side of the 540 wide window. Change one width or place and the other
        // must follow.
        var cancel = window.AddButton("CancelButton", "CANCEL", 180).InFoot(-156);
        var confirm = window.AddButton("ConfirmButton", "BUY", 296, 56, Tone.Main, Icons.Upgrade).InFoot(98);
        // The dialog gets its parts by reference. The title label is the one that the kit's window
        // brings along, and "CostText" is the name given to AddCoins above. The fade works on the
        // whole popup, but the zoom only on the window.
        return popup.With(new PurchaseConfirmDialog
        {
            _inactiveButtonSprite = Sprite.Named(Skin.Button(Tone.Inactive)),
            _buttonConfirm = confirm.Get<Button>(),
            _buttonCancel = cancel.Get<Button>(),
            _textTitle = window.Find<Label>("Title"),
            _textDescription = description.Get<Label>(),
            _textCost = price.Find<Label>("CostText"),
            _imageWeaponIcon = icon.Get<Image>(),
            _fadeEffect = popup.Add<FadeUIEffect>(),
            _zoomEffect = popup.Add(new ZoomUIEffect { _transform = window }),
            TooDearColor = Theme.Red,
        });
    }
}
