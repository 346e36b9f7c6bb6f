using System.Net;
using System.Net.Sockets;
using static System.FormattableString;

namespace Kelvador.Playtest;

/// <summary>
/// Connections that send nothing, spread over some addresses in turn. Renewed, the crowd opens each again as soon as the server
/// closes it, as a hostile one would.
/// </summary>
internal sealed class Crowd(Uri server, IPAddress[] addresses) : IAsyncDisposable
{
    private readonly List<(IPAddress From, Socket Socket)> sockets = [];
    private readonly CancellationTokenSource stop = new();
    private Task renewing = Task.CompletedTask;

    public int Count => sockets.Count;

    /// <summary>How many of the crowd's connections the server holds open now.</summary>
    public int Held => sockets.Count(held => FloodSockets.IsOpen(held.Socket));

    /// <summary>Opens the connections one after another. A refused one means that the server has stopped taking any.</summary>
    public async Task Open(int count, Func<string> serverOutput)
    {
        for (var opened = 0; opened < count; opened++)
        {
            var from = addresses[opened % addresses.Length];
            sockets.Add((from, await Connect(from, opened, serverOutput)));
        }
    }

    /// <summary>From now on, opens again each connection that the server has closed, until disposed.</summary>
    public void Renew() => renewing = Task.Run(async () =>
    {
        while (!stop.IsCancellationRequested)
        {
            for (var index = 0; index < sockets.Count && !stop.IsCancellationRequested; index++)
            {
                var (from, socket) = sockets[index];
                if (FloodSockets.IsOpen(socket))
                    continue;
                try
                {
                    sockets[index] = (from, await FloodSockets.Connect(server, from));
                    socket.Dispose();
                }
                catch (SocketException)
                {
                    // The backlog is full for the moment: the next pass tries again.
                }
            }

            await Task.Delay(TimeSpan.FromMilliseconds(10));
        }
    });

    /// <summary>Closes them all at once.</summary>
    public async Task Close()
    {
        await stop.CancelAsync();
        await renewing;
        sockets.ForEach(held => held.Socket.Dispose());
        sockets.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        await Close();
        stop.Dispose();
    }

    private async Task<Socket> Connect(IPAddress from, int opened, Func<string> serverOutput)
    {
        try
        {
            return await FloodSockets.Connect(server, from);
        }
        catch (SocketException error)
        {
            await Task.Delay(TimeSpan.FromSeconds(1));
            throw new PlaytestException(Invariant($"Connection {opened + 1} from {from} was refused ({error.Message}). ") +
                $"The server: {serverOutput()}");
        }
    }
}
