/*
 * Tests the fetching of the publisher's settings, game list and pictures from a loopback server,
 * with replies that are sound, senseless, late or broken. Serving answers by file name; Start
 * points the game at the server, subscribes heard to the settings notification and only then
 * places the publisher's objects. Tests wait for the result in game frames and afterwards compare
 * the notifications, the ad data and the requests that the server noted. The picture decoder, the
 * legacy loader and the building of server addresses are also tested on their own.
 */
using System.Text;
using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;
using Kelvador.Playtest;
using Microsoft.AspNetCore.Http;

namespace Kelvador.Tests.Services;

public sealed class PublisherServerTests
{
    // Both plain red: a JPEG of 4 x 2 pixels and a PNG of 2100 x 1.
    private static readonly byte[] SmallPicture = Convert.FromBase64String("""
        /9j/4AAQSkZJRgABAQAAAQABAAD/2wBDABALDA4MChAODQ4SERATGCgaGBYWGDEjJR0oOjM9PDkzODdASFxOQERXRTc4UG1RV19iZ2hnPk1xeXBkeFxlZ2P/
        2wBDARESEhgVGC8aGi9jQjhCY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2NjY2P/wAARCAACAAQDASIAAhEBAxEB/8QA
        FQABAQAAAAAAAAAAAAAAAAAAAAX/xAAUEAEAAAAAAAAAAAAAAAAAAAAA/8QAFQEBAQAAAAAAAAAAAAAAAAAABQb/xAAUEQEAAAAAAAAAAAAAAAAAAAAA/9oA
        DAMBAAIRAxEAPwCKALXj/9k=
        """);

    /// <summary>
    /// Wider than the loader accepts, though a valid file of few bytes, since its one row is a
    /// single colour.
    /// </summary>
    private static readonly byte[] WidePicture = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAACDQAAAABAQMAAAARwv7zAAAAA1BMVEX/AAAZ4gk3AAAADUlEQVQY02NgGAUgAAABCAABzu35wgAAAABJRU5ErkJggg==");

    /// <summary>
    /// The texts passed to GameSettingsFetchNotifies, in order; Start makes the subscription.
    /// </summary>
    private readonly List<string> heard = [];

    private static OrvekInHouseAds Ads => OrvekInHouseAds.instance!;

    [Fact]
    public void The_servers_row_sets_the_pace_and_its_ids_reach_addresses_only_encoded()
    {
        // The big ad's id is full of characters that would change an address if sent as they are.
        // The list has an empty item in the middle and another at its end. Numbers may come quoted
        // or bare, and null is accepted for a text.
        using var server = Serving("""
            [{ "adsVisibility": "1", "delayInAds": 45, "bigAd": "../up?x=1&y#z", "smallAd": null, "moregamesAd": "a||missing|b c|" }]
            """);
        using var game = Start(server.Address);
        game.RunUntilAnswered(() => Ads.bigAdData.sprite is not null && OrvekGames.gamesList is not null);
        // Three games are listed but the server answers 404 for "missing", so two pictures are all
        // that can arrive.
        game.RunUntilAnswered(() => Ads.moregamesAdData.Count(ad => ad.sprite is not null) == 2);

        Assert.Equal(["Success"], heard);
        Assert.Equal(45, OrvekBridge.delayInAds);
        // The lookup respects case: "a" finds its id and "A" gets an empty text. The null row in
        // the server's list does no harm.
        Assert.Equal(("7", ""), (OrvekGames.gamesList!.GetAppStoreId("a"), OrvekGames.gamesList.GetAppStoreId("A")));
        Assert.Equal(["a", "missing", "b c"], Ads.moregamesAdData.Select(ad => ad.appId));
        Assert.Equal(new Vector2(4, 2), Ads.bigAdData.sprite!.Size);
        Assert.Contains(
            $"POST /orvek/mobile/db/getgamesettings.php tablename=basicsettings&packageName={AppInfo.Identifier}", server.Requests);
        Assert.Contains("POST /orvek/mobile/db/getmoregames.php tablename=gamesdata", server.Requests);
        Assert.Contains("GET /mobilegames/datagames/imgads/bigadlandscape/..%2Fup%3Fx%3D1%26y%23z.jpg", server.Requests);

        OrvekBridge.ShowBigAd();
        // Asked for again while the ad already shows; the single address opened by the download
        // click proves that the second call adds nothing.
        OrvekBridge.ShowBigAd();
        game.Click("OrvekDownloadButton");
        game.Click("OrvekCloseButton");
        Scene.Load(PublisherKitScenes.MoreGames);
        game.Step(2);
        Assert.Equal(2, Scene.Find("Games").Children.Count);
        // The game without a picture gets no button, so the second child is "b c" and not
        // "missing".
        game.Click(Scene.Find("Games").Children[1]);

        Assert.Equal(["?id=..%2Fup%3Fx%3D1%26y%23z", "?id=b%20c"], game.OpenedAddresses.Select(address => address.Query));
    }

    /// <summary>
    /// Covers replies that are not JSON, have no row or more than one, hold a value of the wrong
    /// kind, or contain half a surrogate pair, which is legal JSON syntax but not valid text.
    /// </summary>
    [Theory]
    [InlineData("<html>Welcome</html>")]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""[{ "adsVisibility": 1 }, { "adsVisibility": 1 }]""")]
    [InlineData("""[{ "adsVisibility": "plenty" }]""")]
    [InlineData("""[{ "bigAd": { "a": 1 } }]""")]
    [InlineData("""[{ "bigAd": "\ud800" }]""")]
    public void A_reply_that_makes_no_sense_is_a_warning_and_starts_no_ads(string reply)
    {
        using var server = Serving(reply);
        using var game = Start(server.Address);
        game.RunUntilAnswered(() => game.Log.Warnings.Count > 0);

        // Nobody is notified at all here, whereas a failed transfer does send a notification with
        // its reason and leaves rewarded ads available.
        Assert.Empty(heard);
        Assert.False(OrvekBridge.IsRewardAdsAvaialble());
    }

    /// <summary>
    /// The second value need only occur in the single notification. "Row Not Found" with status 200
    /// counts as a successful fetch, although it brings no settings; a dropped connection has no
    /// fixed wording, so the empty text accepts any.
    /// </summary>
    [Theory]
    [InlineData("not found", "Success")]
    [InlineData("error status", "HTTP 503")]
    [InlineData("endless", "too large")]
    [InlineData("stalls in the body", "timeout")]
    [InlineData("dead", "")]
    public void A_server_in_trouble_leaves_the_offline_settings_in_force(string trouble, string expected)
    {
        using var server = new LoopbackServer(async context =>
        {
            context.Response.StatusCode = trouble == "error status" ? 503 : 200;
            if (trouble == "dead")
                context.Abort();
            // A well-formed row goes out even with the 503, so a client that ignored the status
            // would take it for settings.
            await context.Response.WriteAsync(trouble == "not found" ? "Row Not Found" : """[{ "adsVisibility": 0 }]""");
            // Keeps sending until the client hangs up, which it has to do by itself once its size
            // limit is passed.
            while (trouble == "endless" && !context.RequestAborted.IsCancellationRequested)
                await context.Response.WriteAsync(new string(' ', 100_000));
            if (trouble == "stalls in the body")
                await LoopbackServer.Hang(context);
        });
        // Only the stalling case gets a short limit. The others keep twenty seconds, so that a
        // slow machine does not turn their failure into a timeout.
        using var game = Start(server.Address, timeoutSeconds: expected == "timeout" ? 0.2 : 20);
        game.RunUntilAnswered(() => heard.Count > 0);

        Assert.Contains(expected, Assert.Single(heard));
        Assert.Equal(trouble == "not found", heard[0] == "Success");
        Assert.True(OrvekBridge.IsRewardAdsAvaialble());
    }

    [Fact]
    public void A_silent_server_does_not_stall_start_up()
    {
        using var server = new LoopbackServer(LoopbackServer.Hang);
        using var game = Driver.Start(null, new() { Settings = new() { PublisherServer = server.Address } });
        game.RunUntil(() => Scene.Name == Scenes.MainMenu, 3.6);

        // The menu has to appear while the request is still unanswered, so no callback may be in
        // the log yet.
        Assert.DoesNotContain(game.Log.Lines, line => line.StartsWith("Server Call Back", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_of_games_without_end_is_cut_short()
    {
        using var game = ServiceRun.WithPublisher();
        // Settings and callback are supplied by hand, so the limit is tested without a server: of
        // 100,000 ids the first MostMoreGames remain, in their order.
        OrvekSettings.basicSettings = new() { adsVisibility = 1, moregamesAd = string.Join('|', Enumerable.Range(0, 100_000)) };
        Ads.ServerCallBack("Success");

        Assert.Equal(Enumerable.Range(0, OrvekInHouseAds.MostMoreGames).Select(id => $"{id}"), Ads.moregamesAdData.Select(ad => ad.appId));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("broken")]
    [InlineData("wide")]
    [InlineData("text")]
    public void A_bad_picture_counts_as_missing(string id)
    {
        using var server = Serving("Not Found");
        using var game = Start(server.Address);
        // Both start with a picture. The load without a callback keeps the old one on failure,
        // while the load with a callback clears it to null and still calls back.
        var (quiet, told, done) = (new InHouseAdsData { sprite = Sprite.White }, new InHouseAdsData { sprite = Sprite.White }, false);
        Ads.LoadImage(quiet, "icons", id, null);
        Ads.LoadImage(told, "icons", id, () => done = true);
        game.RunUntilAnswered(() => done);

        Assert.Equal((Sprite.White, null), (quiet.sprite, told.sprite));
        Assert.Equal("Image not found for \n" + id, game.Toast);
    }

    [Fact]
    public async Task A_picture_cut_short_anywhere_does_not_hang_the_decoder()
    {
        // Tries lengths from zero up to just under half the file, none of which may yield a
        // picture.
        var cuts = Enumerable.Range(0, SmallPicture.Length / 2);
        // ToList makes the decoding happen inside the task. A lazy sequence would be decoded later
        // by the assertion, beyond the reach of the one-minute limit.
        var decoding = Task.Run(() => cuts.Select(length => PictureDecoder.TryDecode(SmallPicture[..length])).ToList());

        Assert.All(await decoding.WaitAsync(TimeSpan.FromMinutes(1)), Assert.Null);
    }

    [Fact]
    public void A_png_that_claims_half_a_gigabyte_is_refused_without_reserving_it()
    {
        var png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");
        // The intact file must decode first, or the refusal below could have some other cause.
        Assert.NotNull(PictureDecoder.TryDecode(png));
        // A chunk's length is four bytes, highest first, just before its type. The data is 13
        // bytes long, so setting the top byte to 0x20 makes the claim 0x2000000D, or 536,870,925
        // bytes.
        png[png.AsSpan().IndexOf("IDAT"u8) - sizeof(uint)] = 0x20;

        // Counts allocations of the current thread only, so the decoder has to be called directly
        // and not through a task.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(PictureDecoder.TryDecode(png));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
    }

    [Fact]
    public void The_legacy_loader_follows_a_download_unless_there_is_a_scene_load()
    {
        using var server = Serving("");
        using var game = Driver.Start(PublisherKitScenes.LegacyLoader);
        var loader = ImageLoader.mee!;
        // The id "one" starts no download, as the server's list of requests confirms; "1" does.
        loader.loadImageForMenuAd("one", server.Address + "unwanted.jpg");
        loader.loadImageForMenuAd("1", server.Address + "menu.jpg");
        game.RunUntilAnswered(() => loader.ProgressStatus.Text == "100%");
        Assert.Equal(["GET /menu.jpg"], server.Requests);

        // A scene load takes over the progress text from the finished download, which would
        // otherwise keep it at 100%.
        loader.AsyncOperationObj = new WebTransfer { Progress = 0.5f };
        game.Step();
        Assert.Equal("57%", loader.ProgressStatus.Text);

        game.Click("MenuAdCloseButton");
        Assert.False(loader.Enabled || game.IsShowing("MenuImage") || game.IsShowing("MenuAdCloseButton"));
    }

    /// <summary>
    /// With no server the folder stands alone. A query is dropped, a missing slash is added, and a
    /// server that already ends in the folder does not get it twice.
    /// </summary>
    [Theory]
    [InlineData(null, "/a/b/")]
    [InlineData("http://host:81", "http://host:81/a/b/")]
    [InlineData("https://host/under/?query", "https://host/under/a/b/")]
    [InlineData("https://host/a/b", "https://host/a/b/")]
    public void A_server_may_be_given_with_or_without_its_folder(string? server, string folder) =>
        Assert.Equal(folder, WebAddress.Folder(server is null ? null : new Uri(server), "/a/b/"));

    /// <summary>
    /// The folder is ignored and unknown names get the small picture. That includes "missing.jpg",
    /// whose body is a good picture, so its 404 status alone must mark it as missing.
    /// </summary>
    private static LoopbackServer Serving(string settings) => new(async context =>
    {
        var name = Path.GetFileName(context.Request.Path.Value!);
        context.Response.StatusCode = name == "missing.jpg" ? 404 : 200;
        await context.Response.Body.WriteAsync(name switch
        {
            "getgamesettings.php" => Encoding.UTF8.GetBytes(settings),
            "getmoregames.php" => """[null, { "sno": 1, "packageName": "a", "appStoreId": "7" }]"""u8.ToArray(),
            "broken.jpg" => SmallPicture[..100],
            "wide.jpg" => WidePicture,
            "text.jpg" => "<html></html>"u8.ToArray(),
            _ => SmallPicture,
        });
    });

    private Driver Start(Uri server, double timeoutSeconds = 20)
    {
        var settings = new GameSettings { PublisherServer = server, AdImageServer = server };
        var web = new HttpWebClient { Timeout = TimeSpan.FromSeconds(timeoutSeconds) };
        var game = ServiceRun.Bare(new GamePlatform(settings) { Web = web });
        // Subscribed before the objects are placed, so that a notification from their first fetch
        // cannot be lost.
        OrvekSettings.GameSettingsFetchNotifies += heard.Add;
        PublisherObjects.Place();
        return game;
    }
}
