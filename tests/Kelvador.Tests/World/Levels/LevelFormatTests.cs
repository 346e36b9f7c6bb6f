/*
 * Checks the text form of levels and packs: cropping, JSON in both directions, encodings, the cell
 * table and the level of items. LevelData writes and parses a pack, LevelPackFile reads one from
 * disk and LevelCells says what each character means. The tests need no running game.
 */
using System.Text;
using System.Text.Json;
using Kelvador.Engine.Storage;
using Kelvador.Game.Editor;
using Kelvador.Game.Weapons;
using Kelvador.Game.World;

namespace Kelvador.Tests.World;

public sealed class LevelFormatTests
{
    [Theory]
    [InlineData("ffff f9ff f09f ffff", "9f 09")]
    [InlineData("f9f fff ff0", "9f f0")]
    [InlineData("99 40", "99 40")]
    [InlineData("ff ff", "")]
    public void Cropping_drops_void_rows_and_margins(string grid, string expected)
    {
        List<string> rows = [.. grid.Split(' ')];
        // Changes the list in place and can leave it empty.
        LevelUtils.CropLevel(rows);
        Assert.Equal(expected, string.Join(' ', rows));
    }

    [Fact]
    public void Packs_survive_writing_with_unsaved_levels_and_readable_rows()
    {
        var pack = new LevelData { Levels = [new() { Name = "Первый", Tilemap = ["9&9", "4#%"] }, new() { Name = "New" }] };

        var json = pack.ToJson();

        // One row to a line, with '&' as it is: the default encoder of System.Text.Json would
        // write an escape. The line end is "\n" on every platform.
        Assert.Contains("\"9&9\",\n", json);
        Assert.Contains("\"Tilemap\": null", json);
        Assert.Equivalent(pack, LevelData.Parse(json), strict: true);
    }

    [Theory]
    [InlineData(AllLevels.CampaignPack)]
    [InlineData(AllLevels.SurvivalPack)]
    [InlineData(AllLevels.TutorialPack)]
    public void The_built_in_packs_are_written_as_the_editor_writes_a_pack(string pack) =>
        Assert.Equal(AssetFiles.ReadText($"levels/{pack}.json"), AllLevels.ReadPack(pack).ToJson() + "\n");

    [Fact]
    public void The_largest_pack_that_the_editor_makes_is_far_within_the_file_limit()
    {
        var level = Enumerable.Repeat(new string('9', LevelText.MaxSide), LevelText.MaxSide).ToList();
        var names = Enumerable.Range(1, LevelData.MostLevels).Select(number => $"level{number}");
        // The levels can share one list of rows, since it is only written out.
        var full = new LevelData { Levels = [.. names.Select(name => new LevelData.LevelPropeties { Name = name, Tilemap = level })] };

        Assert.InRange(full.ToUtf8Json().Length, 0, 4 * BoundedFile.Megabyte);
    }

    [Theory]
    [InlineData("utf-8", true)]
    [InlineData("utf-16", true)]
    [InlineData("utf-32BE", true)]
    [InlineData("latin1", false)]
    public void A_pack_that_a_text_editor_kept_in_another_encoding_still_opens(string encoding, bool marked)
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("kelvador-").FullName, "pack.json");
        var text = new LevelData { Levels = [new() { Name = "Café", Tilemap = ["999", "949"] }] }.ToJson();
        var form = Encoding.GetEncoding(encoding);
        // The preamble is the byte order mark, by which a reader can tell the Unicode encodings
        // apart.
        File.WriteAllBytes(path, [.. marked ? form.GetPreamble() : [], .. form.GetBytes(text)]);

        var pack = LevelPackFile.TryRead(path);

        Assert.Equal(["999", "949"], pack?.Data.Levels.Single().Tilemap);
        // Latin-1 writes 'é' as the single byte E9, which is not valid UTF-8 here, so it becomes
        // the replacement character. The rows are plain ASCII and come through.
        Assert.Equal(marked ? "Café" : "Caf\uFFFD", pack?.Data.Levels.Single().Name);
        Assert.True(pack?.IsCurrent);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>
    /// JsonSerializer by itself returns null for the text "null" and accepts null in a list, so
    /// Parse has to refuse these on its own.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"Levels": null}""")]
    [InlineData("""{"Levels": [null]}""")]
    [InlineData("""{"Levels": [{"Tilemap": "949"}]}""")]
    public void Text_that_is_no_pack_is_refused(string json) => Assert.ThrowsAny<JsonException>(() => LevelData.Parse(json));

    [Fact]
    public void The_cell_table_knows_exactly_the_characters_of_the_format()
    {
        // The two strings together are the whole table, so a new character must be added to one of
        // them.
        Assert.Equal("3567H2hijklmnopqrstFuvwxyzAXGYZ!*#$%^&(RSTUVWOPQ".Order(), LevelCells.All.Keys.Where(LevelCells.IsItem).Order());
        Assert.Equal("f0189abcdBCDEegI4".Order(), LevelCells.All.Keys.Where(cell => !LevelCells.IsItem(cell)).Order());
        Assert.Equal(new CellInfo(CellKind.Spawner, SpawnerLevel: 5), LevelCells.Describe('k'));
        Assert.Equal(new CellInfo(CellKind.Tank, WeaponTypes.machinegun), LevelCells.Describe('G'));
        // A character outside the table gives Unknown instead of an exception.
        Assert.Equal(CellKind.Unknown, LevelCells.Describe('K').Kind);
    }

    [Theory]
    [InlineData("050 0k0", 5)]
    [InlineData("mQ 5h", 7)]
    [InlineData("0O0", 1)]
    [InlineData("040", 1)]
    public void The_items_level_is_the_strongest_spawner_that_the_editor_offers(string grid, int expected) =>
        Assert.Equal(expected, LevelsContainer.GetItemsLevel(grid.Split(' ')));

    [Fact]
    public void The_items_level_follows_progress_and_stops_at_the_last_level()
    {
        var levels = new LevelsContainer();

        // Indexes start at 0, so index 10 is level 11, where the campaign schedule brings in the
        // first 'h'.
        Assert.Equal((1, 2), (levels.GetItemsLevel(9), levels.GetItemsLevel(10)));
        var last = levels.GetLevelByIndex(levels.LevelsCount - 1);
        // An index past the end is taken as the last level.
        Assert.Equal(LevelsContainer.GetItemsLevel(last), levels.GetItemsLevel(levels.LevelsCount + 10));
    }
}
