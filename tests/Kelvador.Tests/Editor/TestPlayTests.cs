/*
 * Drives the editor's test play from the PlayButton through the loading scene and the played level
 * back to the editor. The base class supplies the running game and the helpers that show, store
 * and read levels. The tests compare three things across that round trip: the tile rows, the
 * stored pack, and the player's progress, which a test play raises for its own length and which
 * must be back at its old value afterwards.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;
using Kelvador.Playtest;

namespace Kelvador.Tests.Editor;

public sealed class TestPlayTests : EditorRun
{
    private const string Menu = "EditorLevelCompletedMenu/";

    private static readonly string[] Duel = ["9999999", "94000X9", "9999999"];

    /// <summary>
    /// These cases fix the limit at 50 enemies. Fifty spawners pass; "4u" with fifty more fails, so
    /// u counts as one too; and the row with u among other tiles passes with 49, so the other tiles
    /// in it do not count.
    /// </summary>
    [Theory]
    [InlineData("00", 0, LevelValidator.LevelValidationResult.Fail, "Player start point is not specified.")]
    [InlineData("423FH", 0, LevelValidator.LevelValidationResult.Fail, "Now try adding enemies.")]
    [InlineData("4", 50, LevelValidator.LevelValidationResult.OK, null)]
    [InlineData("4XG(nuA", 49, LevelValidator.LevelValidationResult.OK, null)]
    [InlineData("4u", 50, LevelValidator.LevelValidationResult.TooManyEnemies, null)]
    public void The_validator_wants_a_start_and_some_enemies(
        string row, int spawners, LevelValidator.LevelValidationResult result, string? says)
    {
        Assert.Equal(result, LevelValidator.ValidateLevel([row, new string('5', spawners)]));
        // SingleOrDefault gives null when no message was asked for and throws when there are
        // several, so this also checks that at most one is shown.
        Assert.Equal(says, GlobalCommons.Instance.MessagesController.SimpleMessageRequests.SingleOrDefault()?.MessageText);
    }

    [Fact]
    public void A_crowded_level_is_played_after_asking_and_is_not_written()
    {
        WritePack("a", Duel);
        OpenLevel(0, 0);
        // Both rows are 26 tiles wide, and 25 + 26 = 51 spawners is one over the limit, which
        // brings up the confirmation window.
        Show("4" + new string('5', 25), new string('5', 26));
        Game.Click("PlayButton");
        Game.Run(0.5);
        Game.Click("ConfirmationWindow/YesButton");
        Game.RunUntil(() => Scene.Name == Scenes.Loading);

        // The pack still holds the rows it was written with, not the crowded ones on show.
        Assert.Equal(Duel, Stored("a")[0].Tilemap);
    }

    [Fact]
    public void A_level_is_made_played_fully_upgraded_and_found_again_after_a_restart()
    {
        Game.Click("PackButton");
        foreach (var button in "PackPanel/AddButton ChangeButton PackPanel/GoButton LevelPanel/AddButton ResizeButton".Split(' '))
            Game.Click(button);
        foreach (var button in "ResizeRightButton ResizeUpwardButton OKButton SceneryButton DesertButton OKButton".Split(' '))
            Game.Click(button);
        ClickCell(10, 6);
        Game.Place("Turret1", 16, 6);
        Game.Drag(new Vector2(600, 300), new Vector2(560, 320));
        Game.Run(2);
        // Taken before the test play, as the values that must be found again once it is over.
        var (rows, pan, armor) = (Rows, LevelEditorController.LevelToWorkWithPan, Game.Progress.TankArmorLevel);

        Game.Click("PlayButton");
        // The level under edit is the second of its pack, hence index 1 here and the name level2
        // below.
        Assert.Equal(rows, Stored("Pack 1")[1].Tilemap);
        Game.EndTestPlay(won: true);
        // The upgrade is visible during the test play; AssertBackInTheEditor then checks that it
        // is gone again.
        Assert.True(Game.Progress.TankArmorLevel > armor);
        Assert.True(LevelEditorController.CanShareLevel);
        Game.Click(Menu + "OKButton");
        AssertBackInTheEditor();
        Assert.Equal("level2", Game.TextOf("LevelName"));

        ClickCell(11, 7);
        // The local function reads this variable rather than a copy, so its next call expects the
        // newly edited rows.
        rows = Rows;
        Game.Restart(Scenes.Editor);
        AssertBackInTheEditor();
        Assert.Equal((TileMap.TilesType.DesertTiles, "Pack 1"), (LevelEditorController.LevelToWorkWithTilesType, Game.TextOf("Row0")));

        void AssertBackInTheEditor()
        {
            Game.RunUntilScene(Scenes.Editor);
            Assert.Equal(rows, Rows);
            Assert.True(Vector2.Distance(pan, Controller.Grid.Pan) < 0.001f);
            Assert.Equal((armor, 0), (Game.Progress.TankArmorLevel, Game.Progress.Money));
        }
    }

    [Fact]
    public void Closing_the_game_in_a_test_play_keeps_the_level_and_not_the_upgrades()
    {
        var armor = Game.Progress.TankArmorLevel;
        Show(Duel);
        Game.Click("PlayButton");
        Game.RunUntilLevel();

        // The restart comes in the middle of the level, with no menu passed through on the way.
        Game.Restart(Scenes.Editor);
        Game.RunUntilScene(Scenes.Editor);
        Assert.Equal(Duel, Rows);
        Assert.Equal(armor, Game.Progress.TankArmorLevel);
    }

    [Fact]
    public void A_lost_test_cannot_be_shared_but_can_be_tried_again()
    {
        Show(Duel);
        Game.Click("PlayButton");
        Game.EndTestPlay(won: false);
        Assert.Equal(("YOUR TANK IS DESTROYED", false), (Game.TextOf("ResolutionText"), LevelEditorController.CanShareLevel));

        Game.Click(Menu + "ShareButton");
        Game.Run(0.5);
        Assert.Equal("Complete your level first to share it!", Game.TextOf("MessageText"));
        Game.Click("SimpleUIMessage/OKButton");

        Game.ClickWhenReady(Menu + "RestartButton");
        // Waiting for the loading scene makes sure that the win goes to the new attempt and not to
        // the lost one.
        Game.RunUntil(() => Scene.Name == Scenes.Loading);
        Game.EndTestPlay(won: true);
        Game.Click(Menu + "OKButton");
        Game.RunUntilScene(Scenes.Editor);
        Assert.Equal(Duel, Rows);
        Assert.False(Game.IsShowing("PackPanel/Popup"));
    }
}
