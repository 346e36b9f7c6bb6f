using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>A listener on a Unix socket path that removes its socket file as it stops, if the file is still its own.</summary>
internal sealed class OwnedSocketFileListener(IConnectionListener listener, UnixSocketFile file) : IConnectionListener
{
    public EndPoint EndPoint => listener.EndPoint;

    public ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default) =>
        listener.AcceptAsync(cancellationToken);

    public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
    {
        file.Remove();
        return listener.UnbindAsync(cancellationToken);
    }

    public ValueTask DisposeAsync()
    {
        file.Remove();
        return listener.DisposeAsync();
    }
}
