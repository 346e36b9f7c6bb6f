using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;

namespace Kelvador.LevelServer;

/// <summary>
/// Puts <see cref="ServerLimits"/> on the requests: the bucket of every request, then that of the request's kind, then the queue
/// of running requests. A refused one gets 429, with the seconds to wait in Retry-After. Each bucket is asked once: the framework's
/// own middleware asks its limiters again, waiting, when one refuses at once, so a refused upload cost two requests of the client.
/// </summary>
internal sealed class RequestLimits : IDisposable
{
    private const int NoLevel = -1;

    // A refusal by the queue of running requests tells no wait of its own; by then a second is long enough.
    private static readonly TimeSpan DefaultRetry = TimeSpan.FromSeconds(1);

    private readonly PartitionedRateLimiter<HttpContext> requests;
    private readonly Dictionary<LimitedRequest, PartitionedRateLimiter<HttpContext>> kinds;
    private readonly ConcurrencyLimiter running;

    public RequestLimits(ServerLimits limits, int connectionCap)
    {
        requests = ByClient(limits.Requests);
        kinds = LimitedRequest.All.ToDictionary(
            kind => kind,
            kind => kind.PerLevel ? ByClientAndLevel(kind.Rate(limits)) : ByClient(kind.Rate(limits)));
        running = new(new()
        {
            PermitLimit = ServerLimits.MaxRunningRequests,
            QueueLimit = connectionCap,
            QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
        });
    }

    public async Task Handle(HttpContext context, RequestDelegate next)
    {
        using var request = requests.AttemptAcquire(context);
        if (!request.IsAcquired)
        {
            await Refuse(context, request);
            return;
        }

        using var kind = context.GetEndpoint()?.Metadata.GetMetadata<LimitedRequest>() is { } limited
            ? kinds[limited].AttemptAcquire(context)
            : null;
        if (kind is { IsAcquired: false })
        {
            await Refuse(context, kind);
            return;
        }

        RateLimitLease turn;
        try
        {
            turn = await running.AcquireAsync(1, context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            return;
        }

        using (turn)
        {
            if (turn.IsAcquired)
                await next(context);
            else
                await Refuse(context, turn);
        }
    }

    public void Dispose()
    {
        requests.Dispose();
        foreach (var limiter in kinds.Values)
            limiter.Dispose();
        running.Dispose();
    }

    // A connection without an IP address, such as a Unix socket, comes from this machine's own proxy: that one sets the limits.
    private static PartitionedRateLimiter<HttpContext> ByClient(RequestRate rate) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context => context.Connection.RemoteIpAddress is { } address
            ? RateLimitPartition.GetTokenBucketLimiter(ClientAddress.Of(address), _ => rate.ToBucket())
            : RateLimitPartition.GetNoLimiter(IPAddress.None));

    private static PartitionedRateLimiter<HttpContext> ByClientAndLevel(RequestRate rate) =>
        PartitionedRateLimiter.Create<HttpContext, (IPAddress, int)>(context =>
        {
            var level = int.TryParse(context.Request.RouteValues["id"] as string, CultureInfo.InvariantCulture, out var id)
                ? id
                : NoLevel;
            return context.Connection.RemoteIpAddress is { } address
                ? RateLimitPartition.GetTokenBucketLimiter((ClientAddress.Of(address), level), _ => rate.ToBucket())
                : RateLimitPartition.GetNoLimiter((IPAddress.None, level));
        });

    private static Task Refuse(HttpContext context, RateLimitLease refusal)
    {
        var wait = refusal.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : DefaultRetry;
        var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
        var response = context.Response;
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        response.ContentType = "text/plain; charset=utf-8";
        return response.WriteAsync($"Too many requests: try again in {seconds} s.", context.RequestAborted);
    }
}
