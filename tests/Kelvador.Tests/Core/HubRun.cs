using Kelvador.Content;
using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;
using Kelvador.Game.Core;
using Kelvador.Game.Platform;

namespace Kelvador.Tests.Core;

/// <summary>A data folder, a calendar and runs of the game on them that have no scene. Any logged error fails the test.</summary>
public abstract class HubRun : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvador-");
    private readonly List<(LogLevel Level, string Line)> log = [];

    protected HubRun()
    {
        Data = new DataFolder(folder.FullName);
        Start();
    }

    protected static GlobalCommons Hub => GlobalCommons.Instance;

    protected static GlobalGameStats Progress => Hub.globalGameStats;

    protected DataFolder Data { get; }

    protected DateTime Now { get; set; } = new(2024, 3, 7, 18, 5, 9);

    protected IEnumerable<string> Warnings => Logged(LogLevel.Warning);

    protected Host Host => new()
    {
        Data = Data,
        Audio = new SilentAudioDevice(),
        Seed = 1,
        Calendar = () => Now,
        Log = (level, line) => log.Add((level, line)),
    };

    public void Dispose()
    {
        Runtime.Current.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        if (Logged(LogLevel.Error).Any())
            Assert.Fail(string.Join('\n', Logged(LogLevel.Error)));
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Current.Frame(draw: false);
    }

    /// <summary>Closes the run in progress, which saves it if its hub has started, and begins another.</summary>
    protected void Start(GameSettings? settings = null, ContentLibrary? content = null)
    {
        _ = new Runtime(Host, content ?? GameContent.Build());
        GamePlatform.Current = new GamePlatform(settings ?? GameSettings.Default);
    }

    private IEnumerable<string> Logged(LogLevel level) => log.Where(entry => entry.Level == level).Select(entry => entry.Line);
}
