/*
 * Builds the start-up scene in order: camera and canvas, the pictures, the Splash that animates
 * them, the publisher's objects, and last the InitializingManager. Splash and InitializingManager
 * get no reference to each other.
 */
using Kelvador.Content.Kit;
using Kelvador.Game.Platform;
using Kelvador.Game.Services;

namespace Kelvador.Content.Services;

/// <summary>The first scene: the splash, the publisher's objects and the start-up sequence.</summary>
internal static class StartupScene
{
    public static void Build()
    {
        var canvas = Surfaces.CameraAndCanvas(Theme.MenuHeight);
        canvas.AddBackdrop();
        canvas.AddImage("Glow", Skin.Glow, 900, 520).At(0, 50).Tinted(Theme.Gold.Faded(0.4f));
        var logo = canvas.AddImage("Logo", "menus/logo", 672, 294).At(0, 48);
        var bar = canvas.AddBar("Progress", 440, 20, Theme.Amber).At(Anchor.Bottom, 0, 74);
        // Anchored to the bar's left end, so that the X that Splash writes, from 0 to the fill's
        // width, runs along the bar.
        var tank = bar.AddToyTank("Tank", 50).At(Anchor.Left, 0, 1);
        // Takes the camera's background colour, so the camera has to exist by now.
        var curtain = canvas.AddImage("Curtain", null).Filling().Tinted(Camera.Main.Background);
        canvas.Add(new Splash { Logo = logo, Fill = bar.Find<Image>("Fill"), Tank = tank.Box!, Curtain = curtain.Get<Image>() });

        PublisherObjects.Place();

        var startup = new SceneObject(nameof(InitializingManager));
        // The argument is evaluated first, so VersionChecking is on the object before the manager
        // that uses it.
        startup.Add(new InitializingManager(GamePlatform.Current.Consent, startup.Add<VersionChecking>()));
    }
}
