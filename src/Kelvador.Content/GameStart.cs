using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Content;

/// <summary>The one way into the game: the window, the tests and the tools all start a run here.</summary>
public static class GameStart
{
    /// <summary>
    /// Starts a run whose first frame opens the start-up scene, or another one if it is named. Until that frame a caller can still
    /// add scenes, replace <see cref="GamePlatform.Current"/> or choose a level. Disposing of the run saves the game.
    /// </summary>
    public static Runtime Run(Host host, GameSettings settings, string? firstScene = null)
    {
        var runtime = new Runtime(host, GameContent.Build());
        GamePlatform.Current = new GamePlatform(settings);
        Scene.Load(firstScene ?? Scenes.Startup);
        return runtime;
    }
}
