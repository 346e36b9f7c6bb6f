/*
 * Builds three canvases for the local ad network: a video with a countdown, a still ad and a
 * banner. Video and Still both start from Window, which makes the frame, the close button and a
 * moving film, and then add their own corner picture and caption. StandInAdPanel receives the
 * finished controls. The banner shares none of this and sits on its own overlay tier.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Platform;

namespace Kelvador.Content.Services;

/// <summary>What the local ad network shows. Each says plainly that it is no real ad.</summary>
internal static class StandInAds
{
    private const string Prefix = "StandIn";
    private const float Cell = 80;
    private const float FilmWidth = 8 * Cell;
    /// <summary>
    /// Places both the tank and the end of the coin trail, so the two move together when it
    /// changes.
    /// </summary>
    private const float TankX = -130;

    public static void Register(ContentLibrary content)
    {
        // The prefix is applied to the finished canvas. The lookups inside the builders run
        // earlier and use the plain names.
        content.AddTemplate(StandInAdPanel.VideoTemplate, () => Video().WithPartsNamed(Prefix));
        content.AddTemplate(StandInAdPanel.StillTemplate, () => Still().WithPartsNamed(Prefix));
        content.AddTemplate(LocalAd.BannerTemplate, () => Banner().WithPartsNamed(Prefix));
    }

    private static SceneObject Video()
    {
        var (canvas, window) = Window("Video", "STAND-IN FOR A VIDEO", "summer");
        var dial = window.AddImage("Dial", Skin.Dot, 76, 76).Docked(Anchor.BottomLeft, 32, 26).Tinted(Theme.Ink);
        dial.AddImage("DialTrack", "ui/ring").Filling().Tinted(Theme.Slate);
        var timeLeft = dial.AddImage("TimeLeft", "ui/ring").Filling().Tinted(Theme.Amber).Get<Image>();
        // The amber ring covers the same area as the slate track added before it, so the track
        // shows wherever the amber has run out.
        timeLeft.Fill = ImageFill.CounterClockwise;
        var seconds = dial.AddHeading("Seconds", "", 28, 52).Get<Label>();
        Caption(window, "Your reward comes when the timer runs out", "This is not a real ad. Closing it early counts as skipping it.");
        var close = window.Find<Button>("CloseButton");
        // Only the video passes a Countdown. The panel and the keys share one button, so both ways
        // of closing lead to the same place.
        return canvas.With(new StandInAdPanel { CloseButton = close, Countdown = (seconds, timeLeft) }, new DialogKeys { Close = close });
    }

    private static SceneObject Still()
    {
        var (canvas, window) = Window("Ad", "STAND-IN FOR AN AD", "desert");
        window.AddIcon("Info", Icons.Info, 64).Docked(Anchor.BottomLeft, 38, 32);
        Caption(window, "A full-screen ad would show here", "This is not a real ad. Close it to carry on.");
        var close = window.Find<Button>("CloseButton");
        return canvas.With(new StandInAdPanel { CloseButton = close }, new DialogKeys { Close = close });
    }

    // It takes no clicks, so that it never puts a button of the game out of reach.
    private static SceneObject Banner()
    {
        var canvas = Overlays.NewCanvas("Banner", Overlays.Tier.Banner);
        var strip = canvas.AddPlate("Strip", 240, 38).TakingClicks(false);
        strip.AddIcon("Info", Icons.Info, 24).Docked(Anchor.Left, 10, 1);
        // The left inset of 36 clears the icon, which ends at 10 + 24 = 34.
        strip.AddText("Caption", "Stand-in for a banner ad", 16, 0).Filling(36, 2, 10, 0);
        return canvas;
    }

    private static (SceneObject Canvas, SceneObject Window) Window(string name, string title, string scenery)
    {
        var canvas = Overlays.NewCanvas(name, Overlays.Tier.FullScreenAd);
        // Video and Still look the button up by the name given here, so a new name has to be
        // changed in all three places.
        var window = canvas.AddCover("Cover").AddWindow("Window", title, 700, 450, closeButton: "CloseButton").At(0, -10);
        // The film is about 636 wide (700 less 2 * 28 and 2 * 4), narrower than its strips of 640,
        // and the coins reach further still. Clip keeps them inside the screen.
        var film = window.AddWell("Screen", 0, 0).Filling(28, 114, 28, 48).AddBox("Film").Filling(4).With(new Clip());
        Landscape(film, scenery);
        film.AddToyTank("Tank", 104, sweep: 28).At(TankX, 0);
        return (canvas, window);
    }

    // A road between two rows of walls, all sliding to the left, with a trail of coins that ends under the tank.
    private static void Landscape(SceneObject film, string scenery)
    {
        Strip("Ground", $"ground/{scenery}-plain-1", Cell, rows: 4);
        // Walls 80 high, centred 128 from the middle, begin at 88 on either side and leave a road
        // 176 wide.
        Strip("UpperWall", "world/wall-brick", Cell).At(0, 128);
        Strip("LowerWall", "world/wall-solid-1", Cell).At(0, -128);
        // Centred at -130 + 320 = 190, the strip has its left end at 190 - 320 = -130, the tank's
        // own place.
        Strip("Coins", "pickups/coin-gold", Cell / 2).At(TankX + FilmWidth / 2, 0);

        SceneObject Strip(string name, string tile, float tileSize, int rows = 1)
        {
            // Every strip gets the same slide, or walls, coins and ground would slip against each
            // other.
            var strip = film.AddImage(name, tile, FilmWidth, rows * tileSize).With(new Drift { Slide = new Vector2(-110, 0) });
            var image = strip.Get<Image>();
            (image.Tiled, image.DetailScale) = (true, tileSize / image.Sprite!.Size.X);
            return strip;
        }
    }

    private static void Caption(SceneObject window, string headline, string note)
    {
        // Both lines start at 124, to the right of the dial, which ends at 32 + 76 = 108, and of
        // the narrower info icon.
        window.AddHeading("Headline", headline, 22, 544).Docked(Anchor.BottomLeft, 124, 62).Aligned(Anchor.Left);
        window.AddText("Note", note, 17, 544).Docked(Anchor.BottomLeft, 124, 36).Aligned(Anchor.Left).Tinted(Theme.Muted);
    }
}
