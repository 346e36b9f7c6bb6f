/*
 * Creates the objects behind the publisher's ads, analytics, settings and sharing, along with the
 * canvas on which its big ads and short messages appear. Place adds the service objects first and
 * the overlay last. Overlay builds two hidden ad layouts through BigAd and a hidden toast, then
 * gives references to all of them to a single OrvekUI on the canvas. Place does not check for an
 * earlier set, so a second call would add everything again.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;

namespace Kelvador.Content.Services;

/// <summary>The publisher's objects. They last for the whole run: without them no video could be offered.</summary>
public static class PublisherObjects
{
    /// <summary>
    /// Names the object that carries the services and also starts the name of each part of the
    /// overlay.
    /// </summary>
    private const string Prefix = "Orvek";

    /// <summary>What holds while the publisher's server says nothing else, and so in every offline run.</summary>
    private static readonly OrvekBasicGameSettingsData OfflineSettings = new()
    {
        adsVisibility = 1,
        packageName = AppInfo.Identifier,
        disableAdsVersions = "none",
        delayInAds = 120,
    };

    /// <summary>Puts them into the run. The start-up scene does; a run that skips it can do so itself, once.</summary>
    public static void Place()
    {
        new SceneObject(nameof(AdNetworkController)).Add(new AdNetworkController { bannerPos = BannerPosition.Bottom });
        new SceneObject(nameof(AnalyticsInitialization)).Add<AnalyticsInitialization>();
        // One object carries these five components, so they are kept across scenes together. The
        // settings start with the offline values.
        new SceneObject(Prefix) { KeepAcrossScenes = true }.With(
            new OrvekBridge(),
            new OrvekInHouseAds(),
            new OrvekSettings(new OrvekBasicGameSettings { basicSettings = OfflineSettings }),
            new OrvekGames(new OrvekSitesDataScriptable([OrvekSitesData.Default])),
            new OrvekShare());
        // The renaming comes after the canvas is complete: "Toast" becomes "OrvekToast" and no
        // longer clashes with a scene's widgets. A later search has to use the prefixed name.
        Overlay().WithPartsNamed(Prefix).KeepAcrossScenes = true;
    }

    private static SceneObject Overlay()
    {
        var canvas = Overlays.NewCanvas("Overlay", Overlays.Tier.Publisher);
        // One layout for upright pictures and one for wide ones. Their panels come out at 306 by
        // 491 and 720 by 490.
        var portrait = BigAd(canvas, "Portrait", new Vector2(250, 375));
        var landscape = BigAd(canvas, "Landscape", new Vector2(664, 374));

        // The toast lets clicks through, so it does not block what lies beneath it while it shows.
        var toast = canvas.AddPlate("Toast", 520, 62).Docked(Anchor.Bottom, 0, 48).TakingClicks(false).Inactive();
        toast.AddIcon("ToastIcon", Icons.Info, 34).Docked(Anchor.Left, 14, 1);
        var message = toast.AddText("ToastText", "", 19, 0).Filling(56, 7, 16, 5).Get<Label>();
        // OrvekUI holds references and not names, so the renaming in Place does not affect it.
        return canvas.With(new OrvekUI
        {
            bigAdContentP = portrait,
            bigAdContentL = landscape,
            objToastMsg = toast,
            textToastMsg = message,
        });
    }

    private static MoreGamesContent BigAd(SceneObject canvas, string shape, Vector2 pictureSize)
    {
        var cover = canvas.AddCover($"BigAd{shape}").Inactive();
        // The panel, the frame and the picture are sized from the inside out: a picture of 250 by
        // 375 gets a frame of 258 by 383, and the margin of 4 gives back the original size.
        var panel = cover.AddPanel("Panel", pictureSize.X + 56, pictureSize.Y + 116).At(0, -4);
        var frame = panel.AddWell("Frame", pictureSize.X + 8, pictureSize.Y + 8).Docked(Anchor.Top, 0, -22);
        // The picture is a button as well as the download button below it.
        var picture = frame.AddBox("Picture").Filling(4).With(new Image { KeepAspect = true }, new Button { ShowsState = false });
        panel.AddText("Mark", "Ad", 16, 40).Docked(Anchor.BottomLeft, 20, 38).Tinted(Theme.Muted);
        var download = panel.AddButton("DownloadButton", "DOWNLOAD", 184, 54, Tone.Main).Docked(Anchor.Bottom, 0, 22);
        // OrvekUI joins the canvas only after both layouts are built, so it must be looked up at
        // the click and not here.
        panel.AddRoundButton("CloseButton", Icons.Close, 46, Tone.Danger).At(Anchor.TopRight, -12, -12)
            .OnClick(() => canvas.Get<OrvekUI>().ButtonCloseBigAd());
        return new MoreGamesContent(cover.Box!, picture.Get<Image>(), download.Get<Button>());
    }
}
