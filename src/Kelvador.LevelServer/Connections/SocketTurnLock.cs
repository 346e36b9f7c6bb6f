using Microsoft.Win32.SafeHandles;
using static Kelvador.LevelServer.LinuxCalls;

namespace Kelvador.LevelServer;

/// <summary>
/// The lock file beside a Unix socket path, <c>PATH.lock</c>, through which starts on that path, and the removal of its socket at a
/// clean stop, take turns. It is opened as a regular file only: a link in its place is never followed, so that it cannot lead the
/// server to make or lock a file elsewhere, and a pipe is not waited on. The file is made only where nothing stands. The system
/// lets go of the lock when the process ends, however it ends.
/// </summary>
internal sealed class SocketTurnLock : IDisposable
{
    private const string Suffix = ".lock";

    // A start holds the turn only while it binds and asks the old socket whether it answers, a matter of milliseconds.
    private static readonly TimeSpan TurnWait = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan TurnRetry = TimeSpan.FromMilliseconds(10);

    private readonly SafeFileHandle file;

    private SocketTurnLock(SafeFileHandle file) => this.file = file;

    /// <summary>Waits for the turn on the socket path, and holds it until disposed; or says in one line why it cannot.</summary>
    public static SocketTurnLock Take(string socketPath)
    {
        var lockPath = socketPath + Suffix;
        var deadline = DateTime.UtcNow + TurnWait;
        var file = Open(socketPath, lockPath);
        try
        {
            while (TryLock(file) is var error and not 0)
            {
                if (error != WouldBlock)
                    throw new StartFailure(Problem(socketPath, lockPath, Describe(error)));
                if (DateTime.UtcNow >= deadline)
                {
                    var held = $"another start has held it for {TurnWait.TotalSeconds:0} seconds";
                    throw new StartFailure(Problem(socketPath, lockPath, held));
                }

                Thread.Sleep(TurnRetry);
            }

            return new SocketTurnLock(file);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Dispose() => file.Dispose();

    private static SafeFileHandle Open(string socketPath, string lockPath)
    {
        if (OpenPlain(lockPath, out var error) is { } file)
        {
            var type = TypeOf(file);
            if (type == FileType.Regular)
                return file;
            file.Dispose();
            throw new StartFailure(NotPlain(lockPath, type));
        }

        throw new StartFailure(error switch
        {
            TooManyLinks or IsAFolder or NoDeviceOrAddress when Look(lockPath).Type is not (FileType.Missing or FileType.Regular) =>
                NotPlain(lockPath, Look(lockPath).Type),
            NoSuchFile or AccessDenied when !Path.Exists(lockPath) => UnixSocketFile.BindProblem(socketPath, error),
            _ => Problem(socketPath, lockPath, Describe(error)),
        });
    }

    private static string NotPlain(string lockPath, FileType type) =>
        $"{lockPath} is {UnixSocketFile.Kind(type)}, not a regular file; it is left as it is. Remove it, or choose another path.";

    private static string Problem(string socketPath, string lockPath, string reason) =>
        $"Cannot take {lockPath}, through which starts on {socketPath} take turns: {reason.TrimEnd('.')}.";
}
