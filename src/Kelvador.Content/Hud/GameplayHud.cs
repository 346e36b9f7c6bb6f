/*
 * Builds what is drawn over a running level on one canvas: the HUD first, then lessons, objective
 * panel, pause menu and results, so that later ones lie over earlier ones. The tutorial's signs
 * are built last and without the canvas. AddHud makes the bars, popups and weapon icons and hands
 * them to GameplayUIController, and the other helpers make single parts. Positions count from the
 * screen's edges through the shared margin and sizes.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Hud;
using Kelvador.Game.Text;
using Kelvador.Game.Weapons;

namespace Kelvador.Content.Hud;

/// <summary>Everything that lies over a level, and the tutorial's signs within it.</summary>
public static class GameplayHud
{
    private const float CanvasHeight = 480;
    private const float Margin = 14;
    private const float ButtonSize = 54;
    private const float WeaponButtonSize = 76;
    /// <summary>
    /// The weapon button ends at 14 + 76 = 90 below the top edge, so the counters start 18 beneath
    /// it.
    /// </summary>
    private const float CounterDrop = 108;
    private const float CounterWidth = 168;
    private const float CounterHeight = 38;

    /// <summary>How far below the top edge the combo counter and the coins total end: what lies beside them keeps below.</summary>
    internal const float CountersFoot = CounterDrop + CounterHeight;

    public static void Build()
    {
        var canvas = Surfaces.NewCanvas(CanvasHeight);
        AddHud(canvas);
        TutorialLessons.AddTo(canvas);
        HudOverlays.AddObjectivePanel(canvas);
        PauseMenu.AddTo(canvas);
        ResultsPanel.AddTo(canvas);
        TutorialSigns.Build();
    }

    // It must be the canvas's first child and fill it: achievement plates are put there.
    private static void AddHud(SceneObject canvas)
    {
        var hud = canvas.AddBox("Hud").Filling();
        // Comes before the other children, so the buttons and bars are drawn over the flash.
        hud.AddImage("ScreenFlashImage", null).Filling();
        AddButtons(hud);
        hud.AddImage("PlayerHiddenImage", "hud/hidden", 72, 50).Docked(Anchor.Bottom, 0, 60);

        // Where a timed bonus flies when it is picked up.
        HudOverlays.AddBonusRow(hud).Docked(Anchor.Top, 0, 7);

        // Sits at the bottom edge, whatever its name says. Both bars are put in it by the
        // initializer below.
        var bars = hud.AddBox("TopButtons", 460, 44).Docked(Anchor.Bottom, 0, 10).With(new Group());
        // The initializer makes the bars and popups while it fills the fields, so the controller
        // has them all before it is added. The weapon sprites follow the enum's numeric order; a
        // weapon's number is its index only while the values run from zero without gaps.
        hud.Add(new GameplayUIController
        {
            _healthBar = HudBars.Add(bars, "HealthBar", Anchor.Left, Icons.Heart, Theme.Red, HudBars.HealthColor),
            _ammoBar = HudBars.Add(bars, "AmmoBar", Anchor.Right, "hud/ammo", Rgba.White, _ => Theme.Amber),
            _comboText = AddPopup(hud, "ComboText", Anchor.TopLeft, "GameplayUICombo", Rgba.Hex(0xff9248)),
            _profitText = AddPopup(hud, "ProfitText", Anchor.TopRight, "GameplayUIProfit", Theme.Gold),
            weaponSelectButtonSprites = [.. Enum.GetValues<WeaponTypes>().Select(WeaponIcon)],
        });
    }

    /// <summary>
    /// Three weapons share the question mark. The others find their picture by the enum member's
    /// name, so adding or renaming a member calls for a picture to match.
    /// </summary>
    private static Sprite WeaponIcon(WeaponTypes weapon) => weapon is WeaponTypes.suicide or WeaponTypes.gold or WeaponTypes.random
        ? Sprite.Named(Icons.Question)
        : Sprite.Named($"icons/weapon-{weapon}");

    private static void AddButtons(SceneObject hud)
    {
        var weapon = AddHeldButton(hud, "WeaponSelectButton", WeaponButtonSize, Anchor.TopLeft, Margin);
        weapon.AddIcon("WeaponIcon", "icons/weapon-machinegun", 64).At(0, 6);
        weapon.AddKeys("Key", "hud/key-space").At(Anchor.Bottom, 0, 3);

        // Starts at 14 + 76 + 4 = 94 from the left, just beside the weapon button it explains.
        hud.AddImage("WeaponSelectionTutorialImage", "hud/hint-bubble", 132, 76)
            .Docked(Anchor.TopLeft, Margin + WeaponButtonSize + 4, -Margin)
            .AddTrim().AddHeading("WeaponSelectText", "", 18, 100, 66).At(8, 1).Localized("WeaponSelectTutor");

        // The pause button takes up 14 to 68 from the right edge, and 14 + 54 + 10 = 78 leaves a
        // gap of 10 beside it.
        var binoculars = AddHeldButton(hud, "BinocularsButton", ButtonSize, Anchor.TopRight, -(Margin + ButtonSize + 10));
        binoculars.AddIcon("Icon", "hud/binoculars", 38).At(0, 4);
        binoculars.AddKeys("Key", "hud/key-shift").At(Anchor.Bottom, 0, 0);

        hud.AddIconButton("PauseButton", Icons.Pause, ButtonSize).Docked(Anchor.TopRight, -Margin, -Margin);
    }

    /// <summary>A button that works for as long as it is held. Returns the trim that its pictures go on.</summary>
    private static SceneObject AddHeldButton(SceneObject hud, string name, float size, Vector2 corner, float x) =>
        hud.AddImage(name, Skin.Button(Tone.Plain), size, size).Docked(corner, x, -Margin).TakingClicks().With(new Button()).AddTrim();

    /// <summary>
    /// Makes a counter whose background is added before its text and so lies behind it. The
    /// background reaches 14 past both sides, which takes it right up to the screen's edge.
    /// </summary>
    private static PopupText AddPopup(SceneObject hud, string name, Vector2 corner, string suffixKey, Rgba color)
    {
        // Offsets count rightward, so the margin is positive at the left corner and negative at
        // the right. Any corner but TopLeft is treated as a right one.
        var popup = hud.AddBox(name, CounterWidth, CounterHeight).Docked(corner, corner == Anchor.TopLeft ? Margin : -Margin, -CounterDrop);
        return popup.Add(new PopupText
        {
            _imageBackground = popup.AddImage("Background", "hud/streak").Filling(-Margin, 0, -Margin, 0).Tinted(Rgba.Black).Get<Image>(),
            _textPopup = popup.AddHeading("Text", "", 25, 0).Filling(6, 0, 6, 0).Tinted(color).Get<Label>(),
            _suffix = Phrase.Of(suffixKey).Trim(),
        });
    }
}
