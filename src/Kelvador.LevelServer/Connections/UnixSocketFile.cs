using System.Net.Sockets;
using static Kelvador.LevelServer.LinuxCalls;

namespace Kelvador.LevelServer;

/// <summary>
/// The listening socket of a Unix socket path, on Linux. A server that was killed leaves its socket file behind, and the next bind
/// on that path fails, so a supervisor's restart after a crash would fail too. A socket file on which nothing answers is therefore
/// removed, and only that: a live server's socket is never taken, and nothing that is not a socket is ever deleted. Starts on one
/// path, and the removal of the file at a clean stop, take turns through a lock file beside it, so that of two servers started
/// at once on a stale path one listens and the other finds it live, and neither deletes the other's fresh socket.
/// </summary>
internal sealed class UnixSocketFile
{
    // A live server answers at once, even under load: the system takes the connection into its backlog by itself.
    private static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(2);

    private readonly string path;
    private readonly (uint, uint, ulong) identity;
    private int removed;

    private UnixSocketFile(string path, Socket socket, (uint, uint, ulong) identity) =>
        (this.path, Socket, this.identity) = (path, socket, identity);

    public Socket Socket { get; }

    /// <summary>Binds the path and listens on it, having removed a stale socket file there; or says in one line why not.</summary>
    public static UnixSocketFile Listen(string path, int backlog)
    {
        // Checked again in turn: looking first only spares a path that holds no socket a lock file beside it.
        RefuseAnyButSocket(path, Look(path).Type);
        using var turn = SocketTurnLock.Take(path);
        var socket = LinuxCalls.Bind(path, out var error);
        if (socket is null && error == AddressInUse)
        {
            RemoveStale(path);
            socket = LinuxCalls.Bind(path, out error);
        }

        if (socket is null)
            throw new StartFailure(BindProblem(path, error));
        try
        {
            socket.Listen(backlog);
        }
        catch (SocketException listening)
        {
            socket.Dispose();
            File.Delete(path);
            throw new StartFailure($"Cannot listen on {path}: {listening.Message}.");
        }

        return new UnixSocketFile(path, socket, Look(path).Identity);
    }

    /// <summary>Deletes the socket file, if it is still this server's own; once, at the stop.</summary>
    public void Remove()
    {
        if (Interlocked.Exchange(ref removed, 1) == 1)
            return;
        try
        {
            using var turn = SocketTurnLock.Take(path);
            if (Look(path) is (FileType.Socket, var found) && found == identity)
                File.Delete(path);
        }
        catch (Exception error) when (error is StartFailure or IOException or UnauthorizedAccessException)
        {
            // Left behind, it is stale, and the next start removes it.
        }
    }

    private static void RemoveStale(string path)
    {
        var (type, identity) = Look(path);
        if (type == FileType.Missing)
            return;
        RefuseAnyButSocket(path, type);

        using (var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            using var wait = new CancellationTokenSource(AnswerWait);
            try
            {
                probe.ConnectAsync(new UnixDomainSocketEndPoint(path), wait.Token).AsTask().GetAwaiter().GetResult();
                throw new StartFailure($"Another server is listening on {path}.");
            }
            catch (SocketException refused) when (refused.SocketErrorCode == SocketError.ConnectionRefused)
            {
                // Nothing listens: the socket was left by a server that ended without a clean stop.
            }
            catch (SocketException other) when (other.SocketErrorCode == SocketError.AccessDenied)
            {
                throw new StartFailure(
                    $"{path} is a socket that this server may not connect to, so it cannot tell whether a server listens there; "
                    + "it is left as it is.");
            }
            catch (Exception other) when (other is SocketException or OperationCanceledException)
            {
                throw new StartFailure($"Another server may be listening on {path}, which does not refuse a connection.");
            }
        }

        // The turn keeps out every start of this server, so the file can have changed only through someone else.
        if (Look(path) is not (FileType.Socket, var still) || still != identity)
            return;
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartFailure($"{path} is a socket that no server listens on, and cannot be removed: {error.Message}");
        }
    }

    private static void RefuseAnyButSocket(string path, FileType type)
    {
        if (type is not (FileType.Missing or FileType.Socket))
            throw new StartFailure($"{path} is {Kind(type)}, not a socket; it is left as it is. Remove it, or choose another path.");
    }

    public static string BindProblem(string path, int error) => error switch
    {
        NoSuchFile => $"The folder of {path} does not exist.",
        AccessDenied => $"Cannot make the socket {path}: this user may not write in its folder.",
        AddressInUse => $"{path} is in use.",
        _ => $"Cannot make the socket {path}: {LinuxCalls.Describe(error)}.",
    };

    public static string Kind(FileType type) => type switch
    {
        FileType.Regular => "a file",
        FileType.Directory => "a folder",
        FileType.SymbolicLink => "a symbolic link",
        FileType.Fifo => "a named pipe",
        FileType.Socket => "a socket",
        _ => "a device",
    };
}
