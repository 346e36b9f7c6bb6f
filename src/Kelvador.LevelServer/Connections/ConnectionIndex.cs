using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>
/// The connections held, by client address and by the number that each address holds, and the idle ones of all addresses in the
/// order in which they yield: the silent ones, then the quiet ones, each list the longest there first. Not safe on its own: the
/// caps call it under their lock.
/// </summary>
internal sealed class ConnectionIndex(int perAddress)
{
    private readonly Dictionary<IPAddress, AddressConnections> byAddress = [];
    private readonly Dictionary<int, HashSet<AddressConnections>> bySize = [];
    private readonly LinkedList<HeldConnection> held = [];
    private int largest;
    private long listings;

    /// <summary>The connections held now.</summary>
    public int Count => held.Count;

    /// <summary>All that are held, the oldest first.</summary>
    public LinkedList<HeldConnection> Held => held;

    /// <summary>The idle connections on which nothing was sent, the longest idle first.</summary>
    public LinkedList<HeldConnection> Silent { get; } = [];

    /// <summary>The idle connections on which something was sent, the one quiet the longest first.</summary>
    public LinkedList<HeldConnection> Quiet { get; } = [];

    public AddressConnections? Of(IPAddress address) => byAddress.GetValueOrDefault(address);

    /// <summary>The addresses that hold this many connections; the size must be one that some address holds.</summary>
    public HashSet<AddressConnections> Holding(int size) => bySize[size];

    public HeldConnection Add(ConnectionContext context, IPAddress address, bool hasSentAny)
    {
        if (!byAddress.TryGetValue(address, out var group))
            byAddress[address] = group = new AddressConnections(address);
        var entry = new HeldConnection(context, group) { HasSentAny = hasSentAny };
        held.AddLast(entry.HeldNode);
        List(entry);
        Resize(group, group.Count - 1);
        return entry;
    }

    /// <summary>Forgets a connection, once: when it goes, or when it yields to a newcomer.</summary>
    public void Remove(HeldConnection entry)
    {
        if (!entry.IsHeld)
            return;
        held.Remove(entry.HeldNode);
        var before = entry.Group.Count;
        Unlist(entry);
        Resize(entry.Group, before);
    }

    /// <summary>The client's bytes came in: an idle connection counts as quiet from now on.</summary>
    public void BytesArrived(HeldConnection entry)
    {
        if (entry.IsHeld && entry.RequestsUnderWay == 0)
            MarkSent(entry);
    }

    /// <summary>A connection found to have sent while it was listed as silent moves to the end of the quiet ones.</summary>
    public void MarkSent(HeldConnection entry)
    {
        entry.HasSentAny = true;
        Relist(entry);
    }

    public void RequestStarted(HeldConnection entry)
    {
        entry.RequestsUnderWay++;
        entry.HasSentAny = true;
        if (entry.IsHeld && entry.RequestsUnderWay == 1)
            Relist(entry);
    }

    public void RequestEnded(HeldConnection entry)
    {
        entry.RequestsUnderWay--;
        if (entry.IsHeld && entry.RequestsUnderWay == 0)
            Relist(entry);
    }

    /// <summary>The most connections that an address other than the given one holds.</summary>
    public int LargestBesides(AddressConnections? own)
    {
        if (own is null || own.Count < largest || bySize[largest].Count > 1)
            return largest;
        if (byAddress.Count == 1)
            return 0;

        // Here the given address alone holds the most, and each other holds no more than the cap of one address: the one of none,
        // which has no such cap, holds fewer than the given one. So few sizes are looked at, also beside a Unix socket's thousands.
        var size = Math.Min(largest - 1, perAddress);
        while (size > 0 && !bySize.ContainsKey(size))
            size--;
        return size;
    }

    private void Relist(HeldConnection entry)
    {
        Unlist(entry);
        List(entry);
    }

    // At the end of its address's list for its state, and of all addresses' idle ones.
    private void List(HeldConnection entry)
    {
        var group = entry.Group;
        entry.ListedAt = ++listings;
        if (entry.RequestsUnderWay > 0)
        {
            group.Busy.AddLast(entry.AddressNode);
            return;
        }

        (entry.HasSentAny ? group.Quiet : group.Silent).AddLast(entry.AddressNode);
        (entry.HasSentAny ? Quiet : Silent).AddLast(entry.IdleNode);
    }

    private static void Unlist(HeldConnection entry)
    {
        entry.AddressNode.List?.Remove(entry.AddressNode);
        entry.IdleNode.List?.Remove(entry.IdleNode);
    }

    // Moves the address among the sizes by the number of connections that it holds, which has just changed.
    private void Resize(AddressConnections group, int before)
    {
        if (before > 0 && bySize.TryGetValue(before, out var was))
        {
            was.Remove(group);
            if (was.Count == 0)
                bySize.Remove(before);
        }

        var now = group.Count;
        if (now > 0)
        {
            if (!bySize.TryGetValue(now, out var set))
                bySize[now] = set = [];
            set.Add(group);
        }
        else
        {
            byAddress.Remove(group.Address);
        }

        largest = Math.Max(largest, now);
        while (largest > 0 && !bySize.ContainsKey(largest))
            largest--;
    }
}
