namespace Kelvador.LevelServer;

/// <summary>
/// A kind of request with a bucket of its own besides that of every request, kept for each client or for each client and level.
/// Its endpoints carry it as metadata.
/// </summary>
internal sealed class LimitedRequest(Func<ServerLimits, RequestRate> rate, bool perLevel)
{
    public static readonly LimitedRequest Uploads = new(limits => limits.Uploads, perLevel: false);
    public static readonly LimitedRequest Plays = new(limits => limits.Plays, perLevel: true);
    public static readonly LimitedRequest Wins = new(limits => limits.Wins, perLevel: true);
    public static readonly LimitedRequest Hides = new(limits => limits.Hides, perLevel: false);

    public static IReadOnlyList<LimitedRequest> All { get; } = [Uploads, Plays, Wins, Hides];

    public Func<ServerLimits, RequestRate> Rate { get; } = rate;

    public bool PerLevel { get; } = perLevel;
}
