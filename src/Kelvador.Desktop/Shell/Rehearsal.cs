using Kelvador.Content;
using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Desktop.Shell;

/// <summary>
/// Lays a level out in a throwaway run while the window opens. That prepares what <see cref="Precompiler"/> cannot reach, generic code
/// and static tables, which would double the time of the first real level's first frame.
/// </summary>
internal sealed class Rehearsal
{
    private const int Frames = 3;

    private readonly Task playing = Task.Factory.StartNew(Play, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Waits for its end, which must come before the real run starts: a process holds one run at a time. A failure is not passed on;
    /// the real run reports it if it meets it too.
    /// </summary>
    public void Finish() => Task.WaitAny(playing);

    private static void Play()
    {
        var folder = Directory.CreateTempSubdirectory("kelvador-rehearsal-");
        try
        {
            var host = new Host
            {
                Data = new DataFolder(folder.FullName),
                Audio = new SilentAudioDevice(),
                Seed = 1,
                Calendar = () => DateTime.Now,
                Log = (_, _) => { },
            };
            using var runtime = GameStart.Run(host, GameSettings.Default, Scenes.Gameplay);
            var hub = GlobalCommons.Instance;
            (hub.gameplayMode, hub.ActualSelectedLevel) = (GlobalCommons.GameplayModes.RegularLevel, 1);
            for (var frame = 0; frame < Frames; frame++)
                runtime.Frame();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
