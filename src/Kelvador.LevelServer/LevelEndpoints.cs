/*
 * Maps the HTTP routes for levels onto LevelService and turns its replies into HTTP responses. A
 * request passes the group's filter, then a handler that calls the service, and ToResult picks the
 * status code from the reply. Uploads are read and decoded here first, so a malformed body is
 * answered without reaching the service. Storage failures thrown by a handler end in the filter as
 * a 503.
 */
using System.Text;
using Kelvador.Sharing;

namespace Kelvador.LevelServer;

/// <summary>Translates between HTTP and <see cref="LevelService"/>. The requests are described in docs/level-server.md.</summary>
internal static class LevelEndpoints
{
    private const string BearerPrefix = "Bearer ";

    /// <summary>
    /// Throws on bytes that are not UTF-8 instead of putting replacement characters in their place;
    /// Upload relies on that exception.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void MapLevels(this IEndpointRouteBuilder builder, LevelService levels)
    {
        var logger = builder.ServiceProvider.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(LevelEndpoints));
        // The filter sits on the group, so a route mapped on builder instead of routes would go
        // without it.
        var routes = builder.MapGroup("").AddEndpointFilter((context, next) => WhileStoreServes(context, next, logger));
        // Only list has no default, so a request without it is refused with 400 while parameters
        // are bound.
        routes.MapGet("/levels", async (
            LevelListOrder list, LevelListPeriod period = LevelListPeriod.Weekly, int size = 10, int page = 0,
            string? user = null, int seed = 0) => ToResult(await levels.ListLevelsAsync(new(list, period, size, page, user, seed))));
        routes.MapGet("/levels/{id}", (int id) => ToResult(levels.GetLevel(id)));
        routes.MapGet("/levels/{id}/likes", (int id) => ToResult(levels.GetLikesCount(id)));
        routes.MapPost("/levels", (HttpRequest request) => Upload(levels, request)).WithMetadata(LimitedRequest.Uploads);
        routes.MapPost("/levels/{id}/plays", async (int id) => ToResult(await levels.ReportPlayAsync(id))).WithMetadata(LimitedRequest.Plays);
        routes.MapPost("/levels/{id}/wins", async (int id) => ToResult(await levels.ReportWinAsync(id))).WithMetadata(LimitedRequest.Wins);
        routes.MapPost(
                "/levels/{id}/inappropriate",
                async (int id, HttpRequest request) => ToResult(await levels.MarkInappropriateAsync(id, BearerToken(request))))
            .WithMetadata(LimitedRequest.Hides);
    }

    private static async Task<IResult> Upload(LevelService levels, HttpRequest request)
    {
        string? body;
        try
        {
            // With detection off, a byte order mark cannot switch the reader to another encoding:
            // a body starting FF FE fails as invalid UTF-8.
            using var reader = new StreamReader(request.Body, StrictUtf8, detectEncodingFromByteOrderMarks: false);
            body = await reader.ReadToEndAsync(request.HttpContext.RequestAborted);
        }
        catch (BadHttpRequestException error)
        {
            // Keeps the status the server chose, such as 413 for a body over the size limit.
            return Results.Text(error.Message, statusCode: error.StatusCode);
        }
        catch (DecoderFallbackException)
        {
            body = null;
        }

        return ToResult(ExchangeJson.TryRead(body, out LevelUpload? upload)
            ? await levels.UploadAsync(upload)
            : ExchangeReply.Failure(ReplyStatus.Rejected, "An upload is a JSON object with user_id, nickname, level_name and data."));
    }

    // A store that fails, such as one that another program holds locked past the wait for it, stored nothing and may serve again
    // soon: 503, as for a reply that says so, and one line in the log instead of a stack trace.
    private static async ValueTask<object?> WhileStoreServes(
        EndpointFilterInvocationContext context, EndpointFilterDelegate next, ILogger logger)
    {
        try
        {
            // Awaited inside the try, since a task returned as it is would fail outside the catch.
            // Exceptions that are not storage failures pass through.
            return await next(context);
        }
        catch (Exception error) when (LevelService.IsStorageFailure(error))
        {
            logger.LogWarning("The store failed a request: {Reason}", error.Message);
            return Results.Text("The store cannot serve this now: try again later.", statusCode: StatusCodes.Status503ServiceUnavailable);
        }
    }

    private static string? BearerToken(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        // The scheme matches in any case: "bearer abc" gives "abc", while "Basic abc" or a missing
        // header, which reads as an empty string, gives null.
        return header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? header[BearerPrefix.Length..] : null;
    }

    /// <summary>
    /// A status not named here, including one added later, is answered with 503.
    /// </summary>
    private static IResult ToResult(ExchangeReply reply) => reply.Status switch
    {
        ReplyStatus.Ok => Results.Text(reply.Body, "application/json"),
        ReplyStatus.Rejected => Results.Text(reply.Error, statusCode: StatusCodes.Status400BadRequest),
        ReplyStatus.Forbidden => Results.Text(reply.Error, statusCode: StatusCodes.Status403Forbidden),
        ReplyStatus.NotFound => Results.Text(reply.Error, statusCode: StatusCodes.Status404NotFound),
        _ => Results.Text(reply.Error, statusCode: StatusCodes.Status503ServiceUnavailable),
    };
}
