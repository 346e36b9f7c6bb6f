using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Kelvador.LevelServer;

/// <summary>
/// Accepts connections as the built-in socket listener does, but holds when the process nears its file limit. That one retries at
/// once, for ever, when no file is left, while the runtime, which must open files of its own now and then, fails and ends the
/// process. This one closes a connection at once that the caps have no room for, or while few files are free. Should none be
/// left all the same, it lets go of the spare files, which give the runtime room, has some connections closed, turns the waiting
/// one away and pauses.
/// </summary>
internal sealed class SteadyListener(Socket socket, SocketConnectionContextFactory contexts, ConnectionCaps caps, SpareFiles spares)
    : IConnectionListener
{
    private static readonly TimeSpan FullPause = TimeSpan.FromMilliseconds(50);

    // Closing the connections that were shed takes a moment, in which the files may run out once more for no new reason.
    private static readonly TimeSpan ShedSettling = TimeSpan.FromSeconds(1);

    private long settledAt;

    public EndPoint EndPoint => socket.LocalEndPoint!;

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        while (true)
        {
            try
            {
                if (await TryAccept(cancellationToken) is { } accepted)
                    return contexts.Create(accepted);
            }
            catch (Exception error) when (error is ObjectDisposedException or OperationCanceledException
                || error is SocketException { SocketErrorCode: SocketError.OperationAborted })
            {
                return null;
            }
        }
    }

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
    {
        socket.Dispose();
        return ValueTask.CompletedTask;
    }

    public ValueTask DisposeAsync()
    {
        socket.Dispose();
        contexts.Dispose();
        return ValueTask.CompletedTask;
    }

    // A Unix-like system gives each new file the lowest free number, so the number of a connection tells how many files are open.
    private static bool IsNearFileLimit(Socket accepted) =>
        !OperatingSystem.IsWindows() && FileLimit.Current() is { } limit && (long)accepted.Handle >= limit - SpareFiles.Margin;

    /// <summary>The next connection within the caps; null for one that was turned away or reset, or when the files ran out.</summary>
    private async Task<Socket?> TryAccept(CancellationToken cancellationToken)
    {
        Socket accepted;
        try
        {
            accepted = await socket.AcceptAsync(cancellationToken);
        }
        catch (SocketException error) when (error.SocketErrorCode is SocketError.TooManyOpenSockets
            or SocketError.NoBufferSpaceAvailable)
        {
            await MakeRoom(cancellationToken);
            return null;
        }
        catch (SocketException error) when (error.SocketErrorCode != SocketError.OperationAborted)
        {
            // The connection was reset while it waited to be accepted; take the next.
            return null;
        }

        if (spares.AreShort || IsNearFileLimit(accepted))
        {
            // The pause leaves the few files that are free to the runtime, rather than to a crowd that comes straight back.
            caps.RefusedForFiles(accepted.RemoteEndPoint);
            accepted.Dispose();
            await Task.Delay(FullPause, cancellationToken);
            return null;
        }

        if (!caps.MakeRoomFor(accepted.RemoteEndPoint))
        {
            accepted.Dispose();
            return null;
        }

        // A Unix socket has no such option, and refuses it.
        if (accepted.LocalEndPoint is IPEndPoint)
            accepted.NoDelay = true;
        return accepted;
    }

    private async Task MakeRoom(CancellationToken cancellationToken)
    {
        spares.Release();
        if (Environment.TickCount64 >= settledAt)
        {
            caps.Shed();
            settledAt = Environment.TickCount64 + (long)ShedSettling.TotalMilliseconds;
        }

        using (var wait = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken))
        {
            wait.CancelAfter(FullPause);
            try
            {
                using var waiting = await socket.AcceptAsync(wait.Token);
            }
            catch (Exception error) when (error is SocketException
                || error is OperationCanceledException && !cancellationToken.IsCancellationRequested)
            {
                // It left before it could be turned away, or the files ran out again: the pause below lets the closing finish.
            }
        }

        await Task.Delay(FullPause, cancellationToken);
        if (!spares.AreShort)
            spares.Take();
    }
}
