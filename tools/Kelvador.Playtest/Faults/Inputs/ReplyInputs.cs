using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Editor;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Sharing;

namespace Kelvador.Playtest;

/// <summary>Spoilt replies of the servers, read by the screens that ask for them. Each method tells if the main one was taken.</summary>
internal static class ReplyInputs
{
    private const string GoodSettings = """
        [{ "sno": 1, "adsVisibility": "1", "delayInAds": 45, "bigAd": "a", "smallAd": "b", "exitAd": "a", "moregamesAd": "a|b|c" }]
        """;

    private const string GoodGames = """[{ "sno": 1, "packageName": "a", "appStoreId": "7" }, { "sno": 2, "packageName": "b" }]""";

    // A small gradient, as JPEG and as PNG.
    private static readonly byte[][] GoodPictures =
    [
        Convert.FromBase64String("""
            /9j/4AAQSkZJRgABAQAAAQABAAD/2wBDABQODxIPDRQSEBIXFRQYHjIhHhwcHj0sLiQySUBMS0dARkVQWnNiUFVtVkVGZIhlbXd7gYKBTmCNl4x9lnN+gXz/
            2wBDARUXFx4aHjshITt8U0ZTfHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHx8fHz/wAARCAAIAAgDASIAAhEBAxEB/8QA
            FQABAQAAAAAAAAAAAAAAAAAAAAX/xAAWEAEBAQAAAAAAAAAAAAAAAAAAFGH/xAAVAQEBAAAAAAAAAAAAAAAAAAAEBf/EABcRAAMBAAAAAAAAAAAAAAAAAAAD
            FFH/2gAMAwEAAhEDEQA/AINGgL0CMEWu0//Z
            """),
        Convert.FromBase64String("""
            iVBORw0KGgoAAAANSUhEUgAAAAgAAAAIBAMAAAA2IaO4AAAAGFBMVEX/AADaACS2AEiRAG1tAJFIALYkANoAAP/uZVV5AAAAI0lEQVQIW2NgAAFBIGBQAgIG
            YyBgcAEChlAgYEgDAoZyIAAAXSAHcXk+Ea4AAAAASUVORK5CYII=
            """),
    ];

    public static bool Publisher(Mutator mutator)
    {
        var server = new Uri("http://localhost");
        var web = new ScriptedWeb(address => Path.GetFileName(address) switch
        {
            "getgamesettings.php" => mutator.Json(GoodSettings),
            "getmoregames.php" => mutator.Json(GoodGames),
            _ => SpoiltPicture(mutator),
        });
        var settings = new GameSettings { PublisherServer = server, AdImageServer = server, Ads = AdFill.All };
        using var game = Driver.Start(Scenes.MainMenu, new() { Prepare = _ => GamePlatform.Current = new(settings) { Web = web } });
        var wasRead = false;
        OrvekSettings.GameSettingsFetchNotifies += _ => wasRead = true;
        PublisherObjects.Place();
        game.Step(5);

        // Pictures are decoded on other threads.
        game.RunUntilAnswered(() => ThreadPool.PendingWorkItemCount == 0);
        game.Step(2);
        OrvekBridge.ShowBigAd();
        game.Step();
        if (game.CanClick("OrvekDownloadButton"))
            game.Click("OrvekDownloadButton");
        OrvekBridge.ShowInterstitialAd(true);
        Tour.Visit(game, PublisherKitScenes.MoreGames);
        return wasRead;
    }

    public static bool LevelServer(Mutator mutator)
    {
        var exchange = new ScriptedExchange
        {
            List = query => query.PageIndex == 0 ? Spoilt(new UserLevelInfo[] { new(1, "Ada", "Spiral"), new(2, "Mika", "Dunes") }) : null,
            Level = id => mutator.Dice.Next(2) == 0
                ? Spoilt(ScriptedExchange.LevelOf(id & 0xff))
                : ScriptedExchange.Record(ScriptedExchange.LevelOf(1) with { data = mutator.JsonText(ScriptedExchange.Duel.ToData()) }),
            Likes = () => Spoilt(new LikesCountResponse(21)),
            Upload = () => Spoilt(new UploadResponse(5123)),
        };
        using var game = Driver.Start(Scenes.UserLevels, exchange.Options);
        game.Draws = false;
        game.RunUntilScene(Scenes.UserLevels);
        game.RunUntil(() => !Browsing.Browser.LoadingInProgress);
        game.Draws = true;

        var popup = LoadLevelMenu.ShowMenu(Browsing.Rows.FirstOrDefault()?.UserLevelInfo.id ?? 1, allowEditing: true);
        game.Step(5);
        var wasTaken = popup.LoadedLevelInfo is not null;
        if (wasTaken && mutator.Dice.Next(2) == 0)
        {
            popup.PlayButtonClick();
            Tour.Fight(game);
            return true;
        }

        popup.ProcessEditButtonClick();
        Tour.Visit(game, Scenes.Editor);
        Upload(game);
        return wasTaken;

        Task<ExchangeReply> Spoilt<T>(T record) => ScriptedExchange.Body(mutator.JsonText(ExchangeJson.Write(record)));
    }

    private static byte[] SpoiltPicture(Mutator mutator)
    {
        // Decoded here as well as by the game's worker, whose hanging nobody would notice.
        var picture = mutator.Bytes(mutator.Dice.Pick(GoodPictures));
        PictureDecoder.TryDecode(picture);
        return picture;
    }

    private static void Upload(Driver game)
    {
        var dialog = Prefabs.UploadingProgressMenu.Instantiate(Scene.Find("Canvas"));
        dialog.FindAll<TextField>().ForEach(field => field.Text = "Ada");
        var upload = dialog.Get<UploadingProgressMenu>();
        upload.OkButtonClick();
        Expect.That(upload.currentlyUploading, "The upload did not start.");
        game.Step(2);
        Expect.That(!upload.currentlyUploading, "The upload does not end.");
    }
}
