using Kelvador.Desktop.Audio;
using Kelvador.Desktop.Shell;
using Kelvador.Desktop.Window;
using Kelvador.Engine.Storage;
using Kelvador.Game.Platform;

namespace Kelvador.Desktop;

/// <summary>Plays a run in the real window, with the real clock, speakers and data folder.</summary>
public static class DesktopApp
{
    private const int Failure = 1;

    /// <summary>
    /// Where the player's files go unless another folder is named: the local application data folder, which is %LOCALAPPDATA% on
    /// Windows, ~/Library/Application Support on macOS and $XDG_DATA_HOME or ~/.local/share on Linux.
    /// </summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), About.Name);

    /// <summary>Plays the run that <paramref name="start"/> makes until the window closes, and returns the exit code.</summary>
    /// <param name="dataFolder">Where the saved game, the settings and the log go.</param>
    /// <param name="start">Makes the run.</param>
    /// <param name="paced">
    /// False runs the frames one after another as fast as they go, without waiting for the clock or the monitor: the benchmark's way
    /// to see what a frame costs. The game's own clock then runs fast.
    /// </param>
    public static int Run(string dataFolder, Func<Host, GameSettings, Runtime> start, bool paced = true)
    {
        // Before the log: a second copy must leave the folder as the first has it.
        using var folderLock = TakeFolder(dataFolder);
        if (folderLock is null)
            return Failure;

        var data = new DataFolder(dataFolder);
        var log = new LogFile(data, Console.Error);
        log.Write(LogLevel.Info, FormattableString.Invariant($"{About.Build}, started {DateTime.Now:s}"));
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash(log, crash.ExceptionObject);
        try
        {
            Play(data, log, start, paced);
            return 0;
        }
        catch (Exception exception) when (exception is StartupException or SettingsException)
        {
            log.Write(LogLevel.Warning, $"not started: {exception.Message} {exception.InnerException}");
            Refusal.CannotStart(Printable.Line(exception.Message));
            return Failure;
        }
        catch (Exception exception)
        {
            ReportCrash(log, exception);
            return Failure;
        }
    }

    private static DataFolderLock? TakeFolder(string dataFolder)
    {
        try
        {
            return DataFolderLock.Take(dataFolder);
        }
        catch (DataFolderLockException exception)
        {
            Refusal.CannotStart($"{Printable.Line(exception.Message)}.");
            return null;
        }
    }

    private static void Play(DataFolder data, LogFile log, Func<Host, GameSettings, Runtime> start, bool paced)
    {
        using var signals = new StopSignals();
        var settings = GameSettings.Load(data.Root);
        NativeHeap.ReturnLargeBlocks();
        using var window = OpenWindowWhileRehearsing(paced);
        using var speakers = Speakers.Open(warning => log.Write(LogLevel.Warning, warning));
        var host = new Host
        {
            Data = data,
            Audio = speakers.Device,
            Seed = Random.Shared.Next(),
            Calendar = () => DateTime.Now,
            Log = log.Write,
            OpenAddress = AddressOpener.Open,
            CopyText = CopyText,
        };

        // Disposing of the run saves the game.
        using var runtime = start(host, settings);
        Sweeper.Install();

        // Not sooner: it would hold up the threads that the first picture waits for.
        Precompiler.Start();
        window.Play(runtime, signals.Token);
        if (runtime.StartFailure is { } reason)
            throw new StartupException($"{reason}; the details are in {log.Path}");
    }

    private static GameWindow OpenWindowWhileRehearsing(bool paced)
    {
        var rehearsal = new Rehearsal();
        try
        {
            return GameWindow.Open(paced);
        }
        finally
        {
            rehearsal.Finish();
        }
    }

    private static void CopyText(string text)
    {
        if (Sdl.SetClipboardText(text) != 0)
            Log.Warning("The clipboard did not take the text.");
    }

    private static void ReportCrash(LogFile log, object exception)
    {
        log.Write(LogLevel.Error, $"unhandled exception in {About.Build}\n{exception}");
        if (log.IsWritable)
            Refusal.Show($"{About.Name} stopped on an unexpected error", $"the details are in {log.Path}");
        else
            Refusal.Show($"{About.Build} stopped on an unexpected error", $"{log.Path} cannot be written: {Printable.Lines($"{exception}")}");
    }
}
