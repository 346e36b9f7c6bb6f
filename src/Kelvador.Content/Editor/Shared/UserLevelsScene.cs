/*
 * Builds the screen for browsing shared levels, together with the two row templates that fill its
 * list. Register only hands the three builders to the content library. Build then lays the tabs,
 * the list, the period switch and the id entry on one canvas, and puts UserLevelsMenuController on
 * it once they exist. The panels, tabs and rows take their measures from the shared constants, so
 * a change to one of these moves several parts at once.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Menus;

namespace Kelvador.Content.Editor;

/// <summary>The browser of shared levels: tabs over a list on the left, and a level by its id on the right.</summary>
internal static class UserLevelsScene
{
    private const string BlueprintPicture = "editor/shared/blueprint";
    private const float PanelWidth = 668, PanelHeight = 380, ColumnWidth = 248;
    /// <summary>
    /// The list is 668 - 36 = 632 wide and a row 632 - 32 = 600, which is what the viewport leaves
    /// after its side insets of 8 and 24 in AddList. Change the 32 and those insets together.
    /// </summary>
    private const float ListWidth = PanelWidth - 36, RowWidth = ListWidth - 32, RowHeight = 44;
    /// <summary>
    /// The pitch is the tab width plus a gap of 2. Six tabs span 5 * 106 + 104 = 634 and fit the
    /// panel's 668; a seventh would need 740.
    /// </summary>
    private const float TabWidth = 104, TabHeight = 86, TabPitch = 106;

    private static readonly (string Name, string Caption, string Icon)[] Tabs =
    [
        ("LatestButton", "Latest", Icons.Clock),
        ("HardestButton", "Hardest", "editor/shared/hardest"),
        ("MostPlayedButton", "Most played", "editor/shared/most-played"),
        ("MostLikedButton", "Most liked", Icons.Heart),
        ("RandomButton", "Random", "editor/shared/random"),
        ("MyLevelsButton", "My levels", Icons.Pencil),
    ];

    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.UserLevels, Build);
        content.AddTemplate(Prefabs.LevelsListItem, Row);
        content.AddTemplate(Prefabs.LevelsListLoadingSign, LoadingRow);
    }

    private static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        canvas.AddBackdrop();
        canvas.AddBackButton("MenuButton");
        canvas.AddScreenTitle("UserLevelsMenuHeader");

        // The tabs come first, so that their feet are behind the panel.
        AddTabs(canvas.AddBox("TabButtons", PanelWidth, TabHeight).Docked(Anchor.BottomLeft, 16, PanelHeight - 6));
        // The panel's top is at 16 + 380 = 396 while the tabs start at 374, so it covers their
        // lowest 22 units.
        AddList(canvas.AddPanel("Levels", PanelWidth, PanelHeight).Docked(Anchor.BottomLeft, 16, 16));
        AddPeriodSelector(canvas.AddPlate("PeriodSelector", ColumnWidth, 54).Docked(Anchor.BottomRight, -16, PanelHeight + 24));
        AddPlayById(canvas.AddPanel("PlayById", ColumnWidth, PanelHeight).Docked(Anchor.BottomRight, -16, 16));
        canvas.Add<UserLevelsMenuController>();
    }

    private static void AddTabs(SceneObject holder)
    {
        foreach (var (place, (name, caption, icon)) in Tabs.Index())
        {
            // Made low and then grown, which keeps the small caption and the tight corners of a low tab.
            var tab = holder.AddTab(name, caption, TabWidth, 36).Sized(TabWidth, TabHeight);
            // Places are centred on the holder: the middle of six is 2.5, so the first tab goes to
            // -2.5 * 106 = -265 and the last to 265. The caption reaches down to -17, just clear
            // of the part below -21 that the panel covers.
            tab.At((place - (Tabs.Length - 1) / 2f) * TabPitch, 0).Find("Text").At(0, -7).Sized(TabWidth - 8, 20);
            tab.AddIcon("ItemIcon", icon, 32).At(0, 19);
        }
    }

    private static void AddList(SceneObject panel)
    {
        var list = panel.AddScrollList("LevelsListScrollView", ListWidth, PanelHeight - 40, "LevelsListScrollViewContent").At(0, 2);
        list.Find("Viewport").Filling(8, 6, 24, 8);

        // The browser places the rows itself, so that those out of view can be switched off.
        list.Find("LevelsListScrollViewContent").With(new Group()).Get<Layout>().Destroy();

        AddEmptyNote(list, "ErrorText", SharingPopups.OfflinePicture).Localized("UserLevelsAPIErrorMsg");
        AddEmptyNote(list, "NoOwnLevelsText", BlueprintPicture).Localized("UserLevelsNoOwnLevelsMsg");
        AddEmptyNote(list, "EmptyListText", BlueprintPicture).Get<Label>().Text =
            "No levels here yet.\nBuild one in the editor and share it!";
    }

    private static SceneObject AddEmptyNote(SceneObject list, string name, string picture)
    {
        // The picture is a child of the heading, so both appear and vanish together. The notes
        // share one spot and start hidden; the caller gives each its text through the returned
        // object.
        var note = list.AddHeading(name, "", 22, 520, 64).At(0, -82).Inactive();
        note.AddImage("Picture", picture, 200, 150).At(0, 122);
        return note;
    }

    private static void AddPeriodSelector(SceneObject plate)
    {
        // The plate itself lets clicks by. The click area added last fills it, so a click anywhere
        // on the plate reaches the one SelectorButton.
        plate.TakingClicks(false).Add<Group>();
        plate.AddHeading("WeeklyText", "", 18, 90).Localized("UserlevelsPeriodWeekly").At(-68, 1).Tinted(Theme.Gold);
        plate.AddHeading("MonthlyText", "", 18, 90).Localized("UserlevelsPeriodMonthly").At(68, 1).Tinted(Theme.Gold);
        // The knob spans -20 to 20 and so fits between the captions, which end at -23 and begin at
        // 23.
        plate.AddImage("Knob", Skin.RoundButton(Tone.Plain), 40, 40).At(0, 1).AddIcon("SelectionIndicator", Icons.Down, 24).At(0, 2);
        plate.AddClickArea("SelectorButton").Filling();
    }

    private static void AddPlayById(SceneObject panel)
    {
        const float width = ColumnWidth - 44;
        panel.AddImage("Picture", "editor/shared/world", 200, 181).At(Anchor.Top, 0, -108);
        panel.AddHeading("Caption", "", 20, width).Localized("EnterLevelIDTxt").At(Anchor.Bottom, 0, 156);
        var id = panel.AddTextField("LevelIdInputField", "", width, 48, limit: 10).Localized("LevelIDPlaceholderTxt").At(Anchor.Bottom, 0, 114);
        var play = panel.AddButton("PlayByIdButton", "PLAY", width, 56, Tone.Main, Icons.Play).At(Anchor.Bottom, 0, 54);
        // Takes the field and the button themselves, so both must be made first.
        panel.Add(new DialogKeys { Fields = [id.Get<TextField>()], Confirm = play.Get<Button>() });
    }

    private static SceneObject Row()
    {
        var row = Surfaces.NewBox("LevelsListItem", RowWidth, RowHeight).At(Anchor.Top, 0, 0);
        row.With(new Image { Sprite = Sprite.Named(Skin.Plate) }, new Button(), new LevelsListItemController());
        row.AddIcon("Icon", "editor/level", 28).Docked(Anchor.Left, 11, 1);
        // The insets keep the name clear of the icon, which ends at 11 + 28 = 39, and of the id,
        // which begins 36 + 74 = 110 from the right.
        row.AddHeading("LevelItemText", "", 18, 0).Filling(48, 5, 112, 3).Aligned(Anchor.Left);
        row.AddText("LevelIdText", "", 15, 74).Docked(Anchor.Right, -36, 1).Aligned(Anchor.Right).Tinted(Theme.Muted);
        row.AddIcon("Arrow", Icons.Right, 20).Docked(Anchor.Right, -11, 1).Tinted(Theme.Gold);
        return row;
    }

    private static SceneObject LoadingRow()
    {
        // The same size as a level's row, so that it can stand in a row's place in the list.
        var row = Surfaces.NewBox("LevelsListLoadingSign", RowWidth, RowHeight).At(Anchor.Top, 0, 0);
        row.AddImage("Wheel", "menus/spinner", 30, 30).At(-54, 0).With(new SpinningLoading());
        row.AddHeading("Text", "", 18, 160).At(50, 0).Aligned(Anchor.Left);
        return row.With(new LevelsListLoadingItemController());
    }
}
