using System.Net;

namespace Kelvador.LevelServer;

/// <summary>
/// The connections that one client address holds, in the order in which they yield: those on which it has sent nothing, then the
/// quiet ones, on which it has sent something, the one quiet the longest first, then those with a request under way, the oldest
/// first. <see cref="ConnectionIndex"/> changes it, under the caps' lock.
/// </summary>
internal sealed class AddressConnections(IPAddress address)
{
    public IPAddress Address { get; } = address;

    public LinkedList<HeldConnection> Silent { get; } = [];

    public LinkedList<HeldConnection> Quiet { get; } = [];

    public LinkedList<HeldConnection> Busy { get; } = [];

    public int Count => Silent.Count + Quiet.Count + Busy.Count;

    /// <summary>The connection that yields first among those without a request under way, or null if every one has one.</summary>
    public HeldConnection? Quietest => (Silent.First ?? Quiet.First)?.Value;
}
