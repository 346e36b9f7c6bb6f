/*
 * Lays out the garage scene and connects it to the shop's controller. Build places the tank, the
 * two tank cards, the weapon rack and the header and footer buttons, then hands their buttons,
 * labels and containers to UpgradesMenuController. Helper methods build the rack, the prize
 * button, the developer buttons and the tutorial overlays. A purchase comes back through the
 * controller's Purchased event, which makes the tank refit its parts. Several places are shared
 * between real widgets and the hints that point at them, so they must move together.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;
using Kelvador.Game.World;

namespace Kelvador.Content.Menus;

/// <summary>The garage: the tank and its two upgrades on the left, the weapon rack on the right.</summary>
internal static class UpgradesScene
{
    private const float RackX = 150;
    /// <summary>
    /// Shared by the footer buttons and the prize hint, which keeps the hint's rays and arrow level
    /// with the prize button.
    /// </summary>
    private const float FooterY = -226;
    private const string ArmorIcon = "menus/shop/armor";

    private static readonly Vector2 SpeedCardPlace = new(-394, -174);
    /// <summary>
    /// Used for the real card and for its copy in the tutorial, which has to lie exactly over it.
    /// </summary>
    private static readonly Vector2 ArmorCardPlace = new(-252, -174);

    public static void Register(ContentLibrary content)
    {
        // Registers the shop's templates along with the scene, since the tank cards made in Build
        // instantiate them.
        content.AddScene(Scenes.Upgrades, Build);
        ShopTemplates.Register(content);
    }

    private static void Build()
    {
        new SceneObject("Main Camera").Add<Camera>();
        var canvas = new SceneObject("Canvas").With(new Canvas(Theme.MenuHeight) { ReferenceWidth = 960 }, new AspectRatioFitter());
        canvas.AddImage("Garage", "menus/shop/garage").Filling();
        var tank = GarageTank.AddTo(canvas);
        // AddTo returns the component; its Owner is the stand. Place and scale go there, so the
        // chassis can go on bobbing inside it.
        tank.Owner.At(-322, -14).Scaled(0.94f).Add<WireSparksSpawner>();

        canvas.AddBanner("TankBanner", "", 200).Localized("UpgradesTankText").At(-323, -66);
        var speed = canvas.AddTankCard(ShopCatalog.SpeedButtonName, SpeedCardPlace);
        var armor = canvas.AddTankCard(ShopCatalog.ArmorButtonName, ArmorCardPlace);
        var weapons = AddWeaponRack(canvas);

        var back = canvas.AddBackButton();
        var achievements = canvas.AddIconButton("AchievementsButton", Icons.Trophy, Theme.HeaderHeight).InHeader(Anchor.TopLeft, 76);
        var wallet = canvas.AddCoins("Wallet", "MoneyText", 184, Theme.HeaderHeight).InHeader(Anchor.TopRight, Theme.Margin);
        // The -74 appears again in AddHints for the rays and the arrow, so change all three
        // together.
        var prize = AddPrizeButton(canvas).At(-74, FooterY);
        var video = canvas.AddButton("ShowAdButton", "", 168, 56, Tone.Confirm, Icons.Video)
            .Localized("UpgradesCoinsText").At(110, FooterY);
        var play = canvas.AddButton("PlayButton", "PLAY", 236, 64, Tone.Main, Icons.Play).At(346, FooterY);

        // Each weapon on sale needs a sprite named after its enum or text form, and the list may
        // not repeat a weapon, because ToDictionary throws on a duplicate key. The initializer
        // runs in order, so the developer buttons and then the hint overlays join the canvas after
        // everything else.
        var shop = canvas.Add(new UpgradesMenuController
        {
            _weaponIconSprites = ShopCatalog.WeaponsOnSale
                .ToDictionary(weapon => weapon, weapon => Sprite.Named($"icons/weapon-{weapon}")),
            _tankIconSprites = (Sprite.Named(ArmorIcon), Sprite.Named("menus/shop/speed")),
            _lockedButtonSprite = Sprite.Named(Skin.Button(Tone.Inactive)),
            _btnAchievement = achievements.Get<Button>(),
            _textCurrentCoins = wallet.Find<Label>("MoneyText"),
            _buttonPlay = play.Get<Button>(),
            _buttonBack = back.Get<Button>(),
            _buttonShowAd = video.Get<Button>(),
            _buttonPrize = prize.Get<Button>(),
            _buttonUpgradeSpeed = speed.Get<Button>(),
            _buttonUpgradeTank = armor.Get<Button>(),
            _weaponContainer = weapons,
            DeveloperButtons = AddDeveloperButtons(canvas),
            Hints = AddHints(canvas),
        });
        // The controller raises this event, and Celebrate then updates the visible parts, plays
        // the sound and punches the tank's scale.
        shop.Purchased += tank.Celebrate;
    }

    /// <summary>
    /// Returns the innermost container, not the panel, because that is where the weapon cards
    /// belong.
    /// </summary>
    private static SceneObject AddWeaponRack(SceneObject canvas)
    {
        var panel = canvas.AddPanel("WeaponsPanel", 628, 386).At(RackX, 3);
        panel.AddBanner("WeaponsBanner", "", 240).Localized("UpgradesWeaponsText").At(Anchor.Top, 0, -4);
        var list = panel.AddBox("WeaponsList", 592, 340).At(0, -8).With(new Image { Alpha = 0 });
        // Five cards of 112 and four gaps of 5 make 580, which fits the list's width of 592. A
        // sixth column or wider cards would not.
        var grid = new GridLayout
        {
            CellSize = ShopTemplates.WeaponCardSize,
            Spacing = new Vector2(5, 6),
            Padding = new Vector2(0, 5),
            Columns = 5,
            FitsContent = true,
        };
        // The viewport fills the list and clips, while the container hangs from its top and grows
        // with its rows. Without the clip, rows scrolled out of view would show outside the list.
        var content = list.AddBox("Viewport").Filling().With(new Clip()).AddBox("WeaponContainer").Pivoted(Anchor.Top).With(grid);
        // Stretched only between the two top corners: the width follows the viewport and the
        // height is left to the grid, which fits its content.
        content.Box!.Stretch(Anchor.TopLeft, Anchor.TopRight, Vector2.Zero, Vector2.Zero);
        list.Add(new ScrollView { Content = content.Box });
        return content;
    }

    private static SceneObject AddPrizeButton(SceneObject canvas)
    {
        var button = canvas.AddButton("PrizeButton", "", 180, 56, Tone.Confirm, Icons.Gift);
        // The new name tells this label apart from the "Text" of other buttons. From here on, a
        // search for "Text" on this button no longer finds it.
        button.Find("Text").Name = "PrizeTimeLeftText";
        // The gift moves left of the middle to make room for the padlock at 20.
        button.Find("Icon").Box!.X = -20;
        button.AddIcon("Padlock", Icons.Lock, 32).At(20, 3);
        return button;
    }

    private static ShopDeveloperButtons AddDeveloperButtons(SceneObject canvas)
    {
        return new ShopDeveloperButtons
        {
            _buttonIncreaseCoins = Cheat("IncreaseCoinsButton", Icons.Coin, 0),
            _buttonMaxUpgrades = Cheat("MaxUpgradesButton", Icons.Up, 1),
            _buttonMinUpgrades = Cheat("MinUpgradesButton", Icons.Down, 2),
        };

        // The slots lie 44 apart, at 144, 188 and 232, which leaves 4 between buttons 40 wide.
        Button Cheat(string name, string icon, int slot) =>
            canvas.AddIconButton(name, icon, 40, Tone.Danger).Docked(Anchor.TopLeft, 144 + 44 * slot, -20).Get<Button>();
    }

    /// <summary>
    /// Each hint is an overlay of its own, returned in ShopHints so that they can be shown one at a
    /// time.
    /// </summary>
    private static ShopHints AddHints(SceneObject canvas)
    {
        var weapon = canvas.AddBox("WeaponTutorial").Filling();
        AddCallout(weapon.AddDimmer("UpgradeMachinegunTutorialCover"), "UpgradeMachinegunTutorial", new Vector2(-22, 79), Vector2.UnitX);

        var prize = canvas.AddDimmer("PrizeTutorial");
        prize.AddRays("Rays", 420, Theme.Teal).At(-74, FooterY);
        AddCallout(prize, "PrizeTutorialMsg", new Vector2(-74, FooterY + 32), Vector2.UnitY);

        var armor = canvas.AddDimmer("ArmorTutorial");
        // The real card lies under the dimmer, so a copy is put on top of it at the same place. It
        // gets its own title, icon and cost name.
        var card = armor.AddTankCard("ArmorTutorButton", ArmorCardPlace);
        card.Find("TitleText").Localized("UpgradeArmorHeaderTxt");
        card.Find("Icon").Sized(78, 78).At(0, 5).Get<Image>().Sprite = Sprite.Named(ArmorIcon);
        // Renamed so that a search for "CostText" does not land on the tutorial's copy.
        card.Find("CostText").Name = "ArmorTutorCostText";
        // The scaled card reaches 67.2 from its middle, so 70 puts the target just outside its
        // right edge.
        AddCallout(armor, "UpgradeArmorTutorial", ArmorCardPlace + new Vector2(70, 0), Vector2.UnitX);

        return new ShopHints { _weaponTutorial = weapon, _prizeTutorial = prize, _armorTutorial = armor };
    }

    /// <summary>A bobbing arrow that points at a target from one side, with a few words behind it.</summary>
    private static void AddCallout(SceneObject overlay, string textKey, Vector2 target, Vector2 side)
    {
        var size = new Vector2(250, 136);
        // side must be a unit vector along one axis. For the prize hint the target is (-74, -194)
        // and side is (0, 1), so the arrow lies at (-74, -152) and the plate at (-74, -42). Adding
        // half the plate's size keeps its near edge 84 from the target on either axis.
        var (arrowPlace, platePlace) = (target + side * 42, target + side * (new Vector2(84) + size / 2));
        var arrow = overlay.AddImage("Arrow", "menus/shop/hint-arrow", 64, 64).At(arrowPlace.X, arrowPlace.Y);
        // The arrow looks back along side, towards the target, and bobs on that same line.
        arrow.LocalRotation = (-side).Heading;
        arrow.Add(new Bob { Travel = side * 7, Seconds = 0.8f });
        overlay.AddPanel("Callout", size.X, size.Y).At(platePlace.X, platePlace.Y)
            .AddHeading("HintText", "", 24, 0).Filling(22, 20, 22, 16).Localized(textKey).InCapitals();
    }
}
