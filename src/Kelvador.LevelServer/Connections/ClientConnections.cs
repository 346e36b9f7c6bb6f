using System.Net;

namespace Kelvador.LevelServer;

/// <summary>
/// The connections that one client address holds, in the order in which they are made room from: those on which it has sent
/// nothing, then those on which it has sent something, the one quiet the longest first, then those with a request under way, the
/// oldest first. <see cref="ConnectionCaps"/> changes it, under its own lock.
/// </summary>
internal sealed class ClientConnections(IPAddress client)
{
    public IPAddress Client { get; } = client;

    public LinkedList<HeldConnection> Silent { get; } = [];

    public LinkedList<HeldConnection> Heard { get; } = [];

    public LinkedList<HeldConnection> Busy { get; } = [];

    public int Count => Silent.Count + Heard.Count + Busy.Count;

    /// <summary>The connection that makes room first among those without a request under way, or null if every one has one.</summary>
    public HeldConnection? Quietest => (Silent.First ?? Heard.First)?.Value;
}
