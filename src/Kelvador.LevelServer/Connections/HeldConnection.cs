using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;

namespace Kelvador.LevelServer;

/// <summary>A connection within the caps. <see cref="ConnectionCaps"/> changes it, under its own lock.</summary>
/// <remarks>
/// Its places in the caps' lists are nodes of its own, made once: it moves among the lists at each read and at each request, and
/// a node that is in no list stands for a place that it has not.
/// </remarks>
internal sealed class HeldConnection
{
    public HeldConnection(ConnectionContext context, ClientConnections client)
    {
        (Context, Client) = (context, client);
        (Place, Idle, Held) = (new(this), new(this), new(this));
    }

    public ConnectionContext Context { get; }

    /// <summary>The connections of the address that it counts against; a Unix socket's count toward one without an address.</summary>
    public ClientConnections Client { get; }

    /// <summary>Requests under way on it, from their headers to their reply.</summary>
    public int Running { get; set; }

    /// <summary>Whether the client has sent anything on it: a connection that has not is the first to make room for a newcomer.</summary>
    public bool Heard { get; set; }

    /// <summary>When it last came into its place, in the order of the caps' own count: the lowest has been there the longest.</summary>
    public long Since { get; set; }

    /// <summary>Its place in its client's lists: silent, heard from, or busy.</summary>
    public LinkedListNode<HeldConnection> Place { get; }

    /// <summary>Its place among the idle connections of all clients, silent or heard from; in none while a request is under way.</summary>
    public LinkedListNode<HeldConnection> Idle { get; }

    /// <summary>Its place among all that are held; in none once it has gone: closed, or made room for a newcomer.</summary>
    public LinkedListNode<HeldConnection> Held { get; }

    public bool IsHeld => Held.List is not null;

    /// <summary>
    /// Whether what the client sent waits to be read, in the system's buffer or in the connection's pipe, where the server's HTTP
    /// layer reads it from the start again. The pipe is looked into only before that layer takes the connection over.
    /// </summary>
    public static bool HasSent(ConnectionContext connection, bool lookIntoPipe)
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
