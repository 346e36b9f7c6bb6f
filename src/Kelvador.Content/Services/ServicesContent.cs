/*
 * Hands the content library the start-up scene and the ad manager's template, then lets
 * StandInAds, CloudMenu and PublisherKitScenes add theirs. The scene and the template go in as
 * builder methods, not as finished objects.
 */
using Kelvador.Game.Core;
using Kelvador.Game.Services;

namespace Kelvador.Content.Services;

/// <summary>The start-up scene, and everything that ads, the publisher and the cloud put on the screen.</summary>
public static class ServicesContent
{
    public static void Register(ContentLibrary content)
    {
        content.AddScene(Scenes.Startup, StartupScene.Build);
        content.AddTemplate(AdManager.Template, SecondaryAdWrapper);
        StandInAds.Register(content);
        CloudMenu.Register(content);
        PublisherKitScenes.Register(content);
    }

    private static SceneObject SecondaryAdWrapper()
    {
        var wrapper = new SceneObject(nameof(AdManager));
        // The initializer runs before With, so the four helpers are already on the wrapper when
        // the AdManager that refers to them joins it.
        return wrapper.With(new AdManager
        {
            _adSettings = wrapper.Add<SettingUpAdProperties>(),
            _adInitializer = wrapper.Add<AdInitializer>(),
            _interstitialLoader = wrapper.Add<AdInterstitialLoading>(),
            _interstitialDisplayer = wrapper.Add<AdInterstitialDisplayer>(),
        });
    }
}
