using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>
/// Holds all clients together, and each client address, to their caps on connections, and makes room fairly at a cap: the address
/// that holds the most connections gives one up for the newcomer, so that a crowd, however it behaves, makes room only among its
/// own, while a player with a connection or two keeps them. Of that address's connections the first to go is one on which nothing
/// was sent, then the one quiet the longest, and only when each has a request under way, the oldest of those. A newcomer whose own
/// address would hold the most makes room among that address's quiet connections, or is closed. When the process runs out of
/// files all the same, some of those held are closed.
/// </summary>
internal sealed class ConnectionCaps(int total, int perAddress, ILogger<ConnectionCaps> logger)
{
    /// <summary>Connections closed when the files run out: room for the runtime's own threads, heap and files.</summary>
    public const int ShedCount = 64;

    private static readonly TimeSpan WarningInterval = TimeSpan.FromSeconds(10);

    private readonly Dictionary<IPAddress, ClientConnections> byClient = [];
    private readonly Dictionary<int, HashSet<ClientConnections>> bySize = [];
    private readonly LinkedList<HeldConnection> held = [];
    private readonly LinkedList<HeldConnection> silent = [];
    private readonly LinkedList<HeldConnection> heard = [];
    private readonly Lock capsLock = new();
    private int largest;
    private long sequence;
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

    /// <summary>
    /// Marks the connection busy while a request is under way on it, from its headers to its reply, so that only a newcomer from
    /// an address that holds fewer connections can close it meanwhile.
    /// </summary>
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
        HeldConnection? victim;
        bool room;
        lock (capsLock)
            room = MakeRoom(client, out victim);
        Close(victim);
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
            shed.AddRange(silent.Concat(heard).Take(ShedCount));
            for (var node = held.Last; node is not null && shed.Count < ShedCount; node = node.Previous)
            {
                if (node.Value.Idle.List is null)
                    shed.Add(node.Value);
            }

            shed.ForEach(Forget);
        }

        logger.LogWarning("The process has no file left: {Count} connections are closed.", shed.Count);
        shed.ForEach(entry => entry.Context.Abort());
    }

    private HeldConnection? TryEnter(ConnectionContext connection, bool hasSent)
    {
        var client = ClientAddress.Of(connection.RemoteEndPoint) ?? IPAddress.None;
        HeldConnection? entry = null, victim;
        lock (capsLock)
        {
            if (MakeRoom(client, out victim))
            {
                if (!byClient.TryGetValue(client, out var own))
                    byClient[client] = own = new ClientConnections(client);
                entry = new HeldConnection(connection, own) { Heard = hasSent };
                held.AddLast(entry.Held);
                Place(entry);
                Resize(own, own.Count - 1);
            }
        }

        Close(victim);
        if (entry is null)
            Refused(client);
        return entry;
    }

    // Under the lock. A connection without an IP address, such as a Unix socket, counts only toward the total.
    private bool MakeRoom(IPAddress client, out HeldConnection? victim)
    {
        var own = byClient.GetValueOrDefault(client);
        var holds = own?.Count ?? 0;
        victim = null;
        if (holds >= perAddress && !client.Equals(IPAddress.None))
            victim = Quietest(own!);
        else if (held.Count >= total)
            victim = FromLargest(own, holds + 1) ?? (own is null ? null : Quietest(own));
        else
            return true;

        if (victim is null)
            return false;
        Forget(victim);
        return true;
    }

    // Under the lock. The connection to close, of another address that would hold no fewer than the newcomer's: a quiet one of
    // those that hold the most, or one with a request under way if that address would still hold more. Null to make room among
    // the newcomer's own.
    private HeldConnection? FromLargest(ClientConnections? own, int wouldHold)
    {
        var size = LargestBesides(own);
        if (size < wouldHold || size == 0)
            return null;

        var largestOnes = bySize[size];
        var quiet = QuietestOf(largestOnes, own, size);
        if (quiet is not null || size == wouldHold)
            return quiet;
        return largestOnes.Where(client => client != own)
            .Select(client => client.Busy.First?.Value)
            .MinBy(entry => entry?.Since ?? long.MaxValue);
    }

    // Under the lock. The quietest connection of the addresses besides the given one that hold this many: a silent one first, then
    // the one quiet the longest; null when each of theirs has a request under way. It is the first of theirs in the idle lists of
    // all, and the quietest of the addresses' own: the lists are walked for as many steps as there are such addresses, and past
    // that the addresses are looked at one by one. So a newcomer looks at every connection neither behind the idle ones of smaller
    // addresses, such as a silent crowd that spans many, nor among a crowd of addresses that hold as many. A silent one found that
    // has sent since is heard from now, and the walk goes on.
    private HeldConnection? QuietestOf(HashSet<ClientConnections> largestOnes, ClientConnections? own, int size)
    {
        var steps = largestOnes.Count;
        foreach (var list in (LinkedList<HeldConnection>[])[silent, heard])
        {
            for (var node = list.First; node is not null; steps--)
            {
                if (steps == 0)
                    return largestOnes.Where(client => client != own).Select(Quietest).Where(entry => entry is not null).MinBy(Order);
                var (entry, next) = (node.Value, node.Next);
                if (entry.Client != own && entry.Client.Count == size)
                {
                    if (list == heard || !HeldConnection.HasSent(entry.Context, lookIntoPipe: false))
                        return entry;
                    Hear(entry);
                }

                node = next;
            }
        }

        return null;
    }

    // Under the lock. The most connections that an address other than the given one holds.
    private int LargestBesides(ClientConnections? own)
    {
        if (own is null || own.Count < largest || bySize[largest].Count > 1)
            return largest;
        if (byClient.Count == 1)
            return 0;

        // Here the given address alone holds the most, and each other holds no more than the cap of one address: the one of none,
        // which has no such cap, holds fewer than the given one. So few sizes are looked at, also beside a Unix socket's thousands.
        var size = Math.Min(largest - 1, perAddress);
        while (size > 0 && !bySize.ContainsKey(size))
            size--;
        return size;
    }

    // Silent ones first, then the one quiet the longest.
    private static (bool, long) Order(HeldConnection? entry) => (entry!.Heard, entry.Since);

    // Under the lock. A silent connection whose request has come in since, and waits to be read, is heard from now.
    private HeldConnection? Quietest(ClientConnections client)
    {
        while (client.Silent.First?.Value is { } first && HeldConnection.HasSent(first.Context, lookIntoPipe: false))
            Hear(first);
        return client.Quietest;
    }

    // Each time the client's bytes come in, the connection counts as quiet from then on.
    private void Heard(HeldConnection entry)
    {
        lock (capsLock)
        {
            if (entry.IsHeld && entry.Running == 0)
                Hear(entry);
        }
    }

    private void Hear(HeldConnection entry)
    {
        entry.Heard = true;
        Unplace(entry);
        Place(entry);
    }

    private void Busy(HeldConnection entry, bool busy)
    {
        lock (capsLock)
        {
            entry.Running += busy ? 1 : -1;
            entry.Heard |= busy;
            if (entry.IsHeld && entry.Running == (busy ? 1 : 0))
            {
                Unplace(entry);
                Place(entry);
            }
        }
    }

    // Under the lock: at the end of its client's list for its state, and of all clients' idle ones.
    private void Place(HeldConnection entry)
    {
        var client = entry.Client;
        entry.Since = ++sequence;
        if (entry.Running > 0)
        {
            client.Busy.AddLast(entry.Place);
            return;
        }

        (entry.Heard ? client.Heard : client.Silent).AddLast(entry.Place);
        (entry.Heard ? heard : silent).AddLast(entry.Idle);
    }

    private static void Unplace(HeldConnection entry)
    {
        entry.Place.List?.Remove(entry.Place);
        entry.Idle.List?.Remove(entry.Idle);
    }

    // Under the lock: moves the client among the addresses by the number of connections that they hold, which has just changed.
    private void Resize(ClientConnections client, int before)
    {
        if (before > 0 && bySize.TryGetValue(before, out var was))
        {
            was.Remove(client);
            if (was.Count == 0)
                bySize.Remove(before);
        }

        var now = client.Count;
        if (now > 0)
        {
            if (!bySize.TryGetValue(now, out var set))
                bySize[now] = set = [];
            set.Add(client);
        }
        else
        {
            byClient.Remove(client.Client);
        }

        largest = Math.Max(largest, now);
        while (largest > 0 && !bySize.ContainsKey(largest))
            largest--;
    }

    // Under the lock; a connection is forgotten once, when it goes or when it is closed to make room.
    private void Forget(HeldConnection entry)
    {
        if (!entry.IsHeld)
            return;
        held.Remove(entry.Held);
        var before = entry.Client.Count;
        Unplace(entry);
        Resize(entry.Client, before);
    }

    private void Close(HeldConnection? victim)
    {
        if (victim is null)
            return;
        victim.Context.Abort(new ConnectionAbortedException("Closed to make room for a new connection."));
        Warn(ref closedSinceWarning, victim.Client.Client);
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
