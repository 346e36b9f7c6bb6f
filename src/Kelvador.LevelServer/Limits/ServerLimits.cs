namespace Kelvador.LevelServer;

/// <summary>What one client, and all of them together, may take of the server. docs/level-server.md gives the reasons.</summary>
public sealed record ServerLimits
{
    /// <summary>Files kept free of connections: the runtime's own, the database's, and a reader's for each request that runs.</summary>
    public const int FileReserve = 384;

    /// <summary>The connections where the process has no file limit to tell.</summary>
    public const int DefaultMaxConnections = 10_000;

    /// <summary>Requests that run at once, the rest waiting their turn. Each holds a database reader, so this bounds their files.</summary>
    public const int MaxRunningRequests = 32;

    /// <summary>Open connections, all clients together; no more than the file limit allows, less <see cref="FileReserve"/>.</summary>
    public int MaxConnections { get; init; } = DefaultMaxConnections;

    /// <summary>Open connections of one client address (of one /64 network for IPv6).</summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>
    /// Requests with a body, uploads, that one client address may have held at once, from their first byte until they have run: a
    /// game sends one at a time, and this leaves room for a school behind one address, over the burst of uploads that one address
    /// may make.
    /// </summary>
    public int MaxBodiesPerAddress { get; init; } = 8;

    /// <summary>Every request of one client, lists and single levels among them.</summary>
    public RequestRate Requests { get; init; } = new(300, 1200);

    public RequestRate Uploads { get; init; } = new(5, 3);

    /// <summary>Reports of plays by one client, counted for each level apart.</summary>
    public RequestRate Plays { get; init; } = new(6, 4);

    /// <summary>Reports of wins by one client, counted for each level apart.</summary>
    public RequestRate Wins { get; init; } = new(3, 2);

    /// <summary>Hiding a level, also with a wrong token.</summary>
    public RequestRate Hides { get; init; } = new(10, 10);

    /// <summary>The cap on connections in force, given the file limit of the process (null if it has none to tell).</summary>
    public int ConnectionCap(long? fileLimit) =>
        fileLimit is { } files ? (int)Math.Clamp(files - FileReserve, 1, MaxConnections) : MaxConnections;

    /// <summary>The server's command-line arguments that set these limits.</summary>
    public IEnumerable<string> ToArguments() => LimitOptions.ToArguments(this);
}
