using System.Threading.RateLimiting;

namespace Kelvador.LevelServer;

/// <summary>How often one client may make a kind of request: <paramref name="Burst"/> at once, then as many more a minute.</summary>
public readonly record struct RequestRate(int Burst, int PerMinute)
{
    /// <summary>
    /// A bucket of tokens that holds the rate as given. Its partitioned limiter tops it up every tenth of a second by the share of a
    /// minute's tokens that the time since the last top-up earns, fractions included, so no rate is rounded to whole tokens a step.
    /// </summary>
    internal TokenBucketRateLimiterOptions ToBucket() => new()
    {
        TokenLimit = Burst,
        TokensPerPeriod = PerMinute,
        ReplenishmentPeriod = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
        AutoReplenishment = false,
    };
}
