using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Win32.SafeHandles;

namespace Kelvador.LevelServer;

/// <summary>
/// Accepts connections as the built-in socket listener does, but holds when the process has no file left. That one retries at
/// once, for ever, while the runtime, which must open files to grow its heap or start a thread, fails and ends the process.
/// This one closes a connection over the caps as soon as it is accepted, and keeps a few spare files: when the files run out
/// it lets them go, has the newest connections closed, turns the waiting one away and pauses.
/// </summary>
internal sealed class SteadyListener(Socket socket, SocketConnectionContextFactory contexts, ConnectionCaps caps) : IConnectionListener
{
    private const int SpareCount = 16;
    private static readonly TimeSpan FullPause = TimeSpan.FromMilliseconds(50);

    // Closing the connections that were shed takes a moment, in which the files may run out once more for no new reason.
    private static readonly TimeSpan ShedSettling = TimeSpan.FromSeconds(1);

    private readonly List<SafeFileHandle> spares = TakeSpares();
    private long settledAt;

    public EndPoint EndPoint => socket.LocalEndPoint!;

    public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
    {
        while (true)
        {
            try
            {
                var accepted = await socket.AcceptAsync(cancellationToken);
                if (caps.IsFull(accepted.RemoteEndPoint))
                {
                    accepted.Dispose();
                    continue;
                }

                accepted.NoDelay = true;
                return contexts.Create(accepted);
            }
            catch (Exception error) when (error is ObjectDisposedException or OperationCanceledException
                || error is SocketException { SocketErrorCode: SocketError.OperationAborted })
            {
                return null;
            }
            catch (SocketException error) when (error.SocketErrorCode is SocketError.TooManyOpenSockets
                or SocketError.NoBufferSpaceAvailable)
            {
                await MakeRoom(cancellationToken);
            }
            catch (SocketException)
            {
                // The connection was reset while it waited to be accepted; take the next.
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
        ReleaseSpares();
        return ValueTask.CompletedTask;
    }

    // Handles on the null device of Unix-like systems. Windows counts its sockets otherwise, and gets the rest of the mending alone.
    private static List<SafeFileHandle> TakeSpares()
    {
        List<SafeFileHandle> taken = [];
        try
        {
            while (!OperatingSystem.IsWindows() && taken.Count < SpareCount)
                taken.Add(File.OpenHandle("/dev/null"));
        }
        catch (IOException)
        {
            // As many as there is room for.
        }

        return taken;
    }

    private async Task MakeRoom(CancellationToken cancellationToken)
    {
        ReleaseSpares();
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
        spares.AddRange(TakeSpares());
    }

    private void ReleaseSpares()
    {
        foreach (var spare in spares)
            spare.Dispose();
        spares.Clear();
    }
}
