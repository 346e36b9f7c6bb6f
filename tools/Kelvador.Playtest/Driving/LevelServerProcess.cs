using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Kelvador.LevelServer;
using Kelvador.Sharing;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>The level server as an operator runs it: its own process, on a free port of the loopback address.</summary>
public sealed partial class LevelServerProcess : IDisposable
{
    private static readonly RequestRate Unlimited = new(1_000_000, 1_000_000);

    /// <summary>Limits that no test or benchmark reaches: they all send from the one loopback address, faster than any player.</summary>
    public static readonly ServerLimits Unthrottled = new()
    {
        MaxConnectionsPerAddress = ServerLimits.DefaultMaxConnections,
        MaxBodiesPerAddress = ServerLimits.DefaultMaxConnections,
        Requests = Unlimited,
        Uploads = Unlimited,
        Plays = Unlimited,
        Wins = Unlimited,
        Hides = Unlimited,
    };

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string?> listeningOn;
    private readonly ConcurrentQueue<string> output, errors;
    private Uri? address;
    private bool disposed;

    private LevelServerProcess(
        Process process, Task<string?> listeningOn, ConcurrentQueue<string> output, ConcurrentQueue<string> errors) =>
        (this.process, this.listeningOn, this.output, this.errors) = (process, listeningOn, output, errors);

    /// <summary>The address that the server listens on, once it does; not for a Unix socket, which has none of this form.</summary>
    /// <remarks>Parsed once: the floods ask for it on every connection they open.</remarks>
    public Uri Address => address ??= new(listeningOn.Result!);

    /// <summary>The lines that the server wrote to its standard error, so far.</summary>
    public IReadOnlyList<string> Errors => [.. errors];

    /// <summary>How the server ended; only once it has.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>Everything that the server wrote, to either stream, so far.</summary>
    public string Output => string.Join(Environment.NewLine, output);

    [GeneratedRegex(@"Now listening on: (http://.+)$")]
    private static partial Regex Listening { get; }

    /// <summary>Whether the server has ended, by itself or killed.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>The process's id, the same through the shell that sets a file limit.</summary>
    public int Id => process.Id;

    /// <summary>The most memory that the process has held at once, in bytes.</summary>
    public long PeakMemory
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    /// <summary>
    /// Starts the server on a database, with the operator token or without one, and waits until it listens. The limits are
    /// <see cref="Unthrottled"/> unless given. A file limit is set through the shell, so on Unix-like systems only. The server
    /// listens on a free port of the loopback address unless <paramref name="urls"/> says otherwise.
    /// </summary>
    public static LevelServerProcess Start(
        string database, string? operatorToken = null, ServerLimits? limits = null, int? fileLimit = null, string? urls = null)
    {
        var server = Launch(database, operatorToken, limits, fileLimit, urls);
        if (server.WaitUntilListening())
            return server;
        server.Dispose();
        throw new PlaytestException($"The level server stopped: {server.Output}");
    }

    /// <summary>Starts the server as <see cref="Start"/> does, but returns at once, before it listens or gives up.</summary>
    public static LevelServerProcess Launch(
        string database, string? operatorToken = null, ServerLimits? limits = null, int? fileLimit = null, string? urls = null)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Kelvador.LevelServer");
        var start = new ProcessStartInfo(fileLimit is null ? server : "/bin/sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // Both the soft and the hard limit: the runtime raises the soft one to the hard one as it starts.
        string[] shell = fileLimit is { } files ? ["-c", Invariant($"ulimit -n {files} && exec \"$0\" \"$@\""), server] : [];
        string[] serving = ["--urls", urls ?? "http://127.0.0.1:0", "--db", database, .. (limits ?? Unthrottled).ToArguments()];
        foreach (var argument in (string[])[.. shell, .. serving])
            start.ArgumentList.Add(argument);
        start.Environment.Remove(OperatorToken.EnvironmentVariable);
        if (operatorToken is not null)
            start.Environment[OperatorToken.EnvironmentVariable] = operatorToken;

        var output = new ConcurrentQueue<string>();
        var errors = new ConcurrentQueue<string>();
        var listening = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, line) => Take(line.Data);
        process.ErrorDataReceived += (_, line) =>
        {
            Take(line.Data);
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        process.Exited += (_, _) => listening.TrySetResult(null);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new LevelServerProcess(process, listening.Task, output, errors);

        void Take(string? line)
        {
            if (line is null)
                return;
            output.Enqueue(line);
            if (Listening.Match(line) is { Success: true } match)
                listening.TrySetResult(match.Groups[1].Value);
        }
    }

    /// <summary>Waits until the server listens, true, or has ended, false, when its exit code and errors are all in.</summary>
    public bool WaitUntilListening()
    {
        try
        {
            if (listeningOn.WaitAsync(StartTimeout).GetAwaiter().GetResult() is not null)
                return true;
        }
        catch (TimeoutException)
        {
            Kill();
            throw new PlaytestException("The level server did not start listening.");
        }

        // The last lines may still be on their way when the process has ended.
        process.WaitForExit();
        return false;
    }

    /// <summary>Ends the server at once, as a crash or a power cut would, with no chance to tidy up.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }
}
