using Kelvador.Content.Kit;
using Kelvador.Game.Input;

namespace Kelvador.Content.Weapons;

/// <summary>The part of a level's scene that the player fights through: the touch dispatcher and the weapon selector.</summary>
public static class GameplayControls
{
    internal static readonly Vector2 SlotSize = new(96, 80);

    private const float CanvasHeight = 480;
    private const int Columns = 4;
    private const int Rows = 3;
    private const float SlotGap = 8;
    private const float PanelMargin = 22;
    private const float HeadingHeight = 30;
    private const float BarWidth = 76;
    private const float BarRise = -27;

    /// <summary>Call it once the scene has its camera.</summary>
    public static void Build()
    {
        new SceneObject("TouchesController").Add<TouchesController>();

        // Under the HUD, which shows the new weapon at once, and under the pause menu.
        var canvas = Surfaces.NewCanvas(CanvasHeight, "WeaponSelector");
        canvas.Get<Canvas>().SortingOrder = -1;
        canvas.AddImage("WeaponsFadeImage", null).Filling().Tinted(Theme.Dim);
        AddPanel(canvas);
        canvas.Add<WeaponSwitchController>();
    }

    private static void AddPanel(SceneObject canvas)
    {
        var pitch = SlotSize + new Vector2(SlotGap);
        var size = pitch * new Vector2(Columns, Rows) + new Vector2(2 * PanelMargin - SlotGap) + new Vector2(0, HeadingHeight);
        var panel = canvas.AddPanel("WeaponSelectorBackground", size.X, size.Y).With(new Group());
        panel.AddHeading("WeaponSelectorTitle", "", 22, 300).Localized("UpgradesWeaponsText").At(Anchor.Top, 0, -29);

        // Kind by kind and not slot by slot, so that each kind is drawn in one batch.
        var slots = WeaponSlotNames.All.Select((names, index) => (Names: names, At: PlaceOfSlot(index, pitch))).ToList();
        foreach (var (names, at) in slots)
            panel.AddImage($"{names.Weapon}Slot", "controls/slot", SlotSize.X, SlotSize.Y).At(at.X, at.Y);
        foreach (var (names, at) in slots)
            AddButton(panel, names, at);
        foreach (var (names, at) in slots)
            panel.AddImage(names.AmmoBar, "controls/ammo-fill", BarWidth, 7).Pivoted(Anchor.Left).At(at.X - BarWidth / 2, at.Y + BarRise);

        AddFrame(panel, "HoverFrame", Rgba.White.Faded(0.8f));
        AddFrame(panel, "SelectionFrame", Theme.Amber);
    }

    private static Vector2 PlaceOfSlot(int index, Vector2 pitch) =>
        new Vector2(index % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - index / Columns) * pitch - new Vector2(0, HeadingHeight / 2);

    private static void AddButton(SceneObject panel, WeaponSlotNames names, Vector2 at)
    {
        // The button's own picture is the flash that answers a press.
        var button = panel.AddImage(names.Button, Skin.Rounded, SlotSize.X, SlotSize.Y).At(at.X, at.Y).Tinted(Rgba.Clear).TakingClicks();
        button.With(new Button()).AddIcon("Icon", $"icons/weapon-{names.Weapon}", 68).At(0, 8);
    }

    private static void AddFrame(SceneObject panel, string name, Rgba color) =>
        panel.AddImage(name, "controls/slot-frame", SlotSize.X + SlotGap, SlotSize.Y + SlotGap).Tinted(color);
}
