/*
 * Makes a listener for each endpoint the server binds, and every one it returns accepts through a
 * SteadyListener. A Unix path on Linux goes through UnixSocketFile, which returns a socket already
 * listening, and is wrapped so that stopping removes the socket file. Other endpoints are bound
 * and set listening here.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;

namespace Kelvador.LevelServer;

/// <summary>Binds the listening sockets for <see cref="SteadyListener"/>, as the built-in transport binds its own.</summary>
internal sealed class SteadyListenerFactory(ILoggerFactory loggers, ConnectionCaps caps, SpareFiles spares) : IConnectionListenerFactory
{
    private const int Backlog = 512;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        if (endpoint is UnixDomainSocketEndPoint unix && OperatingSystem.IsLinux())
        {
            var file = UnixSocketFile.Listen(unix.ToString(), Backlog);
            return ValueTask.FromResult<IConnectionListener>(new OwnedSocketFileListener(Steady(file.Socket), file));
        }

        Socket socket;
        try
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // Kestrel knows a taken address by this exception type, so this case must be caught
            // ahead of the general one below.
            throw new AddressInUseException(error.Message, error);
        }
        catch (SocketException error)
        {
            throw new StartFailure($"Cannot listen on {endpoint}: {error.Message}.");
        }

        // The call above only binds; without this, accepting would fail.
        socket.Listen(Backlog);
        return ValueTask.FromResult<IConnectionListener>(Steady(socket));
    }

    private SteadyListener Steady(Socket socket)
    {
        // Each listener gets a context factory of its own, because SteadyListener disposes it
        // along with its socket.
        var contexts = new SocketConnectionContextFactory(
            new SocketConnectionFactoryOptions { MaxReadBufferSize = RequestBounds.ReadBufferBytes }, loggers.CreateLogger<SteadyListener>());
        return new SteadyListener(socket, contexts, caps, spares);
    }
}
