using Microsoft.Win32.SafeHandles;

namespace Kelvador.LevelServer;

/// <summary>
/// A few files held from the start, handles on the null device, that the process lets go of as soon as its files run short. The
/// runtime opens files of its own now and then, and ends the process when it finds none free ("Out of memory.", or "terminate called
/// after throwing an instance of 'PAL_SEHException'"). Another program may lower the file limit under the running process, far
/// under the connections that it holds: then only files numbered below the new limit can be opened, and the spares, taken first,
/// have such low numbers. They are taken again once the files suffice.
/// </summary>
internal sealed class SpareFiles : IDisposable
{
    /// <summary>Files that connections leave to the runtime: no fewer may be free when one is accepted.</summary>
    public const int Margin = ShedOrder.Count;

    private const int Count = 16;

    private static readonly TimeSpan WatchInterval = TimeSpan.FromMilliseconds(100);

    private readonly ConnectionCaps caps;
    private readonly ILogger<SpareFiles> logger;
    private readonly List<SafeFileHandle> spares = [];
    private readonly Lock sparesLock = new();
    private readonly int baseline;
    private readonly Timer watch;
    private bool warned;

    public SpareFiles(ConnectionCaps caps, ILogger<SpareFiles> logger)
    {
        (this.caps, this.logger) = (caps, logger);
        Take();
        baseline = OpenFiles();
        watch = new Timer(_ => Watch(), null, WatchInterval, WatchInterval);
    }

    /// <summary>Whether the files that the process holds, its connections and its own, leave fewer than the margin free.</summary>
    public bool AreShort => FileLimit.Current() is { } limit && limit - (baseline + caps.HeldCount) < Margin;

    /// <summary>Lets go of the spares, for the runtime to use.</summary>
    public void Release()
    {
        lock (sparesLock)
        {
            spares.ForEach(spare => spare.Dispose());
            spares.Clear();
        }
    }

    /// <summary>Takes as many spares again as are missing and as there is room for.</summary>
    public void Take()
    {
        lock (sparesLock)
        {
            try
            {
                // Windows counts its sockets otherwise, and gets the rest of the mending alone.
                while (!OperatingSystem.IsWindows() && spares.Count < Count)
                    spares.Add(File.OpenHandle("/dev/null"));
            }
            catch (IOException)
            {
                // As many as there is room for.
            }
        }
    }

    public void Dispose()
    {
        watch.Dispose();
        Release();
    }

    // The files open before the first connection: the runtime's own, the database's and the listening sockets.
    private static int OpenFiles() =>
        OperatingSystem.IsLinux() ? Directory.EnumerateFileSystemEntries("/proc/self/fd").Count()
        : OperatingSystem.IsMacOS() ? Directory.EnumerateFileSystemEntries("/dev/fd").Count()
        : 0;

    // The limit can fall at any moment, and the runtime may want a file in the next: so it is read often, a cheap call.
    private void Watch()
    {
        if (AreShort)
        {
            Release();
            if (warned)
                return;
            warned = true;
            logger.LogWarning(
                "The file limit, now {Limit}, leaves fewer than {Margin} files free: new connections are turned away.",
                FileLimit.Current(),
                Margin);
        }
        else if (warned)
        {
            warned = false;
            Take();
            logger.LogInformation("The files suffice again: new connections are taken.");
        }
    }
}
