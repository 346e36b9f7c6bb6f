/*
 * Builds the level editor's scene and wires it up. Build first lets the helpers add the grid,
 * cursor, bars, panels and status line to one canvas, then creates the controller from what they
 * return, and last attaches the behaviours that need the controller. Buttons and labels are looked
 * up by object name, so the names given in the helpers must match those that Build asks for. The
 * bar heights are shared between the bars and the grid's window, which keeps the window between
 * them.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;

namespace Kelvador.Content.Editor;

/// <summary>The level editor: the grid between a bar for files at the top and a bar of tools at the bottom.</summary>
internal static class EditorScene
{
    private const float TopBarHeight = 70, BottomBarHeight = 78;
    private const float Margin = Theme.Margin, Gap = 6;

    /// <summary>How much of the empty margin around the level stays hidden under the bars.</summary>
    private const float ScrollUnderBars = 56;

    private const float ToolWidth = 88, ToolHeight = 64, ItemButtonWidth = 280, NameButtonWidth = 250, TopButtonHeight = Theme.HeaderHeight;

    public static void Build()
    {
        new SceneObject(nameof(JSONFileInteraction)).Add<JSONFileInteraction>();
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        var grid = AddGrid(canvas);
        var cursor = AddCursor(canvas);
        var top = AddTopBar(canvas);
        var tools = AddToolBar(canvas);
        // The panels are made before the controller and the resize button's behaviour, because
        // both take them as references.
        var resizePanel = Prefabs.EditorResizeMenu.Instantiate(canvas).Get<EditorResizeMenu>();
        var (packPanel, levelPanel) = PackPanels.AddTo(canvas);
        AddStatusLine(canvas);

        var root = new SceneObject(nameof(LevelEditorController));
        var editor = root.Add(new LevelEditorController
        {
            _buttonChangeSeason = tools.Find<Button>("SceneryButton"),
            _buttonChangeItem = tools.Find<Button>("ItemButton"),
            _buttonChangeLevel = top.Find<Button>("LevelButton"),
            _buttonChangeMode = top.Find<Button>("PackButton"),
            _popupChangeLevel = levelPanel,
            _popupChangeMode = packPanel,
            _canvas = canvas.Get<Canvas>(),
            Grid = grid,
        });

        var fill = tools.Find<Button>("FillBtn");
        // This handler and the behaviours below hold the controller, so they can be attached only
        // once it exists. The button passes itself along as the item that was clicked.
        fill.Owner.Doing(() => editor.EditorItemClick(fill));
        top.Find("BackButton").OnClick(editor.Leave);
        top.Find("SaveButton").Add(new SaveButtonBehaviour { _controller = editor });
        top.Find("PlayButton").Add(new PlayButtonBehaviour { _controller = editor });
        tools.Find("ResetButton").Add(new ResetButtonBehaviour { _controller = editor });
        tools.Find("ResizeButton").Add(new ResizeButtonBehaviour { _controller = editor, _resizePanel = resizePanel });
        // These two share the controller's object and link it to what is on screen: the cursor on
        // the grid, and the labels, picture and rings in the bars.
        root.With(
            new GridCursor { Editor = editor, Marker = cursor, Ghost = cursor.Find<ItemPicture>("Ghost") },
            new ToolbarState
            {
                Editor = editor,
                PackName = top.Find<Label>("PackName"),
                LevelName = top.Find<Label>("LevelName"),
                ClickHint = tools.Find<Label>("ClickHint"),
                ItemPicture = tools.Find<ItemPicture>("ItemPicture"),
                ItemRing = tools.Find("ItemButton").Find("Ring"),
                FillRing = fill.Owner.Find("Ring"),
            });
    }

    // The grid lies on the world's own layers, so that the sparks of a placement fly over it and under the bars.
    private static EditorGrid AddGrid(SceneObject canvas)
    {
        // The surface spans the whole canvas with an invisible image and carries both the scroll
        // view and the grid component.
        var surface = canvas.AddBox("Grid").Filling().With(Canvas.Nested(SortingLayers.Ground), new Image { Alpha = 0 });
        // The insets run left, bottom, right, top, so the clipped window starts 78 above the
        // bottom edge and ends 70 below the top one.
        var window = surface.AddBox("Window").Filling(0, BottomBarHeight, 0, TopBarHeight).With(new Clip());
        // Negative insets let the viewport reach 56 past the window at both ends, to 22 from the
        // bottom of the surface and 14 from its top. The clip hides those strips.
        var viewport = window.AddBox("Viewport").Filling(0, -ScrollUnderBars, 0, -ScrollUnderBars);
        var content = viewport.AddBox("LevelContainer").Docked(Anchor.TopLeft).Box!;
        var grid = surface.Add(new EditorGrid { _scrollRect = surface.Add(new ScrollView { Content = content, Horizontal = true }) });
        // The art hangs on the window, inside the clip, and has a sorting layer of its own apart
        // from the surface's Ground.
        window.Add(new GridArt { Grid = grid, SortingLayer = SortingLayers.Walls });
        return grid;
    }

    private static SceneObject AddCursor(SceneObject canvas)
    {
        const float side = EditorContent.CellSide;
        // The cursor stays hidden until something activates it. Its ring reaches 9 beyond each
        // side of the cell, which makes it 90 wide for a side of 72.
        var cursor = canvas.AddBox("Cursor", side, side).Inactive();
        cursor.AddImage("Ghost", null, side, side).With(new Group { Alpha = 0.7f }, new ItemPicture { FitsTile = false });
        cursor.AddImage("Ring", Skin.Highlight).Filling(-9);
        return cursor;
    }

    private static SceneObject AddTopBar(SceneObject canvas)
    {
        var bar = AddBar(canvas, "TopBar", TopBarHeight, Anchor.Top);
        bar.AddBackButton();
        // Leaves room for a square back button at the margin and three gaps after it. The level
        // button then starts 256 further on, a button's width and one gap.
        var left = Margin + TopButtonHeight + 3 * Gap;
        AddNameButton(bar, "Pack", "editor/pack").InHeader(Anchor.TopLeft, left);
        AddNameButton(bar, "Level", "editor/level").InHeader(Anchor.TopLeft, left + NameButtonWidth + Gap);
        // The 170 is the width of the play button on the next line, so the two numbers must change
        // together.
        bar.AddButton("SaveButton", "SAVE", 140, TopButtonHeight, icon: "editor/save").InHeader(Anchor.TopRight, Margin + 170 + Gap);
        bar.AddButton("PlayButton", "PLAY", 170, TopButtonHeight, Tone.Main, Icons.Play).InHeader(Anchor.TopRight, Margin);
        return bar;
    }

    /// <summary>
    /// The subject names the parts that Build looks for: "Pack" gives PackButton and PackName, with
    /// the caption PACK.
    /// </summary>
    private static SceneObject AddNameButton(SceneObject bar, string subject, string icon)
    {
        var button = bar.AddBlankButton(subject + "Button", NameButtonWidth, TopButtonHeight);
        button.AddIcon("Icon", icon, 30).Docked(Anchor.Left, 10, 3);
        button.AddHeading("Caption", subject.ToUpperInvariant(), 12, 160).Docked(Anchor.Left, 48, 12).Aligned(Anchor.Left);
        // Without wrapping, a long name runs on in one line and is cut at the clip's edge. The
        // clip ends at 46 + 174 = 220, just short of the arrow, which begins at 222.
        button.AddBox("Clip", 174, 24).Docked(Anchor.Left, 46, -4).With(new Clip())
            .AddHeading(subject + "Name", "", 17, 0).Filling(2, 0, 2, 0).Aligned(Anchor.Left).Get<Label>().Wrap = false;
        button.AddIcon("Arrow", Icons.Down, 18).Docked(Anchor.Right, -10, 3);
        return button;
    }

    private static SceneObject AddToolBar(SceneObject canvas)
    {
        var bar = AddBar(canvas, "ToolBar", BottomBarHeight, Anchor.Bottom);
        var item = bar.AddBlankButton("ItemButton", ItemButtonWidth, ToolHeight).Docked(Anchor.Left, Margin, -2);
        item.AddImage("Frame", null, 46, 46).At(Anchor.Left, 37, 4).Tinted(Theme.Ink)
            .AddImage("ItemPicture", null, 42, 42).With(new ItemPicture());
        item.AddHeading("SelectedItemDescriptionText", "", 18, 178).Docked(Anchor.Left, 70, 13).Aligned(Anchor.Left).Tinted(Theme.Gold);
        item.AddText("Caption", "Click to choose an item", 13, 190).Docked(Anchor.Left, 70, -8).Aligned(Anchor.Left);
        item.AddIcon("Arrow", Icons.Up, 18).Docked(Anchor.Right, -10, 4);
        AddRing(item);

        // Each position is summed from the widths before it, so a wider item button pushes the
        // fill tool and the hints along.
        var left = Margin + ItemButtonWidth + Gap;
        AddRing(AddTool(bar, "FillBtn", "Fill", "editor/fill").Docked(Anchor.Left, left, -2));
        var hints = bar.AddBox("Hints", 220, 60).Docked(Anchor.Left, left + ToolWidth + 28, -2);
        // This hint starts empty, unlike the two below, because its label goes to ToolbarState in
        // Build.
        AddHint(hints, "ClickHint", "", "editor/mouse-left", 20);
        AddHint(hints, "PaintHint", "Hold right button: paint", "editor/mouse-right", 0);
        AddHint(hints, "PanHint", "Drag: move the map", "editor/pan", -20);

        // Counted from the right edge, one step is 94. The extra 12 applies to the resize and
        // scenery tools, so 18 separates Reset from Resize but only 6 lies between Resize and
        // Scenery.
        const float step = ToolWidth + Gap;
        AddTool(bar, "SceneryButton", "", Icons.Globe).Localized("EditorSceneryButtonTxt")
            .Docked(Anchor.Right, -Margin - 2 * step - 12, -2);
        AddTool(bar, "ResizeButton", "Resize", "editor/resize").Docked(Anchor.Right, -Margin - step - 12, -2);
        AddTool(bar, "ResetButton", "Reset", Icons.Trash, Tone.Danger).Docked(Anchor.Right, -Margin, -2);
        return bar;
    }

    /// <summary>
    /// The scenery tool passes an empty caption and is given its text by a localization key
    /// instead.
    /// </summary>
    private static SceneObject AddTool(SceneObject bar, string name, string caption, string icon, Tone tone = Tone.Plain)
    {
        var button = bar.AddBlankButton(name, ToolWidth, ToolHeight, tone);
        button.AddIcon("Icon", icon, 30).At(0, 12);
        button.AddHeading("Text", caption, 14, ToolWidth - 10).At(0, -11).InCapitals();
        return button;
    }

    /// <summary>
    /// The ring reaches 5 past the button on three sides but only 2 at the bottom. Both buttons
    /// call it Ring, so Build searches inside each button rather than in the whole bar.
    /// </summary>
    private static void AddRing(SceneObject button) => button.AddImage("Ring", Skin.Highlight).Filling(-5, -2, -5, -5).Tinted(Theme.Gold);

    private static void AddHint(SceneObject hints, string name, string text, string icon, float y)
    {
        // The icon takes the suffix, which leaves the plain name to the label that Build finds.
        // The label starts at 26 and is 194 wide, filling the hint box's 220 exactly.
        hints.AddIcon(name + "Icon", icon, 20).Docked(Anchor.Left, 0, y);
        hints.AddText(name, text, 14, 194).Docked(Anchor.Left, 26, y).Aligned(Anchor.Left).Tinted(Theme.Muted);
    }

    /// <summary>A strip along one edge of the screen; its plate reaches past the other three, so that only one rim shows.</summary>
    private static SceneObject AddBar(SceneObject canvas, string name, float height, Vector2 edge)
    {
        // For the top bar the plate reaches 5 below the bar and 24 past its other edges. For the
        // bottom bar it reaches 1 above and 24 past the rest. The width is read from the canvas as
        // the bar is built.
        const float overhang = 24, rim = 5;
        var bar = canvas.AddBox(name, canvas.Box!.Width, height).Docked(edge);
        var atTop = edge == Anchor.Top;
        bar.AddPlate("Plate", 0, 0).Filling(-overhang, atTop ? -rim : -overhang, -overhang, atTop ? -overhang : -1);
        return bar;
    }

    // It takes the place of the hints, the one spot that no panel covers, and stays bright above their dimming.
    private static void AddStatusLine(SceneObject canvas)
    {
        var line = canvas.AddBox("StatusLine", 236, 58).At(Anchor.Bottom, 42, 38).With(Canvas.Nested(SortingLayers.OverUI, 1));
        // The plate starts inactive while the line that carries StatusMessenger stays active, so
        // the messenger has a live object to show the plate from.
        var plate = line.AddImage("StatusPlate", Skin.Rounded).Filling().Tinted(Theme.Ink).Inactive();
        plate.AddImage("Ring", Skin.Highlight).Filling(-5).Tinted(Theme.Text);
        var text = plate.AddHeading("StatusText", "", 24, 0).Filling(12, 8, 12, 8).Get<Label>();
        line.Add(new StatusMessenger { _txtMessenger = text, Plate = plate });
    }
}
