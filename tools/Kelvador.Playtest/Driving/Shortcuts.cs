using Kelvador.Content;
using Kelvador.Game.Core;
using static Kelvador.Game.Core.GlobalCommons;

namespace Kelvador.Playtest;

/// <summary>Ways into the middle of the game that skip the menus, for the driver and the window alike.</summary>
internal static class Shortcuts
{
    private const int LongestLoadingFrames = 600;

    /// <summary>Starts a run that has not had a frame yet.</summary>
    public static Runtime Open(Host host, RunOptions options, string? scene)
    {
        var runtime = GameStart.Run(host, options.Settings);
        options.Prepare?.Invoke(runtime);
        options.Progress?.Invoke(GlobalCommons.Instance.globalGameStats);
        if (scene is not null)
            Scene.Load(scene);
        return runtime;
    }

    /// <summary>Chooses a level and sits out the loading scene, which hands its sign and its tip on to the level.</summary>
    public static void EnterLevel(int level, GameplayModes mode, Action stepFrame)
    {
        var hub = GlobalCommons.Instance;
        (hub.gameplayMode, hub.ActualSelectedLevel) = (mode, level);

        Scene.Load(Scenes.Loading);
        for (var frame = 0; frame < LongestLoadingFrames; frame++)
        {
            stepFrame();
            if (Scene.Name == Scenes.Gameplay)
                return;
        }

        throw new PlaytestException($"The loading scene did not lead to the level; the scene is \"{Scene.Name}\".");
    }
}
