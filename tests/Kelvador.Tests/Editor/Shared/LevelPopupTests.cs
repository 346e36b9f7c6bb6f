/*
 * Opens the popup of a shared level from the first row of the list and checks what it tells, when
 * it can be played, and where Play and Edit lead. The constructor waits for the list, so tests
 * script just the popup's replies, through exchange.Level and exchange.Likes, before they call
 * OpenFirstRow. Holding wraps level data in an otherwise good record, which separates damaged data
 * from a damaged reply. What was started is read back from static game state.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.World;
using Kelvador.Playtest;
using Kelvador.Sharing;
using static Kelvador.Playtest.ScriptedExchange;

namespace Kelvador.Tests.Editor;

public sealed class LevelPopupTests : IDisposable
{
    private const string Whoops = "Whoops! Something went wrong. Please try again later.";
    private const string Incompatible = "This level needs a newer game version.";

    private readonly ScriptedExchange exchange = new();
    private readonly Driver game;

    public LevelPopupTests()
    {
        game = Driver.Start(Scenes.UserLevels, exchange.Options);
        game.AwaitList();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_level_that_did_not_arrive_whole_and_sound_cannot_be_played()
    {
        // A failed or unreadable reply, and a level stored damaged, fail as a request does, with a warning that tells why.
        (Task<ExchangeReply> Reply, string Says, bool Warns)[] cases =
        [
            (Never, "Loading...", false),
            (Down, Whoops, true),
            (Task.FromResult(ExchangeReply.Failure(ReplyStatus.NotFound, "404")), "There is no level with this ID.", false),
            (Body("<html>"), Whoops, true),
            (Body("""{"id":1}"""), Whoops, true),
            (Holding("nonsense"), Whoops, true),
            (Holding("""{"rows":["40","0"],"scenery":0}"""), Whoops, true),
            (Holding("""{"rows":["44"],"scenery":0}"""), Whoops, true),
            (Holding("""{"rows":["4~"],"scenery":0}"""), Incompatible, false),
            (Holding("""{"rows":["4X"],"scenery":3}"""), Incompatible, false),
        ];
        // In the last case it is the scenery number that is too new: X is an accepted cell, as
        // 400X plays with scenery 1 in another test. Both too-new cases give the version text
        // without a warning.
        foreach (var (reply, says, warns) in cases)
        {
            exchange.Level = _ => reply;
            // Warnings pile up over the cases, so each case counts from where the log stood before
            // it.
            var warnings = game.Log.Warnings.Count;
            OpenFirstRow();
            Assert.Equal((says, false), (game.TextOf("ByText"), game.IsShowing("LoadLevelMenu/PlayButton")));
            var warned = game.Log.Warnings.Skip(warnings).ToList();
            // The text is on both sides merely to name the case when the count is wrong.
            Assert.Equal((says, warns ? 1 : 0), (says, warned.Count));
            Assert.All(warned, warning => Assert.Matches(@"^Shared level \d+ could not be fetched: \S", warning));
            // Calls the handler directly, since the hidden button cannot be clicked. The scene
            // check after the loop proves that none of these calls started a level.
            Scene.Find<LoadLevelMenu>().PlayButtonClick();
            game.Click("CancelButton");
        }

        game.Run(1);
        Assert.Equal((Scenes.UserLevels, false), (Scene.Name, game.IsShowing("LoadLevelMenu")));
    }

    [Fact]
    public void Failed_likes_fail_the_popup_and_unreadable_ones_do_not()
    {
        // An unreadable count leaves its text blank and the level playable, whereas a failed
        // request for likes takes the whole popup down with it.
        exchange.Likes = () => Body("many");
        OpenFirstRow();
        Assert.Equal(("", true), (game.TextOf("LikeCountText"), game.CanClick("LoadLevelMenu/PlayButton")));
        game.Click("CancelButton");

        exchange.Likes = () => Down;
        OpenFirstRow();
        Assert.Equal((Whoops, false), (game.TextOf("ByText"), game.IsShowing("LoadLevelMenu/PlayButton")));
    }

    /// <summary>
    /// A missing multiplier counts as 1, while values out of range are pulled to the nearest bound:
    /// 0 becomes 0.65 and 99 becomes 30.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData(""","damage_multiplier":0""", 0.65f)]
    [InlineData(""","damage_multiplier":99""", 30)]
    public void Play_starts_the_level_with_a_multiplier_that_hurts(string multiplier, float expected)
    {
        // The inserted piece brings its own leading comma, so an empty one still leaves valid
        // JSON.
        exchange.Level = _ => Holding($$"""{"rows":["400X"],"scenery":1{{multiplier}}}""");
        OpenFirstRow();
        Assert.Equal(
            ["The long way round", "by", "Sergeant Rust", "Play count: 40", "22% successful attempts.", "0 likes"],
            "LevelName By Nickname GameplayCount SuccessfulPercentage LikeCount".Split(' ').Select(line => game.TextOf(line + "Text")));
        Assert.False(game.IsShowing("EditButton"));

        game.Click("LoadLevelMenu/PlayButton");
        game.RunUntilLevel();
        Assert.Equal(expected, Skirmish.Player.GetPlayerDamageMultiplier());
        // The level's and its creator's IDs are kept as static strings once play starts; scenery 1
        // shows up as the winter tiles.
        Assert.Equal(("1", "D1"), (LevelEditorController.LoadedCustomLevelID, LevelEditorController.LoadedCustomLevelCreatorID));
        Assert.Equal(GlobalCommons.eTileType.Winter, GlobalCommons.Instance.CurrentTileType);
    }

    [Fact]
    public void Odd_levels_that_pass_the_check_play_without_an_error()
    {
        // Every ASCII character that the item table knows, once each, cut into rows of the
        // greatest allowed width. The last row is padded with floor, because rows of unequal
        // length are refused.
        var everyCell = string.Concat(Enumerable.Range(0, 128).Select(code => (char)code).Where(ItemTable.IsItem));
        string[][] levels =
        [
            ["4"],
            ["fffff", "f4fXf", "fffff"],
            [.. everyCell.Chunk(SharedLevel.MaxSide).Select(row => new string(row).PadRight(SharedLevel.MaxSide, LevelCells.Floor))],
        ];
        foreach (var rows in levels)
        {
            exchange.Level = _ => Holding((Duel with { Rows = rows }).ToData());
            OpenFirstRow();
            game.Click("LoadLevelMenu/PlayButton");
            game.RunUntilLevel();
            // Three seconds of held keys give the odd contents time to act; an error that threw
            // the player out would show as another scene.
            game.HoldFor(3, Key.W, Key.D, Key.I);
            Assert.Equal(Scenes.Gameplay, Scene.Name);

            // Goes straight back to the list, as the level has not ended and offers no results
            // menu to leave by.
            Scene.Load(Scenes.UserLevels);
            game.AwaitList();
        }
    }

    [Fact]
    public void An_own_level_opens_in_the_editor_outside_any_pack()
    {
        // The player's own ID on the record is what brings up the Edit button, and zero plays
        // select the owner's wording of the count.
        exchange.Level = id => Record(LevelOf(id) with { user_id = game.Progress.PlayerID, play_count = 0 });
        game.OpenList("MyLevelsButton");
        OpenFirstRow();
        Assert.Equal("Nobody has played your level yet.", game.TextOf("GameplayCountText"));

        game.Click("EditButton");
        game.RunUntilScene(Scenes.Editor);
        Assert.Equal(Duel.Rows, Editing.Controller.GetLevelList());
        Assert.Equal(TileMap.TilesType.DesertTiles, LevelEditorController.LevelToWorkWithTilesType);
        // With no current pack level set, the editor holds the shared level on its own.
        Assert.Null(JSONFileInteraction.Instance.CurrentLevel);
    }

    private static Task<ExchangeReply> Holding(string data) => Record(LevelOf(1) with { data = data });

    /// <summary>
    /// Steps a fixed three frames and does not wait for an answer, since one of the scripted
    /// replies never comes.
    /// </summary>
    private void OpenFirstRow()
    {
        game.Click("LevelsListItem");
        game.Step(3);
    }
}
