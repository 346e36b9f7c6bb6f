using System.Threading.RateLimiting;

namespace Kelvador.LevelServer;

/// <summary>How often one client may make a kind of request: <paramref name="Burst"/> at once, then as many more a minute.</summary>
public readonly record struct RequestRate(int Burst, int PerMinute)
{
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// A bucket of tokens, refilled once a second for the fast rates and a token at a time for the slow ones: the limiter refills
    /// at most one step per tick of a tenth of a second, whatever the step's length.
    /// </summary>
    internal TokenBucketRateLimiterOptions ToBucket() => new()
    {
        TokenLimit = Burst,
        TokensPerPeriod = PerMinute >= SecondsPerMinute ? (PerMinute + SecondsPerMinute - 1) / SecondsPerMinute : 1,
        ReplenishmentPeriod = PerMinute >= SecondsPerMinute ? TimeSpan.FromSeconds(1) : TimeSpan.FromMinutes(1) / PerMinute,
        QueueLimit = 0,
        AutoReplenishment = false,
    };
}
