using System.Net;

namespace Kelvador.LevelServer;

/// <summary>
/// Which held connection yields to a newcomer at a cap. At an address's own cap, that address's quietest. At the cap of all, the
/// address that holds the most yields, its quietest connection first: one on which nothing was sent, then the one quiet the
/// longest, and only when each has a request under way, the oldest of those, if that address would still hold more than the
/// newcomer's. When the newcomer's own address would hold the most, one of that address's quiet connections yields, or the
/// newcomer is refused.
/// Called under the caps' lock.
/// </summary>
internal sealed class YieldRule(ConnectionIndex index, int total, int perAddress)
{
    /// <summary>Whether a newcomer from the address may come in, and the connection that must yield to it first, if one must.</summary>
    public bool MayEnter(IPAddress address, out HeldConnection? yielding)
    {
        yielding = null;
        var own = index.Of(address);
        var holds = own?.Count ?? 0;

        // A connection without an IP address, such as a Unix socket's, counts only toward the total.
        if (holds >= perAddress && !address.Equals(IPAddress.None))
            yielding = QuietestOf(own!);
        else if (index.Count >= total)
            yielding = FromLargest(own, holds + 1) ?? (own is null ? null : QuietestOf(own));
        else
            return true;
        return yielding is not null;
    }

    // The one to yield, of another address that would hold no fewer than the newcomer's: a quiet one of those that hold the most,
    // or one with a request under way if that address would still hold more. Null to make room among the newcomer's own.
    private HeldConnection? FromLargest(AddressConnections? own, int wouldHold)
    {
        var size = index.LargestBesides(own);
        if (size < wouldHold || size == 0)
            return null;

        var largestOnes = index.Holding(size);
        var quiet = QuietestAmong(largestOnes, own, size);
        if (quiet is not null || size == wouldHold)
            return quiet;
        return largestOnes.Where(group => group != own)
            .Select(group => group.Busy.First?.Value)
            .MinBy(entry => entry?.ListedAt ?? long.MaxValue);
    }

    // The quietest connection of the addresses besides the given one that hold this many: a silent one first, then the one quiet
    // the longest; null when each of theirs has a request under way. It is the first of theirs in the idle lists of all, and the
    // quietest of the addresses' own: the lists are walked for as many steps as there are such addresses, and past that the
    // addresses are looked at one by one. So a newcomer looks at every connection neither behind the idle ones of smaller
    // addresses, such as a silent crowd that spans many, nor among a crowd of addresses that hold as many. A silent one found that
    // has sent since counts as quiet from now, and the walk goes on.
    private HeldConnection? QuietestAmong(HashSet<AddressConnections> largestOnes, AddressConnections? own, int size)
    {
        var steps = largestOnes.Count;
        foreach (var list in (LinkedList<HeldConnection>[])[index.Silent, index.Quiet])
        {
            for (var node = list.First; node is not null; steps--)
            {
                if (steps == 0)
                {
                    return largestOnes.Where(group => group != own).Select(QuietestOf).Where(entry => entry is not null)
                        .MinBy(QuietestFirst);
                }

                var (entry, next) = (node.Value, node.Next);
                if (entry.Group != own && entry.Group.Count == size)
                {
                    if (list == index.Quiet || !HeldConnection.HasBytesWaiting(entry.Context, lookIntoPipe: false))
                        return entry;
                    index.MarkSent(entry);
                }

                node = next;
            }
        }

        return null;
    }

    // Silent ones first, then the one quiet the longest.
    private static (bool, long) QuietestFirst(HeldConnection? entry) => (entry!.HasSentAny, entry.ListedAt);

    // A silent connection whose request has come in since, and waits to be read, counts as quiet from now.
    private HeldConnection? QuietestOf(AddressConnections group)
    {
        while (group.Silent.First?.Value is { } first && HeldConnection.HasBytesWaiting(first.Context, lookIntoPipe: false))
            index.MarkSent(first);
        return group.Quietest;
    }
}
