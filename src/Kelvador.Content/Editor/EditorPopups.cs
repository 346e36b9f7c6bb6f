/*
 * Builds the editor's popups as trees of named objects, each topped by the component that runs it.
 * Some parts are handed to that component directly, and others are marked by their object names
 * alone, so treat a rename as a change of behaviour. ResizeMenu places its plus and minus buttons
 * through AddSide, and TestResult its faded ones through a local function.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;

namespace Kelvador.Content.Editor;

/// <summary>The palette, the resize and scenery panels, and the menu that ends a test play.</summary>
internal static class EditorPopups
{
    // The buttons' places reach the very edge of the screen, so the palette is shrunk as a whole and its backdrop widened to match.
    private const float PaletteScale = 0.93f;

    /// <summary>
    /// A label's index is its row in EditorItemSelectionMenu.PlaceOf and also names its object,
    /// from Row0Text to Row5Text. Reordering the labels therefore moves them against the items.
    /// </summary>
    private static readonly string[] PaletteRows = ["Terrain", "Objects", "Tanks", "Turrets", "Bosses", "Spawners"];

    public static SceneObject Palette()
    {
        var menu = Containers.NewPopup("EditorItemSelectionMenu").Tinted(Rgba.Grey(0.8f)).Scaled(PaletteScale);
        // At scale 0.93 the menu must be 1 / 0.93 = 1.075 times the screen to cover it. Half of
        // the extra goes to each side: for a menu height of 1000 that is about 37.6 above and
        // below, and (1000 + 75.3) * 0.93 is 1000 again. The negative insets below push the edges
        // out by this much.
        var overhang = new Vector2(Screen.Aspect, 1) * Theme.MenuHeight * (1 / PaletteScale - 1) / 2;
        menu.Filling(-overhang.X, -overhang.Y, -overhang.X, -overhang.Y);
        menu.Get<Image>().Sprite = Sprite.Named(Skin.Backdrop);
        var trimmings = menu.AddBox("Trimmings").Filling();
        trimmings.AddBanner("Banner", "", 380, "HeaderText").Localized("EditorItemSelectionHeader").At(-184, 243);
        trimmings.AddWell("Tray", 768, 464).At(0, -32.5f);
        for (var row = 0; row < PaletteRows.Length; row++)
        {
            // The height comes from the menu's own layout, so the headings follow the rows if that
            // layout changes.
            var y = EditorItemSelectionMenu.PlaceOf(0, row).Y;
            trimmings.AddHeading($"Row{row}Text", PaletteRows[row], 16, 84).At(-434, y).Aligned(Anchor.Right);
        }

        // Caption, ring and close button are added to the trimmings too, so they belong to the
        // same Group as the banner and the tray.
        return menu.With(new EditorItemSelectionMenu
        {
            Trimmings = trimmings.Add<Group>(),
            Caption = trimmings.AddHeading("Caption", "", 22, 360).At(200, 244).Tinted(Theme.Gold).Get<Label>(),
            Ring = trimmings.AddImage("Ring", Skin.Highlight, 86, 86).Tinted(Theme.Gold).Box!,
            CloseButton = trimmings.AddRoundButton("CloseButton", Icons.Close, Theme.HeaderHeight, Tone.Danger)
                .InHeader(Anchor.TopRight, Theme.Margin).Get<Button>(),
        });
    }

    public static SceneObject ResizeMenu()
    {
        var root = Surfaces.NewBox("EditorResizeMenu").Filling();
        // The popup starts inactive while the root, which carries EditorResizeMenu, stays active
        // and keeps the popup as its container.
        var popup = root.AddPopup("Popup").Inactive();
        var window = popup.AddDialog("", 520, 470, titleName: "HeaderText").Localized("EditorResizeHeader");
        var frame = window.AddWell("Frame", 344, 226).At(0, 22);
        AddSide(frame, "ResizeUpwardButton", "DownsizeUpButton", Anchor.Top);
        AddSide(frame, "ResizeDownButton", "DownsizeDownButton", Anchor.Bottom);
        AddSide(frame, "ResizeLeftButton", "DownsizeLeftButton", Anchor.Left);
        AddSide(frame, "ResizeRightButton", "DownsizeRightButton", Anchor.Right);
        window.AddHeading("WidthText", "", 20, 136).InFoot(-168).InCapitals().Tinted(Theme.Gold);
        window.AddHeading("HeightText", "", 20, 136).InFoot(168).InCapitals().Tinted(Theme.Gold);
        popup.Add(window.AddOKButton().PressedByEnter());

        // The inset of 10 leaves the map 324 by 206 inside the 344 by 226 well.
        var map = frame.AddBox("Map").Filling(10).Add(new LevelMap { SortingLayer = SortingLayers.UI, SortingOrder = 1 });
        return root.With(new EditorResizeMenu { _container = popup, Map = map });
    }

    public static SceneObject SceneryMenu()
    {
        var popup = Containers.NewPopup("LevelEditorSeasonMenu").Tinted(Theme.Dim.Faded(0.5f));
        var window = popup.AddDialog("", 460, 320).Localized("EditorSceneryHeader");
        var ground = window.AddWell("Frame", 172, 172).At(-106, 18).AddImage("GroundImage", null).Filling(6);
        ground.AddImage("BushImage", null, 150, 150);
        foreach (var (index, season) in new[] { "Summer", "Desert", "Winter" }.Index())
        {
            // The season's name yields the object name, the text key and the label name, as in
            // SummerButton, EditorSummer and SummerText. The boxes sit at heights 76, 18 and -40.
            var box = window.AddCheckBox($"{season}Button", "", 190, 46).Localized($"Editor{season}").At(104, 76 - 58 * index);
            box.Find("Text").Name = $"{season}Text";
        }

        var ok = window.AddOKButton();
        return popup.With(new LevelEditorSeasonMenu(), ok.PressedByEnter());
    }

    /// <summary>Drawn for the battlefield's canvas, 480 high.</summary>
    public static SceneObject TestResult()
    {
        var menu = Containers.NewPopup("EditorLevelCompletedMenu");
        menu.AddIcon("LevelCompleteImage", "editor/test-won", 180).At(0, 92);
        menu.AddHeading("ResolutionText", "", 38, 760).Localized("EditorCongratsWon").At(0, -34);
        AddHidden("RestartButton", "RETRY", Tone.Plain, Icons.Restart, -196);
        AddHidden("ShareButton", "SHARE", Tone.Confirm, Icons.Share, 0);
        var editor = AddHidden("OKButton", "EDITOR", Tone.Main, Icons.Pencil, 196);
        return menu.With(
            new EditorLevelCompletedMenu
            {
                LevelFailedImage = Sprite.Named("editor/test-lost"),
                RefusingButtonFace = Sprite.Named(Skin.Button(Tone.Inactive)),
            },
            editor.PressedByEnter());

        // The buttons are present from the start, but transparent and not blocking clicks. At 180
        // wide and 196 apart, they leave gaps of 16.
        SceneObject AddHidden(string name, string text, Tone tone, string icon, float x) =>
            menu.AddButton(name, text, 180, 58, tone, icon).At(x, -120).With(new Group { Alpha = 0, BlocksClicks = false });
    }

    /// <summary>A plus and a minus just outside one side of the map, the plus read first on every side: left of or above the minus.</summary>
    private static void AddSide(SceneObject frame, string expand, string shrink, Vector2 side)
    {
        const float size = 48;
        // The anchor's offset from the centre gives the direction. If anchors run from 0 to 1,
        // that offset is 0.5 and the button's centre lies 30 outside the edge, which leaves 6
        // clear beside a button 48 wide.
        var outwards = (side - Anchor.Center) * (size + 12);
        // Top and bottom share the centre's X, so their pair lies side by side; left and right get
        // a stacked pair. Each button is moved 28 from the middle, which leaves 8 between the two.
        var towardsFirst = side.X == Anchor.Center.X ? new Vector2(-(size / 2 + 4), 0) : new Vector2(0, size / 2 + 4);
        var (plus, minus) = (outwards + towardsFirst, outwards - towardsFirst);
        frame.AddIconButton(expand, Icons.Plus, size, Tone.Confirm).At(side, plus.X, plus.Y);
        frame.AddIconButton(shrink, Icons.Minus, size, Tone.Danger).At(side, minus.X, minus.Y);
    }
}
