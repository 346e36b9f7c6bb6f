/*
 * Drives the user-level browser and the editor's upload menu against a ScriptedExchange, taking a
 * picture at each state worth seeing. A shot first decides what the exchange will answer, starts a
 * scene with the exchange's Options, then alternates input, waiting and album.Take. Answers are
 * finished replies, a task left pending, or delegates swapped between clicks, so the script
 * controls whether a request is running, refused or complete when the picture is taken. Captions
 * follow the order of the steps, because later steps build on the screen left by earlier ones.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Sharing;
using static Kelvador.Playtest.ScriptedExchange;

namespace Kelvador.Playtest;

internal static class SharingShots
{
    [Shot]
    public static void Browser(Album album)
    {
        // The order of waits and pictures matters: "loading" is taken before the first AwaitList
        // and "next-page" before the second, so both catch the list while its request is still
        // open.
        using var game = Driver.Start(Scenes.UserLevels, new ScriptedExchange { LevelCount = 1284 }.Options);
        game.Run(0.8);
        album.Take("loading");
        game.AwaitList();
        album.Take("latest");
        game.ScrollListToEnd();
        album.Take("next-page");
        game.AwaitList();
        // One name serves twice: "MostPlayed" presses MostPlayedButton and becomes the caption
        // "mostplayed". MostLiked also opens SelectorButton before its picture.
        foreach (var tab in (string[])["Hardest", "MostPlayed", "MostLiked", "Random", "MyLevels"])
        {
            game.OpenList($"{tab}Button");
            if (tab == "MostLiked")
                game.OpenList("SelectorButton");
            album.Take(tab.ToLowerInvariant());
        }
    }

    [Shot]
    public static void Scripts(Album album)
    {
        (string Name, string Author)[] rows =
        [
            ("戦車", "Ada 🚀"), ("한국", "탱크병"), ("Łódź, Đường sơn", "Nguyễn Żółw"), ("Танковый бой", "Ωμέγα"),
            ("かくれんぼ 🙈", "カタナ"), ("ไทย", "Noor ❤"),
        ];
        // List numbers the rows from 1 and Level undoes that with id - 1, so id 1 leads back to
        // rows[0]. Change both offsets together, or the opened level will carry another row's
        // names.
        var exchange = new ScriptedExchange
        {
            List = _ => Record(rows.Select((row, i) => new UserLevelInfo(i + 1, row.Author, row.Name)).ToList()),
            Level = id => Record(LevelOf(id) with { level_name = rows[id - 1].Name, nickname = rows[id - 1].Author }),
        };
        using var game = Driver.Start(Scenes.UserLevels, exchange.Options);
        game.AwaitList();
        album.Take("list");
        game.Click("LevelsListItem");
        game.Run(0.3);
        album.Take("level");
    }

    [Shot]
    public static void Nothing(Album album)
    {
        // Only the Hardest query is answered with Down; other orders get null from the delegate.
        // One exchange can therefore serve both the empty lists and the failed one.
        var exchange = new ScriptedExchange { LevelCount = 0, List = query => query.Order == LevelListOrder.Hardest ? Down : null };
        using var game = Driver.Start(Scenes.UserLevels, exchange.Options);
        game.AwaitList();
        album.Take("shared");
        game.OpenList("MyLevelsButton");
        album.Take("own");
        game.OpenList("HardestButton");
        album.Take("answers");
    }

    [Shot]
    public static void Level(Album album)
    {
        // Names are built from the upload limits themselves, so the widest case follows those
        // constants if they change.
        var longest = LevelOf(2) with
        {
            level_name = new string('W', LevelUpload.MaxLevelNameLength),
            nickname = new string('W', LevelUpload.MaxNicknameLength),
            play_count = 0,
        };
        var exchange = new ScriptedExchange
        {
            List = _ => Record(new[] { LevelOf(7), longest with { id = 1234567 } }),
        };
        // The exchange is read while the game runs, which is why Take can replace its Level
        // delegate after the start.
        using var game = Driver.Start(Scenes.UserLevels, exchange.Options);
        game.AwaitList();
        album.Take("long-row");
        Take("played", Record(LevelOf(7)));
        Take("long-names", Record(longest));
        Take("loading", Never);
        Take("failed", Down);
        game.OpenList("MyLevelsButton");
        // The player's ID comes from the running game, so this reply can only be built after
        // Driver.Start. It makes the opened level belong to the player.
        Take("own", Record(LevelOf(3) with { play_count = 0, user_id = game.Progress.PlayerID }));

        // The reply is installed before the click, since the click is what asks for the level, and
        // it is given for whatever id is requested. The wait is a fixed 0.3 rather than a wait for
        // completion, because Never would not complete. CancelButton returns to the list so that
        // the next call can click an item again.
        void Take(string caption, Task<ExchangeReply> reply)
        {
            exchange.Level = _ => reply;
            game.Click("LevelsListItem");
            game.Run(0.3);
            album.Take(caption);
            game.Click("CancelButton");
        }
    }

    [Shot]
    public static void Upload(Album album)
    {
        // Holding the source keeps the upload pending until SetResult, which leaves room for the
        // "running" picture between the click and the answer.
        var reply = new TaskCompletionSource<ExchangeReply>();
        var exchange = new ScriptedExchange { Upload = () => reply.Task };
        using var game = Driver.Start(Scenes.Editor, exchange.Options);
        Open();
        album.Take("empty");
        game.Fill("PlayerNameInputField", "Sergeant Rust");
        game.Fill("LevelNameInputField", "Last stand at the oasis");
        album.Take("named");
        game.Fill("PlayerNameInputField", "Ada 🚀");
        game.Fill("LevelNameInputField", "戦車 한국 Łódź");
        album.Take("named-in-other-scripts");
        game.Fill("PlayerNameInputField", "Sergeant Rust");
        game.Fill("LevelNameInputField", "Last stand at the oasis");
        game.Click("UploadingProgressMenu/OKButton");
        game.Run(0.45);
        album.Take("running");
        reply.SetResult(ExchangeReply.Success(ExchangeJson.Write(new UploadResponse(5123))));
        game.Run(0.3);
        album.Take("done");

        // A TaskCompletionSource can be completed only once, so the second attempt needs a new
        // delegate instead of the old task.
        exchange.Upload = () => Down;
        Open();
        game.Fill("LevelNameInputField", "Spiral");
        game.Click("UploadingProgressMenu/OKButton");
        game.Run(0.3);
        album.Take("failed");

        // Both flags are static and are set before the load, so the editor scene finds them when
        // it starts. They are set again on every call, and the scene is loaded afresh for each
        // upload.
        void Open()
        {
            (LevelEditorController.OpenUploadMenu, ModeSelectBehaviour.HasGreeted) = (true, true);
            Scene.Load(Scenes.Editor);
            game.Run(0.6);
        }
    }
}
