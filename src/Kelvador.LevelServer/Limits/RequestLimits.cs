using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Kelvador.LevelServer;

/// <summary>Puts <see cref="ServerLimits"/> on the requests. A refused one gets 429, with the seconds to wait in Retry-After.</summary>
internal static class RequestLimits
{
    public const string Uploads = "uploads", Plays = "plays", Wins = "wins", Hides = "hides";

    private const int NoLevel = -1;

    // A refusal by the queue of running requests tells no wait of its own; by then a second is long enough.
    private static readonly TimeSpan DefaultRetry = TimeSpan.FromSeconds(1);

    public static IServiceCollection AddRequestLimits(this IServiceCollection services, ServerLimits limits, int connectionCap) =>
        services.AddRateLimiter(options =>
        {
            options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, IPAddress>(context => ByClient(context, limits.Requests)),
                PartitionedRateLimiter.Create<HttpContext, int>(_ => RateLimitPartition.GetConcurrencyLimiter(0, _ => new()
                {
                    PermitLimit = ServerLimits.MaxRunningRequests,
                    QueueLimit = connectionCap,
                    QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
                })));
            options.AddPolicy(Uploads, context => ByClient(context, limits.Uploads));
            options.AddPolicy(Plays, context => ByClientAndLevel(context, limits.Plays));
            options.AddPolicy(Wins, context => ByClientAndLevel(context, limits.Wins));
            options.AddPolicy(Hides, context => ByClient(context, limits.Hides));
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = Refuse;
        });

    // A connection without an IP address, such as a Unix socket, comes from this machine's own proxy: that one sets the limits.
    private static RateLimitPartition<IPAddress> ByClient(HttpContext context, RequestRate rate) =>
        context.Connection.RemoteIpAddress is { } address
            ? RateLimitPartition.GetTokenBucketLimiter(ClientAddress.Of(address), _ => rate.ToBucket())
            : RateLimitPartition.GetNoLimiter(IPAddress.None);

    private static RateLimitPartition<(IPAddress, int)> ByClientAndLevel(HttpContext context, RequestRate rate)
    {
        var level = int.TryParse(context.Request.RouteValues["id"] as string, CultureInfo.InvariantCulture, out var id) ? id : NoLevel;
        return context.Connection.RemoteIpAddress is { } address
            ? RateLimitPartition.GetTokenBucketLimiter((ClientAddress.Of(address), level), _ => rate.ToBucket())
            : RateLimitPartition.GetNoLimiter((IPAddress.None, level));
    }

    private static ValueTask Refuse(OnRejectedContext refusal, CancellationToken cancellationToken)
    {
        var wait = refusal.Lease.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : DefaultRetry;
        var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
        var response = refusal.HttpContext.Response;
        response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        response.ContentType = "text/plain; charset=utf-8";
        return new ValueTask(response.WriteAsync($"Too many requests: try again in {seconds} s.", cancellationToken));
    }
}
