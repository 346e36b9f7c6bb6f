using System.Globalization;
using System.Net;
using System.Threading.RateLimiting;
using Kelvador.Sharing;
using Microsoft.AspNetCore.Http.Features;

namespace Kelvador.LevelServer;

/// <summary>
/// Puts <see cref="ServerLimits"/> on the requests: the bucket of every request, then that of the request's kind; then a body is
/// read whole, within <see cref="RequestBounds.BodyDeadline"/> and while few enough others come in from its address and from all;
/// and only then the request waits its turn among the running ones, so that a client that sends its body slowly holds no turn
/// meanwhile. A refused one gets 429, with the seconds to wait in Retry-After. Each bucket is asked once: the framework's own
/// middleware asks its limiters again, waiting, when one refuses at once, so a refused upload cost two requests of the client.
/// </summary>
internal sealed class RequestLimits : IDisposable
{
    private const int NoLevel = -1;

    // A refusal by the queue of running requests tells no wait of its own; by then a second is long enough.
    private static readonly TimeSpan DefaultRetry = TimeSpan.FromSeconds(1);

    private readonly PartitionedRateLimiter<HttpContext> requests;
    private readonly Dictionary<LimitedRequest, PartitionedRateLimiter<HttpContext>> kinds;
    private readonly ConcurrencyLimiter running;
    private readonly PartitionedRateLimiter<HttpContext> bodiesByClient;
    private readonly ConcurrencyLimiter bodies = new(new() { PermitLimit = RequestBounds.Bodies, QueueLimit = 0 });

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
        bodiesByClient = PartitionedRateLimiter.Create<HttpContext, IPAddress>(context =>
            context.Connection.RemoteIpAddress is { } address
                ? RateLimitPartition.GetConcurrencyLimiter(
                    ClientAddress.Of(address), _ => new() { PermitLimit = limits.MaxBodiesPerAddress, QueueLimit = 0 })
                : RateLimitPartition.GetNoLimiter(IPAddress.None));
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

        if (context.Features.Get<IHttpRequestBodyDetectionFeature>()?.CanHaveBody == true && !await TakeBody(context))
            return;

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
        bodiesByClient.Dispose();
        bodies.Dispose();
    }

    /// <summary>
    /// Reads the body whole into memory, in place of the connection's, while it counts among the bodies coming in, or answers for
    /// it: 429 when too many are; 413 for one over an upload's size; past the deadline, or for a client that has gone, nothing
    /// but closing the connection.
    /// </summary>
    private async Task<bool> TakeBody(HttpContext context)
    {
        using var own = bodiesByClient.AttemptAcquire(context);
        using var any = own.IsAcquired ? bodies.AttemptAcquire() : null;
        if (any is not { IsAcquired: true })
        {
            // One may hold its count until the deadline: that is the longest that this one need wait.
            await Refuse(context, RequestBounds.BodyDeadline);
            return false;
        }

        // Past the deadline the connection is closed: cancelling the read would leave the web server draining the rest meanwhile.
        using var deadline = new CancellationTokenSource(RequestBounds.BodyDeadline);
        using var cut = deadline.Token.Register(context.Abort);
        var body = new MemoryStream((int)Math.Clamp(context.Request.ContentLength ?? 0, 0, LevelUpload.MaxBytes));
        try
        {
            await context.Request.Body.CopyToAsync(body, context.RequestAborted);
        }
        catch (BadHttpRequestException error)
        {
            context.Response.StatusCode = error.StatusCode;
            await Answer(context, error.Message);
            return false;
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            return false;
        }

        body.Position = 0;
        context.Request.Body = body;
        return true;
    }

    private static async Task Answer(HttpContext context, string text)
    {
        context.Response.ContentType = "text/plain; charset=utf-8";
        try
        {
            await context.Response.WriteAsync(text, context.RequestAborted);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            // The client has gone meanwhile.
        }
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
        Refuse(context, refusal.TryGetMetadata(MetadataName.RetryAfter, out var retry) ? retry : DefaultRetry);

    private static Task Refuse(HttpContext context, TimeSpan wait)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
        var response = context.Response;
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        response.ContentType = "text/plain; charset=utf-8";
        return response.WriteAsync($"Too many requests: try again in {seconds} s.", context.RequestAborted);
    }
}
