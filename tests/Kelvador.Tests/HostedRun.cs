using Kelvador.Engine.Audio;
using Kelvador.Engine.Storage;

namespace Kelvador.Tests;

/// <summary>A temporary data folder, a calendar and a log for runs to stand on. Any error that a test has not taken fails it.</summary>
public abstract class HostedRun : IDisposable
{
    protected DataFolder Data { get; } = new(Directory.CreateTempSubdirectory("kelvador-").FullName);

    protected DateTime Now { get; set; } = new(2024, 3, 7, 18, 5, 9);

    /// <summary>The sound device of the latest run.</summary>
    protected SilentAudioDevice Audio { get; private set; } = new();

    protected List<string> Warnings { get; } = [];

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Runtime.Current.Dispose();
        Directory.Delete(Data.Root, recursive: true);
        GC.SuppressFinalize(this);
        if (Errors.Count > 0)
            Assert.Fail(string.Join('\n', Errors));
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Current.Frame(draw: false);
    }

    /// <summary>Closes the run in progress and begins another.</summary>
    protected Runtime Open(ContentLibrary content) =>
        new(new Host { Data = Data, Audio = Audio = new SilentAudioDevice(), Seed = 1, Calendar = () => Now, Log = Write }, content);

    private void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
            Errors.Add(line);
        else if (level == LogLevel.Warning)
            Warnings.Add(line);
    }
}
