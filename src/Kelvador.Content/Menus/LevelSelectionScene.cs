/*
 * Builds the level selection screen and the templates it is filled from. Build sets up a
 * LevelSelectionMenuController with the two page templates and the sprites for changed states,
 * then adds a paged campaign panel on one side and a column of widgets on the other. The pages
 * start with an empty grid, and tiles, numbers and page icons are separate templates. The editor
 * and user level buttons share one way out, Leave, which tells the controller before the scene
 * changes.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Menus;

namespace Kelvador.Content.Menus;

/// <summary>The campaign's pages on the left, and the other ways to play on the right.</summary>
internal static class LevelSelectionScene
{
    /// <summary>
    /// Both kinds of page are built at exactly the pager's size. Five tiles with four gaps take 5 ×
    /// 100 + 4 × 18 = 572 of the width, and three rows take 3 × 96 + 2 × 16 = 320 of the height; a
    /// fourth row would need 432 and not fit.
    /// </summary>
    private const float PageWidth = 620, PageHeight = 364;
    private const float ColumnWidth = 272;
    private const int TilesPerRow = 5;

    private static readonly Vector2 TileSize = new(100, 96);
    private static readonly Vector2 TileSpacing = new(18, 16);
    private static readonly Template LevelScreen = new("Scenes/LevelScreen");
    private static readonly Template ComingSoon = new("Scenes/ComingSoon");

    // Level 1 is in summer, and so on round.
    private static readonly string[] Sceneries = ["summer", "desert", "winter"];

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.LevelSelection, Build);
        content.AddTemplate(LevelScreen, Page);
        content.AddTemplate(ComingSoon, ComingSoonPage);
        content.AddTemplate(Prefabs.levelSelectButtonPrefab, Tile);
        content.AddTemplate(Prefabs.levelSelectButtonNewPrefab, NextTile);
        content.AddTemplate(Prefabs.levelSelectButtonNumberPrefab, Number);
        content.AddTemplate(Prefabs.levelLockedIconPrefab, () => Picture("LevelLockedIcon", Icons.Lock, new(50, 47)).Tinted(Theme.Muted));
        content.AddTemplate(Prefabs.levelPageIcon, () => Picture("LevelPageIcon", "menus/page-off", new(40)).With(new Button()));
    }

    private static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        // Kept in a local because the handlers that Leave returns call it when a button is
        // clicked.
        var controller = canvas.Add(new LevelSelectionMenuController
        {
            _prefabLevelScreen = LevelScreen,
            _prefabComingSoon = ComingSoon,
            ActiveLevelsPageSprite = Sprite.Named("menus/page-on"),
            InactiveLevelsPageSprite = Sprite.Named("menus/page-off"),
            DisabledArenaButtonSprite = Sprite.Named("menus/arena-locked"),
            DisabledSurvivalButtonSprite = Sprite.Named("menus/survival-locked"),
        });
        // At 800 units high on a canvas of 540, the map has 260 to spare for scrolling.
        canvas.AddImage("BottomBackgroundImage", "menus/campaign-map", 1300, 800).With(new ScrollingBackground());
        canvas.AddBackButton("MenuButton");
        canvas.AddScreenTitle("LevelSelectHeaderText");
        AddCampaign(canvas.AddPanel("Campaign", 640, 448).Docked(Anchor.BottomLeft, 16, 16));

        // The column is placed by hand from the top: each y is a widget's centre. The gauge covers
        // 12 to 64, the mode cards 77 to 227 and 237 to 387, and the two buttons 399 to 455 and
        // 466 to 522 of the canvas's 540. Changing one height means moving everything below it.
        var gauge = canvas.AddPlate("CampaignProgress", ColumnWidth, Theme.HeaderHeight).InColumn(-38).With(new CampaignProgress());
        gauge.AddIcon("Trophy", Icons.Trophy, 36).Docked(Anchor.Left, 10, 1);
        gauge.AddBar("Bar", 206, 28, Theme.Green).Docked(Anchor.Right, -13, 1).AddHeading("Count", "", 17, 180);

        AddMode(canvas, "Survival", GlobalGameStats.LevelsForSurvival).InColumn(-152);
        AddMode(canvas, "Arena", GlobalGameStats.LevelsForArena).InColumn(-312);
        canvas.AddButton("EditorButton", "LEVEL EDITOR", ColumnWidth, 56, icon: Icons.Pencil).InColumn(-427).Doing(Leave(Scenes.Editor));
        canvas.AddButton("CustomLevelButton", "", ColumnWidth, 56, icon: Icons.Globe).Localized("UserLevelsMenuHeader").InColumn(-494)
            .Doing(Leave(Scenes.UserLevels));
        canvas.AddClickArea("UnlockButton").Inactive();
        canvas.AddClickArea("LockButton").Inactive();

        // Calling Leave only makes the handler; its body runs on the click. The controller's call
        // comes first, while this scene is still the current one.
        Action Leave(string scene) => () =>
        {
            controller.ProcessUserLevelLoad();
            GlobalCommons.Instance.StateFaderController.ChangeSceneTo(scene);
        };
    }

    /// <summary>
    /// Measures to the widget's centre, so half the column's width is added to the margin: -16 -
    /// 136 = -152, which puts the right edge of a full-width widget 16 from the screen's edge.
    /// </summary>
    private static SceneObject InColumn(this SceneObject widget, float y) => widget.At(Anchor.TopRight, -16 - ColumnWidth / 2, y);

    private static void AddCampaign(SceneObject panel)
    {
        // Raised by 24, the pager ends 66 units above the panel's bottom edge. The arrow buttons,
        // 42 high and centred at 39, fit below it from 18 to 60.
        var pager = panel.AddPager("Scroll View", PageWidth, PageHeight).At(0, 24).Get<Pager>();
        panel.AddBox("PageIndicators").At(Anchor.Bottom, 0, 40);
        // Page is read at the click, so the step is taken from the page shown then and not from
        // the one at building time.
        panel.AddIconButton("PreviousPageButton", Icons.Left, 42).At(Anchor.Bottom, -176, 39).Doing(() => pager.GoTo(pager.Page - 1));
        panel.AddIconButton("NextPageButton", Icons.Right, 42).At(Anchor.Bottom, 176, 39).Doing(() => pager.GoTo(pager.Page + 1));
    }

    private static SceneObject AddMode(SceneObject canvas, string mode, int levelsToWin)
    {
        // The mode's name yields all the others: "Arena" gives the object "ArenaButton", the
        // picture menus/arena-open and the caption "ARENA". A new mode therefore needs a picture
        // in lower case. The card is built with its open picture and the padlock together.
        var card = canvas.AddImage($"{mode}Button", $"menus/{mode.ToLowerInvariant()}-open", ColumnWidth, 150).TakingClicks();
        card.AddHeading("Caption", mode.ToUpperInvariant(), 26, 240).At(Anchor.Bottom, 0, 29);
        var padlock = card.AddPlate("Padlock", 190, 46).At(0, 18);
        padlock.AddIcon("Icon", Icons.Lock, 30).Docked(Anchor.Left, 12, 1);
        // The text runs from -50 to 84 on a plate of ±95, and so starts 3 units right of the
        // padlock icon, which ends at -53.
        padlock.AddHeading("Text", $"Win {levelsToWin} levels", 18, 134).At(17, 1).Tinted(Theme.Gold);
        return card.With(new Button());
    }

    private static SceneObject Page()
    {
        var page = Surfaces.NewBox("LevelScreen", PageWidth, PageHeight);
        page.Add(new Image { Sprite = Sprite.Named("menus/campaign-road") });
        // The grid sits in a child of its own, so that the tiles are arranged without touching the
        // road picture on the page itself.
        page.AddBox("Levels").Filling().Add(new GridLayout { CellSize = TileSize, Spacing = TileSpacing, Columns = TilesPerRow });
        return page;
    }

    private static SceneObject ComingSoonPage()
    {
        var page = Surfaces.NewBox("ComingSoon", PageWidth, PageHeight);
        page.AddImage("Picture", "menus/loading", 460, 260).At(0, 34);
        page.AddHeading("Text", "", 28, 540).Localized("MoreLevelsSoonText").At(0, -130);
        return page;
    }

    private static SceneObject Tile()
    {
        var tile = Picture("LevelSelectButton", "menus/level-summer", TileSize);
        // The badge's centre is 8 inside the corner and its radius is 15, so it sticks out by 7,
        // less than the gaps of 18 and 16 between tiles.
        tile.AddImage("WonBadge", Skin.RoundButton(Tone.Confirm), 30, 30).At(Anchor.TopRight, -8, -8)
            .AddIcon("Check", Icons.Check, 20).At(0, 1);
        // The faces keep the order of Sceneries, so reordering that array changes which levels get
        // which picture.
        var faces = Array.ConvertAll(Sceneries, scenery => Sprite.Named($"menus/level-{scenery}"));
        return tile.With(new Button(), new LevelNumComponent { BGImages = faces });
    }

    private static SceneObject NextTile() =>
        Picture("LevelSelectButtonNew", "menus/level-next", TileSize).With(new Button(), new LevelNumComponent());

    private static SceneObject Number()
    {
        // The number stands in the sky of the tile's picture.
        var number = Surfaces.NewBox("LevelSelectButtonNumber", 90, 66);
        return number.With(new Label { FontSize = 38, Bold = true, Outline = 3, Shadow = 2.5f, Alignment = Anchor.Top });
    }

    /// <summary>
    /// Clicks are taken here because most callers add a Button to the result.
    /// </summary>
    private static SceneObject Picture(string name, string sprite, Vector2 size) =>
        Surfaces.NewImage(name, sprite, size.X, size.Y).TakingClicks();
}
