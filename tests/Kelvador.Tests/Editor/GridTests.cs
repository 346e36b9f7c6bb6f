/*
 * Drives the editor's grid by clicks, drags and buttons and checks the level that results. Most
 * tests put a known level up with Show, act through Game, then read Rows or Controller.Grid; the
 * resize and listing tests call LevelText directly. A level is a list of strings with one
 * character per cell, where 9 is the solid border, 0 floor, f void and 4 the start. Cell x counts
 * from the left and cell y from the last string, so y = 2 of four rows is the string at index 1.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.Editor;

public sealed class GridTests : EditorRun
{
    private static readonly string[] Room = ["99999", "90009", "90009", "99999"];

    [Fact]
    public void It_starts_on_a_campaign_level_and_resets_to_the_smallest_empty_one_centred()
    {
        Assert.Equal(GlobalCommons.Instance.levelsContainer.GetLevelByIndex(73), Rows);

        Game.Click("ResetButton");

        // The smallest level is 24 by 14: a full wall, twelve rows with 22 floor cells between
        // walls, and another wall.
        Assert.Equal([new string('9', 24), .. Enumerable.Repeat($"9{new string('0', 22)}9", 12), new string('9', 24)], Rows);
        Assert.True(Vector2.Distance(Anchor.Center, LevelEditorController.LevelToWorkWithPan) < 0.001f);
    }

    [Theory]
    [InlineData("NoButton", 5)]
    [InlineData("YesButton", 24)]
    public void The_reset_that_asks_first_does_as_it_is_told(string answer, int columns)
    {
        // The room is 5 columns wide, so 5 afterwards means untouched and 24 means reset.
        Show(Room);
        Controller.ResetCurrentLevel();
        Game.Run(0.5);
        Game.Click("ConfirmationWindow/" + answer);
        Assert.Equal(columns, Controller.GetLevelDimensions().x);
    }

    /// <summary>
    /// Only the outer void goes: the first row and the first and last columns are all f, while the
    /// f cells within the remaining rectangle stay to keep the rows equal in length.
    /// </summary>
    [Fact]
    public void The_developers_listing_leaves_out_the_void_around_the_level() =>
        Assert.Equal("\"949\",\n\"f9f\",\n", LevelText.CroppedListing(["fffff", "f949f", "ff9ff"]));

    [Fact]
    public void A_cell_keeps_its_grey_by_its_place_and_only_floor_and_props_have_one()
    {
        Show([.. LevelText.Empty(new Point2(24, 14))]);
        // The corner is a wall and its twin a floor cell, so the corner is turned to floor before
        // the two are compared. Equal tints at these two places, and another at (1, 1), show that
        // the grey comes from position and not from chance.
        var (corner, twin) = (Controller.Grid[0, 0], Controller.Grid[17, 12]);
        corner.UpdateItem(LevelCells.Floor);
        Assert.Equal(twin.Tint, corner.Tint);
        Assert.NotEqual(Controller.Grid[1, 1].Tint, corner.Tint);
        corner.UpdateItem(LevelCells.SolidWall);
        Assert.Equal(Rgba.White, corner.Tint);
    }

    [Fact]
    public void A_click_places_inside_the_border_and_there_is_only_one_start()
    {
        Show(Room);
        // The start goes to (1, 1), then moves to (3, 2) since a level has one; the click on (0,
        // 2) hits the border and changes nothing.
        ClickCell(1, 1);
        ClickCell(3, 2);
        ClickCell(0, 2);
        Assert.Equal(["99999", "90049", "90009", "99999"], Rows);
        // A greater cell y has a smaller screen Y, although it stands earlier in the list.
        Assert.True(Editing.PlaceOfCell(3, 2).Y < Editing.PlaceOfCell(3, 1).Y);

        // The flag is set by hand to see which click clears it. Clicking the start where it
        // already stands neither plays the sound a third time nor clears the flag; moving it to
        // (2, 2) does clear it.
        LevelEditorController.CanShareLevel = true;
        ClickCell(3, 2);
        Assert.Equal((2, true), (Game.Audio.TimesPlayed("enemy-emoji"), LevelEditorController.CanShareLevel));
        ClickCell(2, 2);
        Assert.False(LevelEditorController.CanShareLevel);
    }

    [Fact]
    public void A_drag_pans_without_placing_even_when_it_comes_back_and_leaves_no_gaps()
    {
        Show([.. LevelText.Empty(new Point2(40, 40))]);
        var (before, from) = (Rows, Editing.PlaceOfCell(20, 20));
        // The finger goes 9 left and returns to where it began, so a check of the final distance
        // alone would take this for a click.
        foreach (var x in new[] { 0, -9, 0 })
        {
            Game.PutFinger(from + new Vector2(x, 0));
            Game.Step();
        }

        Game.LiftFinger();
        Game.Step();
        // Such a large move in two frames would leave holes if cells were shown too late.
        Game.Drag(from, from + new Vector2(-500, 200), frames: 2);

        Assert.Equal(before, Rows);
        Assert.True(LevelEditorController.LevelToWorkWithPan is { X: > 0.8f, Y: < 0.4f });
        var cells = Controller.Grid.ActiveLevelItems;
        var view = new Area(new Vector2(0, 100), new Vector2(Screen.Width, 640));
        // Cells in or near the view must be visible, yet of the 1600 cells at most 500 may be, so
        // those far away have to be hidden.
        Assert.All(cells.Where(cell => view.IsNear(cell.Box.ScreenArea.Center, 28)), cell => Assert.True(cell.Visible));
        Assert.InRange(cells.Count(cell => cell.Visible), 200, 500);
    }

    [Fact]
    public void Only_a_level_opened_anew_goes_to_the_stored_pan_and_a_level_picked_in_a_pack_keeps_the_view()
    {
        Show([.. LevelText.Empty(new Point2(40, 40))]);
        Assert.Equal(Anchor.Center, Controller.Grid.Pan);
        var from = Editing.PlaceOfCell(20, 20);
        Game.Drag(from, from + new Vector2(-300, 100), frames: 20);
        // Two seconds pass so that any movement left over from the drag has ended before the pan
        // is noted.
        Game.Run(2);
        var panned = Controller.Grid.Pan;
        Assert.NotEqual(Anchor.Center, panned);

        // The new level has the same size as the old, so the same pan shows the same cells.
        WritePack("a", [.. LevelText.Empty(new Point2(40, 40))]);
        OpenLevel(0, 0);
        Assert.Equal(panned, Controller.Grid.Pan);
    }

    [Fact]
    public void Panning_the_largest_level_allocates_nothing()
    {
        Show([.. LevelText.Empty(new Point2(40, 40))]);
        // A first sweep outside the measurement lets one-time work, such as compiling methods and
        // growing buffers, happen before allocations are counted.
        Sweep();

        Assert.Equal(0, Allocation.OfEveryRun(Sweep));

        void Sweep()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                // The finger moves on a circle of radius 200 about the middle of the screen, so
                // the pan changes in both directions.
                Game.PutFinger(Screen.Size / 2 + Vector2.FromAngle(6 * frame) * 200);
                Game.Runtime.Frame();
            }
        }
    }

    [Fact]
    public void The_right_button_paints_except_under_bars_and_popups()
    {
        Game.Click("ResetButton");
        Game.PickItem("Wall");
        // The first three cells lie in the open, in the string at index 14 - 1 - 6 = 7; (12, 12)
        // lies under a bar and must stay floor.
        Paint(Editing.PlaceOfCell(3, 6), Editing.PlaceOfCell(4, 6), Editing.PlaceOfCell(5, 6), Editing.PlaceOfCell(12, 12));
        Game.Click("SceneryButton");
        // With the scenery popup open, neither the right button nor a click may reach cell (2, 6),
        // so the row still begins with 900.
        Paint(Editing.PlaceOfCell(2, 6));
        ClickCell(2, 6);

        Assert.StartsWith("9001110", Rows[7]);
        Assert.Equal(3, string.Concat(Rows).Count('1'));

        void Paint(params Vector2[] points)
        {
            Game.Hold(Key.RightMouseButton);
            foreach (var point in points)
            {
                Game.Runtime.Input.MovePointer(point);
                Game.Step();
            }

            Game.Release(Key.RightMouseButton);
        }
    }

    [Fact]
    public void Fill_clears_the_clicked_cell_and_the_void_connected_to_it()
    {
        Show("ff999", "f19f9", "9f9f9", "99999");
        Game.Click("FillBtn");
        // The clicked cell is the 1 in the second string. The four f cells cleared touch it or one
        // another, while the two f cells in the fourth column are cut off by walls and stay.
        ClickCell(1, 2);

        Assert.Equal(["00999", "009f9", "909f9", "99999"], Rows);
    }

    [Theory]
    [InlineData(LevelEditorController.LevelResizeDirection.Right, "f9999 f1209 f3409 f9999", "f99 f19 f39 f99")]
    [InlineData(LevelEditorController.LevelResizeDirection.Left, "9999f 9012f 9034f 9999f", "99f 92f 94f 99f")]
    [InlineData(LevelEditorController.LevelResizeDirection.Up, "f99f f12f f34f 9009 9999", "f99f f12f 9999")]
    [InlineData(LevelEditorController.LevelResizeDirection.Down, "9999 9009 f12f f34f f99f", "9999 f34f f99f")]
    public void Resizing_moves_one_border(LevelEditorController.LevelResizeDirection direction, string expanded, string shrunk)
    {
        // Growing turns the old border on that side into floor between walls and adds a new wall:
        // f12f becomes f1209 to the right. Shrinking drops the outermost line and makes the next
        // one wall: f12f becomes f19. Up works at the end of the list and Down at its start.
        List<string> larger = ["f99f", "f12f", "f34f", "f99f"], smaller = [.. larger];
        LevelText.Expand(larger, direction);
        LevelText.Shrink(smaller, direction);

        Assert.Equal((expanded, shrunk), (string.Join(' ', larger), string.Join(' ', smaller)));
    }

    [Fact]
    public void The_resize_panel_shows_the_present_size_and_stops_at_both_limits()
    {
        Show([.. LevelText.Empty(new Point2(24, 39))]);
        Game.Click("ResizeButton");
        Assert.Equal("height: 39", Game.TextOf("HeightText"));

        // Upward takes the height from 39 to 40, the most; Down is then refused. Width 24 is the
        // least, so shrinking is refused and Right makes it 25. The two refusals are the two
        // sounds counted below.
        foreach (var button in new[] { "ResizeUpwardButton", "ResizeDownButton", "DownsizeLeftButton", "ResizeRightButton" })
            Game.Click(button);

        Assert.Equal(("width: 25", "height: 40"), (Game.TextOf("WidthText"), Game.TextOf("HeightText")));
        Assert.Equal(2, Game.Audio.TimesPlayed("not-available"));

        // Read left to right and top down, every side offers its plus before its minus.
        foreach (var (plus, minus) in new[] { ("Upward", "Up"), ("Down", "Down"), ("Left", "Left"), ("Right", "Right") })
        {
            var (first, second) = (Game.PlaceOf($"Resize{plus}Button"), Game.PlaceOf($"Downsize{minus}Button"));
            Assert.True(first.X < second.X || first.Y > second.Y, $"The minus of the {minus} side comes first.");
        }
    }

    [Fact]
    public void The_palette_offers_sixty_items_and_refuses_those_under_construction()
    {
        Game.Click("ItemButton");
        Game.Run(0.5);
        var items = Game.Showing("EditorItemSelectionMenu").FindAll<ItemPicture>();
        Assert.Equal((60, "Spawner10", new Vector2(337.5f, -220)), (items.Count, items[^1].Owner.Name, items[^1].Box.AnchoredPosition));

        // A refused item leaves the start, 4, selected and the menu open, so Clear can still be
        // clicked afterwards.
        Game.Click("Turret8");
        Game.Run(1);
        Assert.Equal(('4', 1), (Controller.selectedChar, Game.Audio.TimesPlayed("cant-place-mine")));

        Game.Click("Clear");
        Game.Run(0.5);
        // The menu has closed by now, so a click where Boss1 stood must not select it.
        Game.ClickAt(Game.PlaceOf("Boss1"));
        Game.Run(0.5);
        Assert.Equal(('0', "CLEAR"), (Controller.selectedChar, Game.TextOf("SelectedItemDescriptionText")));
        Assert.False(Game.IsShowing("EditorItemSelectionMenu"));
    }

    [Fact]
    public void Every_item_has_a_description_and_a_picture_in_every_scenery()
    {
        // These four characters are left out of the check; H for one has no look, and asking for
        // it throws, as tested below.
        var items = LevelCells.All.Keys.Except("23FH").ToList();
        foreach (var scenery in Enum.GetValues<TileMap.TilesType>())
        {
            LevelEditorController.LevelToWorkWithTilesType = scenery;
            Assert.All(items, item => Assert.NotNull(EditorItem.GetItemSpriteFromChar(item)));
        }

        Game.Step(); // A missing sprite fails the step.
        Assert.All(items, item => Assert.NotEmpty(ItemTable.Describe(item)));
        Assert.Throws<ArgumentException>(() => ItemLook.Of('H'));
        Assert.Throws<ArgumentException>(() => ItemTable.Describe(ItemTable.FillTool));
    }

    [Fact]
    public void The_back_key_closes_what_is_on_top_and_then_leaves()
    {
        Game.Click("PackButton");
        Game.Click("PackPanel/AddButton");
        // One press closes one layer: the name popup goes while the pack panel beneath stays, the
        // next closes the panel, and the third leaves the scene.
        Game.Tap(Key.Escape);
        Assert.Equal((false, true), (Game.IsShowing("ChangeNamePopup"), Game.IsShowing("PackPanel/Popup")));

        Game.Tap(Key.Escape);
        Game.Run(0.5);
        Assert.Equal((false, Scenes.Editor), (Game.IsShowing("PackPanel/Popup"), Scene.Name));

        Game.Tap(Key.Escape);
        Game.RunUntilScene(Scenes.LevelSelection);
    }
}
