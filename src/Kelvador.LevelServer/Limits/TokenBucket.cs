using System.Threading.RateLimiting;

namespace Kelvador.LevelServer;

/// <summary>
/// A bucket of <see cref="RequestRate.Burst"/> tokens, topped up by the rate as time passes, fractions of a token included. A
/// refusal tells how long until the tokens asked for are there, as Retry-After. The runtime's <see cref="TokenBucketRateLimiter"/>
/// tops up by fractions too, but its refusal tells its whole period, however much of it has passed: a minute for a rate a minute,
/// or for uploads at a token each 20 seconds, 20 where the next may be a second away. Nor can the wait be told from outside it,
/// whose statistics count whole tokens only.
/// </summary>
internal sealed class TokenBucket(RequestRate rate, TimeProvider time) : RateLimiter
{
    private static readonly RateLimitLease Granted = new Lease(null);

    private readonly Lock bucketLock = new();
    private readonly double perSecond = rate.PerMinute / 60.0;
    private double tokens = rate.Burst;
    private long updated = time.GetTimestamp();

    /// <summary>How long it has been full, and would start full again if made anew; null while it is not.</summary>
    public override TimeSpan? IdleDuration
    {
        get
        {
            lock (bucketLock)
            {
                var full = time.GetElapsedTime(updated) - TimeSpan.FromSeconds((rate.Burst - tokens) / perSecond);
                return full >= TimeSpan.Zero ? full : null;
            }
        }
    }

    public override RateLimiterStatistics GetStatistics()
    {
        lock (bucketLock)
        {
            TopUp();
            return new RateLimiterStatistics { CurrentAvailablePermits = (long)tokens };
        }
    }

    protected override RateLimitLease AttemptAcquireCore(int permitCount)
    {
        lock (bucketLock)
        {
            TopUp();
            if (tokens >= permitCount)
            {
                tokens -= permitCount;
                return Granted;
            }

            return new Lease(TimeSpan.FromSeconds((permitCount - tokens) / perSecond));
        }
    }

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(permitCount));

    private void TopUp()
    {
        var now = time.GetTimestamp();
        tokens = Math.Min(rate.Burst, tokens + (time.GetElapsedTime(updated, now).TotalSeconds * perSecond));
        updated = now;
    }

    /// <summary>Granted without a wait, or refused with the wait until the tokens asked for are there.</summary>
    private sealed class Lease(TimeSpan? retryAfter) : RateLimitLease
    {
        public override bool IsAcquired => retryAfter is null;

        public override IEnumerable<string> MetadataNames => retryAfter is null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = retryAfter;
            return retryAfter is not null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
