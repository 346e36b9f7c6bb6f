using System.Threading.RateLimiting;

namespace Kelvador.LevelServer;

/// <summary>How often one client may make a kind of request: <paramref name="Burst"/> at once, then as many more a minute.</summary>
public readonly record struct RequestRate(int Burst, int PerMinute)
{
    /// <summary>A bucket that holds the rate as given, fractions of a token included, and tells the wait for its next token.</summary>
    internal RateLimiter ToBucket() => new TokenBucket(this, TimeProvider.System);
}
