using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;

namespace Kelvador.LevelServer;

/// <summary>
/// Puts <see cref="ServerLimits"/> on the requests: the bucket of every request, then that of the request's kind; then a body is
/// read whole by <see cref="BodyReader"/>, which counts it until its request has run; and only then the request waits its turn
/// among the running ones, so that a client that sends its body slowly holds no turn meanwhile. A refused one gets 429, with the
/// seconds to wait in Retry-After. Each bucket is asked once: the framework's own middleware asks its limiters again, waiting,
/// when one refuses at once, so a refused upload cost two requests of the client.
/// </summary>
internal sealed class RequestLimits : IDisposable
{
    private const int NoLevel = -1;

    // A refusal by the queue of running requests tells no wait of its own; by then a second is long enough.
    private static readonly TimeSpan DefaultRetry = TimeSpan.FromSeconds(1);

    private readonly PartitionedRateLimiter<HttpContext> requests;
    private readonly Dictionary<LimitedRequest, PartitionedRateLimiter<HttpContext>> kinds;
    private readonly ConcurrencyLimiter running;
    private readonly BodyReader bodies;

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
        bodies = new(limits.MaxBodiesPerAddress);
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

        // The body's count is kept until its request has run: one that waits for its turn is held in memory all the same.
        var hasBody = context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true;
        using var body = hasBody ? await bodies.ReadWhole(context) : null;
        if (hasBody && body is null)
            return;

        RateLimitLease turn;
        try
        {
            turn = await running.AcquireAsync(1, context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The client has gone while its request waited: nothing reaches it, and the status says so to what looks afterwards.
            context.Response.StatusCode = StatusCodes.Status499ClientClosedRequest;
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
        bodies.Dispose();
    }

    // A connection without an IP address, such as a Unix socket, comes from this machine's own proxy: that one sets the limits.
    private static PartitionedRateLimiter<HttpContext> ByClient(RequestRate rate) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(context => context.Connection.RemoteIpAddress is { } address
            ? RateLimitPartition.Get(ClientAddress.Of(address), _ => rate.ToBucket())
            : RateLimitPartition.GetNoLimiter(IPAddress.None));

    private static PartitionedRateLimiter<HttpContext> ByClientAndLevel(RequestRate rate) =>
        PartitionedRateLimiter.Create<HttpContext, (IPAddress, int)>(context =>
        {
            var level = int.TryParse(context.Request.RouteValues["id"] as string, CultureInfo.InvariantCulture, out var id)
                ? id
                : NoLevel;
            return context.Connection.RemoteIpAddress is { } address
                ? RateLimitPartition.Get((ClientAddress.Of(address), level), _ => rate.ToBucket())
                : RateLimitPartition.GetNoLimiter((IPAddress.None, level));
        });

    private static Task Refuse(HttpContext context, RateLimitLease refusal) =>
        PlainReply.TooManyRequests(context, refusal.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : DefaultRetry);
}
