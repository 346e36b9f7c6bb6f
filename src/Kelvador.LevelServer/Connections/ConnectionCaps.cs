using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>
/// Holds all clients together, and each client address, to their caps on connections. At a cap, the connection that has been idle
/// the longest, one that the client holds open without a request running on it, is closed to make room for the newcomer: first
/// among those on which the client has sent nothing at all, so that a silent crowd makes room only among itself for its own
/// newcomers, while a client that sends its request at once gets in. When every one is busy, the newcomer is closed. When the
/// process runs out of files all the same, some of those held are closed.
/// </summary>
internal sealed class ConnectionCaps(int total, int perAddress, ILogger<ConnectionCaps> logger)
{
    /// <summary>Connections closed when the files run out: room for the runtime's own threads, heap and files.</summary>
    public const int ShedCount = 64;

    private static readonly TimeSpan WarningInterval = TimeSpan.FromSeconds(10);

    private readonly Dictionary<IPAddress, List<HeldConnection>> byClient = [];
    private readonly LinkedList<HeldConnection> held = [];
    private readonly LinkedList<HeldConnection> silent = [];
    private readonly LinkedList<HeldConnection> idle = [];
    private readonly Lock capsLock = new();
    private long idleCount;
    private int refusedSinceWarning, closedSinceWarning;
    private long nextWarning;

    /// <summary>The connections held now.</summary>
    public int Held
    {
        get
        {
            lock (capsLock)
                return held.Count;
        }
    }

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        if (TryEnter(connection, HeldConnection.HasSent(connection, lookIntoPipe: true)) is not { } entry)
        {
            connection.Abort();
            return;
        }

        connection.Features.Set(entry);
        var transport = connection.Transport;
        connection.Transport = new DuplexPipe(new NoticingReader(transport.Input, () => Heard(entry)), transport.Output);
        try
        {
            await next(connection);
        }
        finally
        {
            lock (capsLock)
                Forget(entry);
        }
    };

    /// <summary>Marks the connection busy while a request runs on it, so that no newcomer closes it meanwhile.</summary>
    public async Task Track(HttpContext context, RequestDelegate next)
    {
        var entry = context.Features.Get<HeldConnection>();
        if (entry is not null)
            Busy(entry, true);
        try
        {
            await next(context);
        }
        finally
        {
            if (entry is not null)
                Busy(entry, false);
        }
    }

    /// <summary>
    /// Whether a connection from this address may come in, once room has been made for it. The listener asks before it sets a
    /// connection up, and closes one at once that may not, so that a flood ties up no more than a file at a time;
    /// <see cref="Guard"/> has the last word.
    /// </summary>
    public bool HasRoom(EndPoint? remote)
    {
        var client = ClientAddress.Of(remote) ?? IPAddress.None;
        HeldConnection? idlest;
        bool room;
        lock (capsLock)
            room = MakeRoom(client, out idlest);
        Close(idlest);
        if (!room)
            Refused(client);
        return room;
    }

    /// <summary>Counts a connection that the listener closed at once, as few files were left.</summary>
    public void RefusedForFiles(EndPoint? remote) => Refused(ClientAddress.Of(remote) ?? IPAddress.None);

    /// <summary>Closes some of the connections, the idle ones first and then the newest, for the process has no file left.</summary>
    public void Shed()
    {
        List<HeldConnection> shed = [];
        lock (capsLock)
        {
            shed.AddRange(silent.Concat(idle).Take(ShedCount));
            for (var node = held.Last; node is not null && shed.Count < ShedCount; node = node.Previous)
            {
                if (node.Value.Idle is null)
                    shed.Add(node.Value);
            }

            shed.ForEach(Forget);
        }

        logger.LogWarning("The process has no file left: {Count} connections are closed.", shed.Count);
        shed.ForEach(entry => entry.Context.Abort());
    }

    private HeldConnection? TryEnter(ConnectionContext connection, bool heard)
    {
        var client = ClientAddress.Of(connection.RemoteEndPoint) ?? IPAddress.None;
        HeldConnection? entry = null, idlest;
        lock (capsLock)
        {
            if (MakeRoom(client, out idlest))
            {
                entry = new HeldConnection(connection, client) { Heard = heard };
                if (!byClient.TryGetValue(client, out var own))
                    byClient[client] = own = [];
                own.Add(entry);
                entry.Held = held.AddLast(entry);
                LeaveIdle(entry);
            }
        }

        Close(idlest);
        if (entry is null)
            Refused(client);
        return entry;
    }

    // Under the lock. A connection without an IP address, such as a Unix socket, counts only toward the total.
    private bool MakeRoom(IPAddress client, out HeldConnection? idlest)
    {
        idlest = null;
        var own = byClient.GetValueOrDefault(client);
        if (own is not null && own.Count >= perAddress && !client.Equals(IPAddress.None))
        {
            idlest = own.Where(entry => entry.Idle is not null)
                .OrderBy(entry => entry.Heard || HeldConnection.HasSent(entry.Context, lookIntoPipe: false))
                .ThenBy(entry => entry.IdleSince)
                .FirstOrDefault();
        }
        else if (held.Count >= total)
            idlest = (FirstSilent() ?? idle.First)?.Value;
        else
            return true;

        if (idlest is null)
            return false;
        Forget(idlest);
        return true;
    }

    // Under the lock. A silent connection whose request has come in since, and waits to be read, is heard from now.
    private LinkedListNode<HeldConnection>? FirstSilent()
    {
        while (silent.First is { } first && HeldConnection.HasSent(first.Value.Context, lookIntoPipe: false))
        {
            silent.Remove(first);
            first.Value.Heard = true;
            LeaveIdle(first.Value);
        }

        return silent.First;
    }

    private void Heard(HeldConnection entry)
    {
        lock (capsLock)
        {
            if (entry.Heard)
                return;
            entry.Heard = true;
            if (entry.Idle is { } node)
            {
                node.List!.Remove(node);
                LeaveIdle(entry);
            }
        }
    }

    private void Busy(HeldConnection entry, bool busy)
    {
        lock (capsLock)
        {
            entry.Running += busy ? 1 : -1;
            entry.Heard |= busy;
            if (entry.Held is null)
                return;
            if (busy && entry.Idle is { } node)
            {
                node.List!.Remove(node);
                entry.Idle = null;
            }
            else if (!busy && entry.Running == 0)
            {
                LeaveIdle(entry);
            }
        }
    }

    private void LeaveIdle(HeldConnection entry)
    {
        entry.IdleSince = ++idleCount;
        entry.Idle = (entry.Heard ? idle : silent).AddLast(entry);
    }

    // Under the lock; a connection is forgotten once, when it goes or when it is closed to make room.
    private void Forget(HeldConnection entry)
    {
        if (entry.Held is not { } node)
            return;
        held.Remove(node);
        entry.Held = null;
        entry.Idle?.List!.Remove(entry.Idle);
        entry.Idle = null;

        var own = byClient[entry.Client];
        own.Remove(entry);
        if (own.Count == 0)
            byClient.Remove(entry.Client);
    }

    private void Close(HeldConnection? idlest)
    {
        if (idlest is null)
            return;
        idlest.Context.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
        Warn(ref closedSinceWarning, idlest.Client);
    }

    private void Refused(IPAddress client) => Warn(ref refusedSinceWarning, client);

    // One line now and then: a flood must not flood the log as well.
    private void Warn(ref int counter, IPAddress client)
    {
        int refused, closed;
        lock (capsLock)
        {
            counter++;
            if (Environment.TickCount64 < nextWarning)
                return;
            (refused, closed) = (refusedSinceWarning, closedSinceWarning);
            (refusedSinceWarning, closedSinceWarning) = (0, 0);
            nextWarning = Environment.TickCount64 + (long)WarningInterval.TotalMilliseconds;
        }

        logger.LogWarning(
            "Since the last warning, at the caps or with few files left: {Refused} connections refused, {Closed} idle ones closed " +
            "for newcomers, the last from {Client}.",
            refused,
            closed,
            client);
    }
}
