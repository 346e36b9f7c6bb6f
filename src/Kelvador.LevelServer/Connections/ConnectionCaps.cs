using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>
/// Holds all clients together, and each client address, to their caps on connections, and makes room fairly at a cap by the
/// <see cref="YieldRule"/>: a crowd, however it behaves, makes room only among its own, while a player with a connection or two
/// keeps them. When the process runs out of files all the same, some of those held are closed. The connection middleware counts
/// connections in and out; the HTTP middleware tells which of them have a request under way.
/// </summary>
internal sealed class ConnectionCaps
{
    private readonly ConnectionIndex index;
    private readonly YieldRule yieldRule;
    private readonly CapsWarnings warnings;
    private readonly ILogger<ConnectionCaps> logger;
    private readonly Lock capsLock = new();

    public ConnectionCaps(int total, int perAddress, ILogger<ConnectionCaps> logger)
    {
        index = new ConnectionIndex(perAddress);
        yieldRule = new YieldRule(index, total, perAddress);
        warnings = new CapsWarnings(logger);
        this.logger = logger;
    }

    /// <summary>The connections held now.</summary>
    public int HeldCount
    {
        get
        {
            lock (capsLock)
                return index.Count;
        }
    }

    /// <summary>The connection middleware: takes a connection in, once room has been made for it, or closes it.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        if (TryEnter(connection, HeldConnection.HasBytesWaiting(connection, lookIntoPipe: true)) is not { } entry)
        {
            connection.Abort();
            return;
        }

        connection.Features.Set(entry);
        var transport = connection.Transport;
        connection.Transport = new DuplexPipe(new NoticingReader(transport.Input, () => BytesArrived(entry)), transport.Output);
        try
        {
            await next(connection);
        }
        finally
        {
            lock (capsLock)
                index.Remove(entry);
        }
    };

    /// <summary>
    /// The HTTP middleware: marks the connection busy while a request is under way on it, from its headers to its reply, so that
    /// only a newcomer from an address that holds fewer connections can close it meanwhile.
    /// </summary>
    public async Task Track(HttpContext context, RequestDelegate next)
    {
        var entry = context.Features.Get<HeldConnection>();
        if (entry is not null)
        {
            lock (capsLock)
                index.RequestStarted(entry);
        }

        try
        {
            await next(context);
        }
        finally
        {
            if (entry is not null)
            {
                lock (capsLock)
                    index.RequestEnded(entry);
            }
        }
    }

    /// <summary>
    /// Makes room for a connection from this address, closing the one that yields to it, and tells whether it may come in. The
    /// listener asks before it sets a connection up, and closes one at once that may not, so that a flood ties up no more than a
    /// file at a time; <see cref="Guard"/> has the last word.
    /// </summary>
    public bool MakeRoomFor(EndPoint? remote)
    {
        var client = ClientAddress.Of(remote) ?? IPAddress.None;
        HeldConnection? yielding;
        bool mayEnter;
        lock (capsLock)
            mayEnter = MakeRoom(client, out yielding);
        Close(yielding);
        if (!mayEnter)
            warnings.Refused(client);
        return mayEnter;
    }

    /// <summary>Counts a connection that the listener closed at once, as few files were left.</summary>
    public void RefusedForFiles(EndPoint? remote) => warnings.Refused(ClientAddress.Of(remote) ?? IPAddress.None);

    /// <summary>Closes some of the connections, the idle ones first and then the newest, for the process has no file left.</summary>
    public void Shed()
    {
        List<HeldConnection> shed;
        lock (capsLock)
        {
            shed = ShedOrder.Choose(index);
            shed.ForEach(index.Remove);
        }

        logger.LogWarning("The process has no file left: {Count} connections are closed.", shed.Count);
        shed.ForEach(entry => entry.Context.Abort());
    }

    private HeldConnection? TryEnter(ConnectionContext connection, bool hasSentAny)
    {
        var client = ClientAddress.Of(connection.RemoteEndPoint) ?? IPAddress.None;
        HeldConnection? entry = null, yielding;
        lock (capsLock)
        {
            if (MakeRoom(client, out yielding))
                entry = index.Add(connection, client, hasSentAny);
        }

        Close(yielding);
        if (entry is null)
            warnings.Refused(client);
        return entry;
    }

    // Under the lock: the connection that yields is forgotten at once, so that no other newcomer counts on it.
    private bool MakeRoom(IPAddress client, out HeldConnection? yielding)
    {
        if (!yieldRule.MayEnter(client, out yielding))
            return false;
        if (yielding is not null)
            index.Remove(yielding);
        return true;
    }

    // Each time the client's bytes come in, the connection counts as quiet from then on.
    private void BytesArrived(HeldConnection entry)
    {
        lock (capsLock)
            index.BytesArrived(entry);
    }

    private void Close(HeldConnection? yielding)
    {
        if (yielding is null)
            return;
        yielding.Context.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
        warnings.ClosedForNewcomer(yielding.Group.Address);
    }
}
