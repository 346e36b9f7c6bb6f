using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Kelvador.LevelServer;

/// <summary>A connection within the caps. <see cref="ConnectionIndex"/> changes it, under the caps' lock.</summary>
/// <remarks>
/// Its places in the index's lists are nodes of its own, made once: it moves among the lists at each read and at each request, and
/// a node that is in no list stands for a place that it has not.
/// </remarks>
internal sealed class HeldConnection
{
    public HeldConnection(ConnectionContext context, AddressConnections group)
    {
        (Context, Group) = (context, group);
        (AddressNode, IdleNode, HeldNode) = (new(this), new(this), new(this));
    }

    public ConnectionContext Context { get; }

    /// <summary>The connections of the address that it counts against; a Unix socket's count toward one without an address.</summary>
    public AddressConnections Group { get; }

    /// <summary>Requests under way on it, from their headers to their reply.</summary>
    public int RequestsUnderWay { get; set; }

    /// <summary>Whether the client has sent anything on it: a connection that has not is the first to yield to a newcomer.</summary>
    public bool HasSentAny { get; set; }

    /// <summary>When it came into the list that it is in, by the index's own count: the lowest has been in its list the longest.</summary>
    public long ListedAt { get; set; }

    /// <summary>Its place in its address's lists: silent, quiet, or busy.</summary>
    public LinkedListNode<HeldConnection> AddressNode { get; }

    /// <summary>Its place among the idle connections of all addresses, silent or quiet; in none while a request is under way.</summary>
    public LinkedListNode<HeldConnection> IdleNode { get; }

    /// <summary>Its place among all that are held; in none once it has gone: closed, or yielded to a newcomer.</summary>
    public LinkedListNode<HeldConnection> HeldNode { get; }

    public bool IsHeld => HeldNode.List is not null;

    /// <summary>
    /// Whether what the client sent waits to be read, in the system's buffer or in the connection's pipe, where the server's HTTP
    /// layer reads it from the start again. The pipe is looked into only before that layer takes the connection over.
    /// </summary>
    public static bool HasBytesWaiting(ConnectionContext connection, bool lookIntoPipe)
    {
        if (IsWaiting(connection.Features.Get<IConnectionSocketFeature>()?.Socket))
            return true;
        if (!lookIntoPipe || !connection.Transport.Input.TryRead(out var waiting))
            return false;
        connection.Transport.Input.AdvanceTo(waiting.Buffer.Start);
        return !waiting.Buffer.IsEmpty;
    }

    private static bool IsWaiting(Socket? socket)
    {
        try
        {
            return socket is { Available: > 0 };
        }
        catch (Exception error) when (error is ObjectDisposedException or SocketException)
        {
            return false;
        }
    }
}
