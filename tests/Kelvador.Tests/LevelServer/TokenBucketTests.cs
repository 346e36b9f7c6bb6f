using System.Threading.RateLimiting;
using Kelvador.LevelServer;

namespace Kelvador.Tests.LevelServer;

/// <summary>The bucket of a client's requests, on a clock of the test's own.</summary>
public sealed class TokenBucketTests
{
    /// <summary>
    /// A bucket emptied, then left for a while: the requests that it grants, and the wait that it tells the next. The runtime's own
    /// bucket tells a whole period: 20 s for an upload 2 s after the last, and a minute for a list at a rate a minute.
    /// </summary>
    public static TheoryData<int, int, double, int, double> Rates => new()
    {
        { 1, 3, 0, 0, 20 },
        { 1, 3, 2, 0, 18 },
        { 5, 3, 19, 0, 1 },
        { 6, 4, 15.5, 1, 14.5 },

        // 61 a minute earns 2.24 in 2.2 s, not 2 a second rounded up to whole tokens: 4.
        { 10, 61, 2.2, 2, (1 - ((2.2 * 61 / 60) - 2)) * 60 / 61 },
        { 300, 1200, 0.01, 0, 0.04 },
    };

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_bucket_grants_what_the_rate_has_earned_and_tells_the_wait_for_the_next_token(
        int burst, int perMinute, double afterSeconds, int granted, double waitSeconds)
    {
        var clock = new Clock();
        using var bucket = new TokenBucket(new RequestRate(burst, perMinute), clock);
        for (var taken = 0; taken < burst; taken++)
            Assert.True(bucket.AttemptAcquire().IsAcquired);

        clock.Advance(TimeSpan.FromSeconds(afterSeconds));
        var grants = 0;
        RateLimitLease refusal;
        while ((refusal = bucket.AttemptAcquire()).IsAcquired)
            grants++;

        Assert.Equal(granted, grants);
        Assert.True(refusal.TryGetMetadata(MetadataName.RetryAfter, out var wait));
        Assert.Equal(waitSeconds, wait.TotalSeconds, tolerance: 1e-6);
    }

    [Fact]
    public void A_bucket_is_idle_only_once_it_is_full_again_and_since_then()
    {
        var clock = new Clock();
        using var bucket = new TokenBucket(new RequestRate(5, 3), clock);
        Assert.Equal(TimeSpan.Zero, bucket.IdleDuration);
        Assert.True(bucket.AttemptAcquire(5).IsAcquired);
        Assert.Null(bucket.IdleDuration);

        // Five tokens at three a minute take 100 s to come back.
        clock.Advance(TimeSpan.FromSeconds(99));
        Assert.Null(bucket.IdleDuration);
        clock.Advance(TimeSpan.FromSeconds(11));
        Assert.Equal(10, bucket.IdleDuration!.Value.TotalSeconds, tolerance: 1e-6);
        Assert.Equal(5, bucket.GetStatistics().CurrentAvailablePermits);
    }

    private sealed class Clock : TimeProvider
    {
        private long now;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now;

        public void Advance(TimeSpan time) => now += time.Ticks;
    }
}
