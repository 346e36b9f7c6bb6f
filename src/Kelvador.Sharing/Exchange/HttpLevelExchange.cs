using System.Net;
using System.Net.Http.Headers;
using System.Text;
using static System.FormattableString;

namespace Kelvador.Sharing;

/// <summary>The exchange on a level server. The requests are described in docs/level-server.md.</summary>
public sealed class HttpLevelExchange : ILevelExchange
{
    public const int MaxReplyBytes = 256 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(8);

    private const int MaxErrorLength = 200;

    private static readonly TimeSpan PooledIdleTimeout = TimeSpan.FromSeconds(5);

    private readonly HttpClient client;

    /// <param name="server">An http or https address, with or without a path.</param>
    /// <param name="timeout">The limit on a whole request, from connecting to the reply's last byte.</param>
    public HttpLevelExchange(Uri server, TimeSpan? timeout = null)
    {
        if (!server.IsAbsoluteUri || (server.Scheme != Uri.UriSchemeHttp && server.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("The address of a level server starts with http:// or https://.", nameof(server));

        // Following a redirect would turn an upload into a GET, whose reply would pass for an acknowledgement. The server cuts a
        // connection that has been idle for 10 s, so one is dropped here first, before a request could go out on it as it closes.
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            UseCookies = false,
            UseProxy = !server.IsLoopback,
            PooledConnectionIdleTimeout = PooledIdleTimeout,
        };
        client = new HttpClient(handler)
        {
            BaseAddress = new Uri(server.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/"),
            Timeout = timeout ?? DefaultTimeout,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
    }

    public Task<ExchangeReply> ListLevelsAsync(LevelListQuery query)
    {
        var path = Invariant($"levels?list={query.Order}&period={query.Period}&size={query.PageSize}&page={query.PageIndex}");
        return Send(HttpMethod.Get, query.Order switch
        {
            LevelListOrder.My => $"{path}&user={Uri.EscapeDataString(query.UserId ?? "")}",
            LevelListOrder.Random => Invariant($"{path}&seed={query.Seed}"),
            _ => path,
        });
    }

    public Task<ExchangeReply> GetLevelAsync(int levelId) => Send(HttpMethod.Get, Invariant($"levels/{levelId}"));

    public Task<ExchangeReply> GetLikesCountAsync(int levelId) => Send(HttpMethod.Get, Invariant($"levels/{levelId}/likes"));

    public Task<ExchangeReply> UploadAsync(LevelUpload upload) => Send(HttpMethod.Post, "levels", upload);

    public Task<ExchangeReply> ReportPlayAsync(int levelId) => Send(HttpMethod.Post, Invariant($"levels/{levelId}/plays"));

    public Task<ExchangeReply> ReportWinAsync(int levelId) => Send(HttpMethod.Post, Invariant($"levels/{levelId}/wins"));

    public Task<ExchangeReply> MarkInappropriateAsync(int levelId, string? operatorToken) =>
        Send(HttpMethod.Post, Invariant($"levels/{levelId}/inappropriate"), operatorToken: operatorToken);

    public void Dispose() => client.Dispose();

    // Even the start of a request can take long (finding a proxy, loading the network stack), so all of it leaves the caller's thread.
    private Task<ExchangeReply> Send(HttpMethod method, string path, LevelUpload? upload = null, string? operatorToken = null) =>
        Task.Run(async () =>
        {
            if (operatorToken is not null && !OperatorToken.IsWellFormed(operatorToken))
                return ExchangeReply.Failure(ReplyStatus.Forbidden, OperatorToken.Form);

            using var request = new HttpRequestMessage(method, path);
            if (upload is not null)
                request.Content = new StringContent(ExchangeJson.Write(upload), Encoding.UTF8, "application/json");
            if (operatorToken is not null)
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", operatorToken);

            try
            {
                using var response = await client.SendAsync(request);
                return ToReply(response.StatusCode, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync()));
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException or ObjectDisposedException)
            {
                return ExchangeReply.Failure(ReplyStatus.Unavailable, error.Message);
            }
        });

    private static ExchangeReply ToReply(HttpStatusCode code, string body)
    {
        if (code == HttpStatusCode.OK)
            return ExchangeReply.Success(body);

        var status = code switch
        {
            HttpStatusCode.NotFound => ReplyStatus.NotFound,
            HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden => ReplyStatus.Forbidden,
            HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge => ReplyStatus.Rejected,
            _ => ReplyStatus.Unavailable,
        };
        var reason = string.Concat(body.Take(MaxErrorLength).Where(character => !char.IsControl(character)));
        return ExchangeReply.Failure(status, Invariant($"HTTP {(int)code} {reason}").TrimEnd());
    }
}
