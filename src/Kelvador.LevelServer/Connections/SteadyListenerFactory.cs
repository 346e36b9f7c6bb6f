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
        Socket socket;
        try
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new AddressInUseException(error.Message, error);
        }

        socket.Listen(Backlog);

        var contexts = new SocketConnectionContextFactory(new SocketConnectionFactoryOptions { MaxReadBufferSize = RequestBounds.ReadBufferBytes }, loggers.CreateLogger<SteadyListener>());
        return ValueTask.FromResult<IConnectionListener>(new SteadyListener(socket, contexts, caps, spares));
    }
}
