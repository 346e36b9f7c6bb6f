using System.Net;
using System.Threading.RateLimiting;
using Kelvador.Sharing;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>
/// Reads a request's body whole into memory within <see cref="RequestBounds.BodyDeadline"/>, while few enough bodies are held from
/// its address and from all. A body counts as held from before its first byte until its request has run, so that the bodies that
/// wait for a turn among the running requests count too, and no more than <see cref="RequestBounds.Bodies"/> of an upload's size
/// are ever in memory.
/// </summary>
internal sealed class BodyReader : IDisposable
{
    private readonly PartitionedRateLimiter<HttpContext> heldByClient;
    private readonly ConcurrencyLimiter held = new(new() { PermitLimit = RequestBounds.Bodies, QueueLimit = 0 });

    /// <param name="perAddress">The bodies that one client address may have held at once.</param>
    public BodyReader(int perAddress) =>
        heldByClient = PartitionedRateLimiter.Create<HttpContext, IPAddress>(context =>
            context.Connection.RemoteIpAddress is { } address
                ? RateLimitPartition.GetConcurrencyLimiter(
                    ClientAddress.Of(address), _ => new() { PermitLimit = perAddress, QueueLimit = 0 })
                : RateLimitPartition.GetNoLimiter(IPAddress.None));

    /// <summary>
    /// Reads the body in place of the connection's and gives back its count among those held, to be disposed once its request has
    /// run. Null when it has answered for the body instead: 429 when too many are held; 413 for one over an upload's size; 400 for
    /// one that cannot be read, such as a chunk size too large to be a number; past the deadline, or for a client that has gone,
    /// nothing but closing the connection.
    /// </summary>
    public async Task<IDisposable?> ReadWhole(HttpContext context)
    {
        var own = heldByClient.AttemptAcquire(context);
        var any = own.IsAcquired ? held.AttemptAcquire() : null;
        var count = new HeldBody(own, any);
        if (any is not { IsAcquired: true })
        {
            count.Dispose();

            // One holds its count until its deadline at most, and then while its request waits and runs, which is seldom long.
            await PlainReply.TooManyRequests(context, RequestBounds.BodyDeadline);
            return null;
        }

        var read = false;
        try
        {
            read = await TryRead(context);
            return read ? count : null;
        }
        finally
        {
            // Also on a failure that nobody foresaw: a count that were never given back would shrink the room for good.
            if (!read)
                count.Dispose();
        }
    }

    public void Dispose()
    {
        heldByClient.Dispose();
        held.Dispose();
    }

    private static async Task<bool> TryRead(HttpContext context)
    {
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
            await PlainReply.Send(context, error.StatusCode, error.Message);
            return false;
        }
        catch (Exception error) when (IsGone(context, error))
        {
            // Nothing reaches the client: the status only tells the truth to whatever looks at the request afterwards.
            context.Response.StatusCode = deadline.IsCancellationRequested
                ? StatusCodes.Status408RequestTimeout
                : StatusCodes.Status499ClientClosedRequest;
            context.Abort();
            return false;
        }
        catch (IOException error)
        {
            // The web server's own reading of the framing fails so on a chunk size that overflows, where it has no status to give.
            // What follows on the connection cannot be told from the rest of this body, so it is not read.
            context.Response.Headers.Connection = "close";
            await PlainReply.Send(context, StatusCodes.Status400BadRequest, $"The body cannot be read: {error.Message}");
            return false;
        }

        body.Position = 0;
        context.Request.Body = body;
        return true;
    }

    private static bool IsGone(HttpContext context, Exception error) =>
        error is OperationCanceledException or ConnectionResetException || context.RequestAborted.IsCancellationRequested;

    /// <summary>A body's count among those of its address and those of all.</summary>
    private sealed class HeldBody(RateLimitLease own, RateLimitLease? any) : IDisposable
    {
        public void Dispose()
        {
            any?.Dispose();
            own.Dispose();
        }
    }
}
