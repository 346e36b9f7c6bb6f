using Kelvador.Content.Kit;
using Kelvador.Content.Services;
using Kelvador.Game.Platform;
using Kelvador.Playtest;

namespace Kelvador.Tests.Services;

/// <summary>Runs for the services' tests: an empty scene with a canvas, and the platform of the test's choice.</summary>
internal static class ServiceRun
{
    public static GameSettings AllAds { get; } = new() { Ads = AdFill.All };

    public static RunOptions On(GamePlatform? platform) =>
        new() { Prepare = _ => GamePlatform.Current = platform ?? GamePlatform.Current };

    public static Driver Bare(GamePlatform? platform = null) => Driver.StartSandbox(() => Surfaces.NewCanvas(600), On(platform));

    /// <summary>With the publisher's objects, after the frames that an offline start of the ads takes.</summary>
    public static Driver WithPublisher(GamePlatform? platform = null)
    {
        var game = Bare(platform);
        PublisherObjects.Place();
        game.Step(5);
        return game;
    }

    extension(Driver game)
    {
        public string? Toast => game.IsShowing("OrvekToast") ? game.TextOf("OrvekToast") : null;

        public void LeaveAndReturn(double seconds = 0)
        {
            game.SetFocus(false);
            game.Run(seconds);
            game.SetFocus(true);
        }
    }
}
