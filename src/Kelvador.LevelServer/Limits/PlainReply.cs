using System.Globalization;

namespace Kelvador.LevelServer;

/// <summary>The short plain-text replies with which the limits answer for a request that does not run.</summary>
internal static class PlainReply
{
    /// <summary>Answers with the status and the text; a client that has gone meanwhile is no fault of the server's.</summary>
    public static async Task Send(HttpContext context, int status, string text)
    {
        var response = context.Response;
        response.StatusCode = status;
        response.ContentType = "text/plain; charset=utf-8";
        try
        {
            await response.WriteAsync(text, context.RequestAborted);
        }
        catch (Exception error) when (error is OperationCanceledException or IOException)
        {
            // The client has gone meanwhile.
        }
    }

    /// <summary>Answers 429, with the whole seconds to wait in Retry-After.</summary>
    public static Task TooManyRequests(HttpContext context, TimeSpan wait)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds));
        context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        return Send(context, StatusCodes.Status429TooManyRequests, $"Too many requests: try again in {seconds} s.");
    }
}
