/*
 * Carries levels from upload to play through real exchanges: a server reached over HTTP, the
 * server program in its own process, and the local data folder. WinAndUpload plays the author's
 * part; PlayAcross then starts a second game that finds, loses and wins the level, and checks the
 * counts. The store must be empty at the start, as the uploaded level is expected to get ID 1. A
 * last test puts a socket that never answers in the server's place.
 */
using System.Net;
using System.Net.Sockets;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;
using Kelvador.Playtest;
using Kelvador.Sharing;
using Kelvador.Tests.Sharing;
using static Kelvador.Playtest.ScriptedExchange;

namespace Kelvador.Tests.Editor;

/// <summary>Whole games against the real exchanges.</summary>
public sealed class SharingJourneyTests
{
    [Fact]
    public async Task A_level_won_in_one_game_is_found_played_and_counted_in_another()
    {
        await using var server = new SharingFixture();
        await server.Open(overHttp: true);
        PlayAcross(server.ServerAddress, () => server.ServerAddress);
    }

    [Fact]
    public void The_server_program_carries_a_level_between_games_through_a_crash()
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-server-");
        var database = Path.Combine(folder.FullName, "levels.db");
        // Declared outside the try so that the cleanup can reach a process which is started inside
        // the callback, halfway through PlayAcross.
        LevelServerProcess? restarted = null;
        try
        {
            using var killed = LevelServerProcess.Start(database);
            PlayAcross(killed.Address, () =>
            {
                // Killed right after the upload, with no orderly shutdown, so the level survives
                // only if it was in the database file by then. The new process opens the same
                // file, and its address replaces the old one.
                killed.Kill();
                restarted = LevelServerProcess.Start(database);
                return restarted.Address;
            });
        }
        finally
        {
            // The first server is disposed on leaving the try block. The second must stop before
            // the folder goes, as it may still hold the database open.
            restarted?.Dispose();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Without_a_server_levels_are_kept_in_the_data_folder_from_the_first_upload_on()
    {
        using var game = Driver.Start(Scenes.Editor);
        Assert.False(File.Exists(game.Data.PathOf(GamePlatform.LevelsFileName)));
        WinAndUpload(game);

        // The restarted game reads the same data folder, so both the level and the stored nickname
        // have to come from disk.
        game.Restart(Scenes.UserLevels);
        game.AwaitList();
        game.OpenList("MyLevelsButton");
        Assert.Equal(("\"Crossfire\" - Ada", "Ada"), (game.TextOf("LevelItemText"), game.Progress.LevelShareNickname));
    }

    [Fact]
    public void A_silent_server_holds_up_no_frame_and_a_dead_one_gives_the_error_texts()
    {
        // Port 0 lets the system pick a free one. Connections are never accepted, so a request
        // stays open without a reply.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var settings = new GameSettings { LevelServer = new Uri($"http://{server.LocalEndpoint}") };
        using var game = Driver.Start(Scenes.UserLevels, new RunOptions { Settings = settings });
        // Waits until the game's connection is in the listener's queue; the three seconds after it
        // then pass with a request truly open.
        game.RunUntilAnswered(server.Pending);
        game.Run(3);
        Assert.True(game.IsShowing("LoadingSpinner"));

        // Closing the listener ends the waiting connection and refuses later ones, which turns the
        // silence into a failure.
        server.Stop();
        game.AwaitList();
        Assert.True(game.IsShowing("ErrorText"));
        game.OpenLevelById("1");
        Assert.StartsWith("Whoops!", game.TextOf("ByText"));
    }

    // The author's game ends before the other one starts, on the server that afterUpload gives.
    private static void PlayAcross(Uri authorsServer, Func<Uri> afterUpload)
    {
        float multiplier;
        using (var author = Driver.Start(Scenes.Editor, On(authorsServer)))
        {
            WinAndUpload(author);
            // Copied while the author's game still runs, because this static value belongs to
            // whichever game is current.
            multiplier = LevelEditorController.EditorLevelDamageMultiplier;
            // With a server set, the upload must not have gone to the local file.
            Assert.False(File.Exists(author.Data.PathOf(GamePlatform.LevelsFileName)));
        }

        var server = afterUpload();
        // Asks the server directly, past the second game and whatever it has cached.
        using var observer = new HttpLevelExchange(server);
        // This game must count as another player than the author, or the last check, that it has
        // no levels of its own, would fail.
        using var game = Driver.Start(Scenes.LevelSelection, On(server) with { Seed = 2 });
        game.Draws = false;
        game.ClickWhenReady("CustomLevelButton");
        game.AwaitList();
        Assert.Equal("\"Crossfire\" - Ada", game.TextOf("LevelItemText"));
        game.Click("LevelsListItem");
        game.AwaitLevel();
        Assert.Equal("Nobody has played it yet. Be the first!", game.TextOf("GameplayCountText"));

        game.Click("LoadLevelMenu/PlayButton");
        game.RunUntilLevel();
        Assert.Equal(multiplier, Skirmish.Player.GetPlayerDamageMultiplier());
        // Waits up to 30 seconds for the player to lose health, so the level's enemies do real
        // harm after the journey.
        game.RunUntil(() => Skirmish.Player.HPPercentage < 1, 30);
        game.EndLevel(won: false);
        game.ClickWhenReady("LevelResults/RestartButton");
        // Sees the loading scene first; otherwise the wait for a level could be met by the one
        // just lost.
        game.RunUntil(() => Scene.Name == Scenes.Loading);
        game.RunUntilLevel();
        game.EndLevel(won: true);
        game.ClickWhenReady("LevelResults/ContinueButton");
        game.AwaitList();

        // The reports travel on their own, and could be overtaken by the popup's request.
        game.RunUntilAnswered(() => observer.GetLevelAsync(1).Result.Body.Contains("\"play_count\":2,\"win_count\":1"));
        game.OpenLevelById("1");
        // The loss and the win after the restart count as two plays, and one win in two gives 50%.
        Assert.Equal("Play count: 2", game.TextOf("GameplayCountText"));
        Assert.Equal("50% successful attempts.", game.TextOf("SuccessfulPercentageText"));
        game.Click("CancelButton");
        // One level was uploaded, so the next ID is free and must be reported as missing.
        game.OpenLevelById("2");
        Assert.Equal("There is no level with this ID.", game.TextOf("ByText"));
        game.Click("CancelButton");
        game.OpenList("MyLevelsButton");
        Assert.True(game.IsShowing("NoOwnLevelsText"));
    }

    private static RunOptions On(Uri server) =>
        new() { Settings = GameSettings.Parse($$"""{ "levelServer": "{{server}}" }""") };

    private static void WinAndUpload(Driver game)
    {
        game.Draws = false;
        game.RunUntilScene(Scenes.Editor);
        game.Click("PackPanel/CloseButton");
        // The spread hands over a new collection, so edits in the editor cannot reach the rows
        // that Duel shares with other tests.
        Editing.Controller.InitializeLevel([.. Duel.Rows]);
        game.Click("PlayButton");
        game.EndTestPlay(won: true);
        game.ClickWhenReady("EditorLevelCompletedMenu/ShareButton");
        game.RunUntilScene(Scenes.Editor);
        game.Fill("PlayerNameInputField", "Ada");
        game.Fill("LevelNameInputField", "Crossfire");
        // The same button sends the level and later closes the dialog; its being shown again marks
        // the arrival of the reply.
        game.Click("UploadingProgressMenu/OKButton");
        game.RunUntilAnswered(() => game.IsShowing("UploadingProgressMenu/OKButton"));
        Assert.Equal("Level ID is: 1", game.TextOf("UploadedLevelId"));
        game.Click("UploadingProgressMenu/OKButton");
    }
}
