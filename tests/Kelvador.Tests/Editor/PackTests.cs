/*
 * Follows level packs between the editor's panels and their JSON files: making, opening, saving,
 * removing and refusing them. Tests write packs with WritePack or make them through the panel, act
 * by clicks, then compare the status line with what Stored reads from disk. The state at stake is
 * the save target, the pack and level that SaveButton writes to. Loading, adding or keeping a
 * level sets it, browsing leaves it alone, and a restart or the removal of the level ends it. Pack
 * rows count from 0, and the tests name their packs so that alphabetical order gives the row.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.Editor;

public sealed class PackTests : EditorRun
{
    /// <summary>
    /// Edited is what Empty becomes when the start, the item selected at first, is placed by
    /// ClickCell(1, 1).
    /// </summary>
    private static readonly string[] Empty = ["9999", "9009", "9999"], Bricks = ["9999", "9119", "9999"], Edited = ["9999", "9409", "9999"];

    [Fact]
    public void A_new_pack_is_held_and_takes_levels_at_once()
    {
        // With no pack held yet, this leads to the pack panel, where MakePack finds its button.
        Game.Click("LevelButton");
        MakePack("Mine");
        // A new pack begins with one named level that has no tilemap yet.
        Assert.Equal([("New Level", null)], Stored("Mine").Select(level => (level.Name, level.Tilemap)));
        Assert.Equal("Pack saved.", Status);

        Game.Click("PackPanel/CloseButton");
        Game.Click("LevelButton");
        Assert.Equal("The level on screen is in no pack.", Game.TextOf("KeepOffer/Note"));
        Game.Click("LevelPanel/AddButton");
        Assert.Equal("Pack saved.", Status);
        // The click changes the grid after the level was added, so the comparison below shows that
        // saving writes the present grid to the second level.
        ClickCell(10, 6);
        Game.Click("SaveButton");
        Assert.Equal(("Level saved.", "level2"), (Status, Stored("Mine")[1].Name));
        Assert.Equal(Rows, Stored("Mine")[1].Tilemap);

        Game.Click("PackButton");
        // Making a pack under a name already taken must keep the two levels it holds.
        MakePack("Mine");
        Assert.Equal(2, Stored("Mine").Count);
        Game.Run(2);
        Assert.Equal("", Status);
    }

    [Fact]
    public void A_grid_that_came_back_after_a_restart_can_be_kept_in_a_pack_and_harms_no_other_level()
    {
        WritePack("a", Empty);
        OpenLevel(0, 0);
        ClickCell(1, 1);
        // The restart brings the edited grid back but not the level it came from, so Save has no
        // target and must refuse.
        Game.Restart(Scenes.Editor);
        Game.RunUntilScene(Scenes.Editor);
        Game.Click("PackPanel/CloseButton");

        Game.Click("SaveButton");
        Assert.Equal("Level not saved.", Status);
        foreach (var button in "PackPanel/Row0 PackPanel/GoButton KeepButton".Split(' '))
            Game.Click(button);
        // Keeping appends the grid as a second level; the first, where the edit began, remains
        // empty.
        Assert.Equal([Empty, Edited], Stored("a").Select(level => level.Tilemap!.ToArray()));

        // This moves the start one cell to the right, and Save now goes to the kept level.
        ClickCell(2, 1);
        Game.Click("SaveButton");
        Assert.Equal(("Level saved.", "9049"), (Status, Stored("a")[1].Tilemap![1]));
        Game.Click("LevelButton");
        Assert.False(Game.IsShowing("KeepButton"));
    }

    [Theory]
    [InlineData("Canyon", "Canyon")]
    [InlineData("", "Old name")]
    public void A_name_label_takes_what_its_popup_is_given_unless_that_is_nothing(string typed, string shown)
    {
        var canvas = Scene.Find("Canvas");
        var popup = Scene.Find<ModeSelectBehaviour>()._changeNamePopup.Instantiate(canvas).Inactive().Get<ChangeNamePopup>();
        canvas.Add(new ChangeNameComponent
        {
            _txtName = canvas.AddText("OwnName", "Old name", 20, 200).Get<Label>(),
            _btnEdit = canvas.AddButton("RenameButton", "RENAME", 160).At(-340, 0).Get<Button>(),
            _popup = popup,
        });
        Game.Step();

        Game.Click("RenameButton");
        // Typing nothing and confirming leaves the old name in place.
        Game.Type(typed);
        Game.Click("ChangeButton");
        Game.Click("RenameButton");
        Assert.Equal((shown, false), (Game.TextOf("OwnName"), Game.IsShowing("ChangeNamePopup")));
    }

    [Fact]
    public void Only_a_plain_file_name_makes_a_pack()
    {
        Game.Click("PackButton");
        // Names that are blank, climb out of the folder, hold separators or signs a system
        // forbids, or mean a device on Windows.
        foreach (var name in new[] { "\b", "   ", "../outside", @"..\outside", "a/b", "/tmp/rooted", "c:d", "..", "what?", "NUL" })
        {
            MakePack(name);
            Assert.StartsWith("A pack needs a plain name", Status);
        }

        // Set as pasted, since the field may not take such characters from the keys.
        foreach (var name in new[] { "\u3164", "\u2800", "\u202Ekcap", "Pack\u2028One", "\u0301" })
        {
            Game.Click("PackPanel/AddButton");
            Game.Showing("NameField").Get<TextField>().Text = name;
            Game.Click("ChangeButton");
            Assert.StartsWith("A pack needs a plain name", Status);
        }

        // Nothing may appear in the folder, nor beside it, where ../outside would have led.
        Assert.Empty(Directory.GetFileSystemEntries(Game.Data.PathOf("Data")));
        Assert.False(File.Exists(Game.Data.PathOf("outside.json")));
    }

    [Fact]
    public void Save_goes_to_the_level_that_was_loaded_whatever_is_browsed_or_highlighted()
    {
        WritePack("a", Bricks, Empty);
        WritePack("b", Bricks);
        OpenLevel(0, 1);
        ClickCell(1, 1);
        // Each pack is opened and its first level highlighted, but GoButton is not clicked, so the
        // target must remain the second level of pack a.
        foreach (var pack in new[] { 0, 1 })
        {
            OpenPack(pack);
            Game.Click("LevelPanel/Row0");
            Game.Click("LevelPanel/CloseButton");
        }

        Game.Click("SaveButton");

        Assert.Equal([Bricks, Edited], Stored("a").Select(level => level.Tilemap!.ToArray()));
        Assert.Equal(Bricks, Stored("b").Single().Tilemap);
    }

    [Fact]
    public void Removing_another_level_keeps_the_target_and_removing_the_target_ends_saving()
    {
        WritePack("a", Bricks, Empty);
        OpenLevel(0, 1);
        ClickCell(1, 1);
        // Removing the first level moves the target from index 1 to 0. Saving by the old index
        // would miss it, so the target has to follow its level.
        RemoveFirstLevelAndSave();
        Assert.Equal(Edited, Stored("a").Single().Tilemap);
        Assert.Equal("Level saved.", Status);

        // Now the first level is the target itself; its removal leaves nothing to save to, and the
        // pack stays as a file with no levels.
        RemoveFirstLevelAndSave();
        Assert.Equal("Level not saved.", Status);
        Assert.Empty(Stored("a"));

        void RemoveFirstLevelAndSave()
        {
            OpenPack(0);
            Game.Click("LevelPanel/Row0");
            Game.Click("LevelPanel/DeleteButton");
            Game.Click("YesButton");
            Assert.Equal("Pack saved.", Status);
            Game.Click("LevelPanel/CloseButton");
            Game.Click("SaveButton");
        }
    }

    [Fact]
    public void A_deleted_pack_stays_deleted()
    {
        WritePack("a", Empty);
        OpenLevel(0, 0);
        Game.Click("PackButton");
        Game.Click("PackPanel/Row0");
        Game.Click("PackPanel/DeleteButton");
        Assert.Equal("DELETE A.JSON?", Game.TextOf("Question"));
        Game.Click("NoButton");
        Assert.True(File.Exists(PathOf("a")));

        Game.Click("PackPanel/DeleteButton");
        Game.Click("YesButton");
        // Opening and saving after the deletion must not write the file back.
        Game.Click("PackPanel/GoButton");
        Game.Click("PackPanel/CloseButton");
        Game.Click("SaveButton");

        Assert.Equal(("Level not saved.", false), (Status, File.Exists(PathOf("a"))));
        Assert.Null(JSONFileInteraction.Instance.CurrentMode);
    }

    [Fact]
    public void An_unreadable_file_is_reported_and_left_untouched()
    {
        WritePack("a", Empty);
        OpenLevel(0, 0);
        // An empty file, a cut one, a bare null, a null list, a null level and an object without
        // levels.
        foreach (var text in new[] { "", "{\"Levels\": [", "null", "{\"Levels\": null}", "{\"Levels\": [null]}", "{\"Notes\": 1}" })
        {
            File.WriteAllText(PathOf("a"), text);
            // The pack was readable when its level was loaded, so Save has a target; it must still
            // refuse rather than write over text it cannot read.
            Game.Click("SaveButton");
            Assert.Equal("Level not saved.", Status);

            if (!Game.IsShowing("PackPanel/Popup"))
                Game.Click("PackButton");
            Game.Click("PackPanel/Row0");
            Game.Click("PackPanel/GoButton");
            Assert.Equal(("a.json cannot be read.", text), (Status, File.ReadAllText(PathOf("a"))));
            Game.Click("PackPanel/CloseButton");
        }
    }

    [Fact]
    public void A_full_pack_opens_takes_no_more_levels_and_one_level_more_is_damaged()
    {
        var full = Enumerable.Repeat(Empty, LevelData.MostLevels).ToArray();
        WritePack("full", full);
        // This pack holds one level above the limit, so it is refused as a whole and not cut down.
        WritePack("over", [.. full, Bricks]);
        var (over, grid) = (File.ReadAllText(PathOf("over")), Rows);
        OpenPack(0);

        // Both ways of adding a level must refuse, leaving the grid and the file as they were.
        foreach (var button in new[] { "LevelPanel/AddButton", "KeepButton" })
        {
            Game.Click(button);
            Assert.Equal($"A pack holds at most {LevelData.MostLevels} levels.", Status);
            Assert.Equal(grid, Rows);
            Assert.Equal(LevelData.MostLevels, Stored("full").Count);
        }

        Game.Click("LevelPanel/PacksButton");
        Game.Click("PackPanel/Row1");
        Game.Click("PackPanel/GoButton");
        Assert.Equal(("over.json cannot be read.", over), (Status, File.ReadAllText(PathOf("over"))));
        Assert.Contains(Game.Log.Warnings, warning => warning.Contains($"holds more than {LevelData.MostLevels} levels"));
    }

    /// <summary>A file name that a system takes, but with no room left for a temporary name beside it.</summary>
    [Fact]
    public void A_failed_write_is_reported_and_keeps_the_old_file()
    {
        // With its extension the name is 253 characters long, two short of the usual limit of 255,
        // so a temporary name with a longer ending cannot be created.
        var pack = new string('a', 255 - LevelPackFile.Extension.Length - 2);
        WritePack(pack, Empty);
        OpenLevel(0, 0);
        ClickCell(1, 1);
        Game.Click("SaveButton");

        Assert.Equal("Level not saved.", Status);
        // The failed save must leave the earlier content whole, not a partly written file.
        Assert.Equal(Empty, Stored(pack)[0].Tilemap);
        Assert.Contains(Game.Log.Warnings, warning => warning.StartsWith($"Could not write {PathOf(pack)}: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_that_cannot_be_shown_reaches_neither_the_grid_nor_the_save_game()
    {
        // In turn: a cell with no look, rows of unequal length, 41 columns, 41 rows, no rows, an
        // empty row and a null row. The largest level is 40 by 40.
        string[][] broken = [["999", "9H9"], ["999", "99"], [new('9', 41)], [.. Enumerable.Repeat("9", 41)], [], [""], ["9", null!]];
        WritePack("good", Bricks);
        OpenLevel(0, 0);
        foreach (var level in broken)
        {
            WritePack("other", level);
            OpenLevel(1, 0);
            Assert.Equal("This level cannot be shown in the editor.", Status);
            Assert.Equal(Bricks, Rows);
            // The save game keeps the grid as rows joined by commas, so a refused level would show
            // up here even if the screen looked right.
            Assert.Equal(string.Join(',', Bricks), GlobalCommons.Instance.GetSavegameData().TextOf("CurrentEditorLevel"));
            Assert.Equal("good.json", JSONFileInteraction.Instance.CurrentLevelModeName);
            Game.Click("LevelPanel/CloseButton");
        }
    }

    [Fact]
    public void A_saved_level_that_cannot_be_shown_gives_way_to_the_sample_level()
    {
        // The editor is left first, so that its own grid does not take the place of the uneven
        // level set next.
        Game.Click("BackButton");
        Game.RunUntilScene(Scenes.LevelSelection);
        LevelEditorController.LevelToWorkWith = ["999", "99"];
        GlobalCommons.Instance.SaveGame();
        Game.Restart(Scenes.Editor);
        Game.RunUntilScene(Scenes.Editor);

        // Level 73 is the campaign level that the editor also starts on when nothing is saved.
        Assert.Equal(GlobalCommons.Instance.levelsContainer.GetLevelByIndex(73), Rows);
        Assert.Equal("This level cannot be shown in the editor.", Status);
    }

    /// <summary>
    /// The pack panel must already be open; the name goes into the popup that AddButton brings up.
    /// </summary>
    private void MakePack(string name)
    {
        Game.Click("PackPanel/AddButton");
        Game.Type(name);
        Game.Click("ChangeButton");
    }
}
