/*
 * Runs each web request on a worker and hands its outcome back through a WebTransfer. Get and
 * PostForm both go through Start, which returns the transfer at once while Send does the work and
 * ReadBody collects the reply in chunks. Success, an HTTP error status and an exception in Send
 * all end in Finish, which is what lets a waiting routine go on. The HttpClient is shared by all
 * instances, while the timeout belongs to each.
 */
namespace Kelvador.Game.Platform;

/// <summary>Real HTTP on worker threads, with limits on how long a server may take and how much it may send.</summary>
public sealed class HttpWebClient : IWebClient
{
    public const int LargestBody = 2 * 1024 * 1024;

    private const int ChunkSize = 16 * 1024;

    private static readonly Lazy<HttpClient> Http = new(() => new HttpClient());

    /// <summary>For the whole transfer, body included.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public WebTransfer Get(string address) => Start(HttpMethod.Get, address, null);

    public WebTransfer PostForm(string address, IReadOnlyDictionary<string, string> fields) => Start(HttpMethod.Post, address, fields);

    private static async Task<byte[]> ReadBody(HttpContent content, WebTransfer transfer, CancellationToken deadline)
    {
        await using var source = await content.ReadAsStreamAsync(deadline);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, deadline) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            // Counted on the bytes received, not on the length the server declares: exactly 2 MiB
            // passes, one byte more ends the transfer in an error.
            if (body.Length > LargestBody)
                throw new InvalidDataException("The reply is too large");
            // Without a declared length, progress stays at 0 until Finish sets it to 1.
            if (content.Headers.ContentLength is > 0 and var length)
                transfer.Progress = (float)body.Length / length;
        }

        return body.ToArray();
    }

    private WebTransfer Start(HttpMethod method, string address, IReadOnlyDictionary<string, string>? fields)
    {
        var transfer = new WebTransfer();
        if (WebAddress.TryParse(address, out var target))
            _ = Task.Run(() => Send(method, target, fields, transfer));
        else
            transfer.Finish([], "No server is set");
        return transfer;
    }

    private async Task Send(HttpMethod method, Uri target, IReadOnlyDictionary<string, string>? fields, WebTransfer transfer)
    {
        using var deadline = new CancellationTokenSource(Timeout);
        try
        {
            using var request = new HttpRequestMessage(method, target);
            request.Content = fields is null ? null : new FormUrlEncodedContent(fields);
            // Returning at the headers leaves the body to ReadBody; otherwise the client would
            // buffer it whole before the size limit applied.
            using var reply = await Http.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var body = await ReadBody(reply.Content, transfer, deadline.Token);
            transfer.Finish(body, reply.IsSuccessStatusCode ? null : $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}");
        }
        catch (Exception error)
        {
            // Whatever a server provokes, somebody is waiting for this transfer to end.
            transfer.Finish([], deadline.IsCancellationRequested ? "Request timeout" : error.Message);
        }
    }
}
