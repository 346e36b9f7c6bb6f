/*
 * Pictures the screens that surround the game: splash, ads, sharing, review and cloud save. The
 * shots supply what a service would have answered, by reporting a load, filling in ad data or
 * completing a pending read, so the moment of each answer is under their control. WithPublisher
 * starts a game with a chosen ad fill and the publisher objects in place, and Open takes a running
 * game to another scene.
 */
using System.Text;
using Kelvador.Content.Services;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;

namespace Kelvador.Playtest;

internal static class ServiceShots
{
    [Shot]
    public static void Splash(Album album)
    {
        using var game = Driver.Start(Scenes.Startup);
        game.Run(2);
        album.Take();
    }

    [Shot]
    public static void StandIn(Album album)
    {
        using var game = WithPublisher(Scenes.MainMenu, AdFill.All);
        // Video, interstitial and banner share one game, so each full-screen ad is closed before
        // the next is asked for.
        OrvekBridge.ShowRewardedVideo(null, true);
        game.Run(4.2);
        album.Take("video");
        game.Click("StandInCloseButton");

        AdNetworkController.instance!.ShowInterstitialAd();
        game.Run(1);
        album.Take("interstitial");
        game.Click("StandInCloseButton");

        OrvekBridge.ShowBanner(true);
        game.Step(3);
        OrvekBridge.ShowBanner(true);
        OrvekBridge.ToastMessage("Rewarded ad is not ready yet.");
        game.Run(1);
        album.Take("banner-and-toast");
    }

    [Shot]
    public static void Publisher(Album album)
    {
        using var game = WithPublisher(PublisherKitScenes.SharePanel, AdFill.Rewarded);
        var ads = OrvekInHouseAds.instance!;
        // Set before the ad is shown, so that it has a picture.
        ads.bigAdData.sprite = Sprite.Named("menus/loading");
        OrvekBridge.ShowBigAd();
        game.Step();
        album.Take("big-ad");
        game.Click("OrvekCloseButton");

        game.Run(3);
        game.Click("ShareNButton");
        // Losing and regaining focus imitates a player who leaves to share and comes back; the
        // panel is pictured 2.1 seconds after the return.
        game.SetFocus(false);
        game.SetFocus(true);
        game.Run(2.1);
        album.Take("share-panel");

        string[] pictures = ["summer", "desert", "winter", "next"];
        // The names forwards, backwards and forwards again make twelve entries. They are added
        // before the scene opens, so it finds them there.
        ads.moregamesAdData.AddRange(pictures.Concat(pictures.Reverse()).Concat(pictures)
            .Select(name => new InHouseAdsData { sprite = Sprite.Named($"menus/level-{name}") }));
        Open(game, PublisherKitScenes.MoreGames);
        album.Take("more-games");
    }

    [Shot]
    public static void Panel(Album album)
    {
        using var game = Driver.Start(PublisherKitScenes.AdWrapperPanel);
        // Reports the start-up and one loaded interstitial by hand, then steps a frame so the
        // panel can show both.
        AdManager.Instance.OnAdInitialized(true);
        AdManager.Instance._interstitialLoader.ReportLoaded();
        game.Step();
        album.Take("ad-wrapper");

        Open(game, PublisherKitScenes.ReviewPanel);
        game.Click("ShowReviewButton");
        album.Take("review");

        Open(game, PublisherKitScenes.LegacyLoader);
        // Nothing advances this transfer, so the loader is pictured at half way.
        ImageLoader.mee!.AsyncOperationObj = new WebTransfer { Progress = 0.5f };
        game.Step();
        album.Take("legacy-loader");
    }

    [Shot]
    public static void Cloud(Album album)
    {
        var cloud = new SlowCloud();
        using var game = Driver.Start(Scenes.MainMenu, new()
        {
            Prepare = _ => GamePlatform.Current = new GamePlatform(GameSettings.Default) { GameServices = cloud },
            Progress = Players.After(12, 1500),
        });
        game.RunUntilScene(Scenes.MainMenu);
        // The copy has to be taken before money, levels and calendar move on. That way the cloud
        // holds an older save and the menu has two different ones to show, 115 days apart.
        var copy = Encoding.UTF8.GetBytes(GlobalCommons.Instance.GetSavegameDataString());
        (game.Progress.Money, game.Progress.LevelsCompleted) = (24350, 31);
        game.Calendar += TimeSpan.FromDays(115);

        Prefabs.ICloudMenu.Instantiate(Scene.Find("Canvas"));
        game.Run(1);
        album.Take("waiting");
        // The read stays pending until here, which is what the waiting picture shows; completing
        // it hands the menu the older save.
        cloud.Reading.SetResult(copy);
        game.Run(0.2);
        album.Take();
        game.Click("RestoreButton");
        album.Take("confirmation");
    }

    /// <summary>
    /// The objects are placed through Prepare, as part of the start, and get half a second of game
    /// time before a caller uses them.
    /// </summary>
    private static Driver WithPublisher(string scene, AdFill fill)
    {
        var game = Driver.Start(scene, new() { Settings = new() { Ads = fill }, Prepare = _ => PublisherObjects.Place() });
        game.Run(0.5);
        return game;
    }

    /// <summary>
    /// The three frames give the new scene time to take over before callers look for its buttons.
    /// </summary>
    private static void Open(Driver game, string scene)
    {
        Scene.Load(scene);
        game.Step(3);
    }
}
