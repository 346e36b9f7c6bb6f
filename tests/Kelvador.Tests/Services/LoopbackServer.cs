/*
 * Runs a Kestrel server inside the test process, so that HTTP code is exercised over a real
 * connection. A request is first read whole and noted in Requests, then passed to the delegate
 * given by the test; a test may therefore check Requests once it has seen the reply.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Kelvador.Tests.Services;

/// <summary>A web server on a free local port that answers as the test says.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication app;

    public LoopbackServer(RequestDelegate answer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        // Port 0 lets the system pick a free port; the real one is known only after the start,
        // when Address is read from Urls.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(async context =>
        {
            using var body = new StreamReader(context.Request.Body);
            // The raw target keeps percent-encoding as sent, which the decoded path would partly
            // lose.
            var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
            // Without a body the line would end in a space, hence TrimEnd: "GET /menu.jpg".
            Requests.Enqueue($"{context.Request.Method} {target} {await body.ReadToEndAsync()}".TrimEnd());
            await answer(context);
        });
        app.StartAsync().GetAwaiter().GetResult();
        Address = new Uri(app.Urls.Single());
    }

    public Uri Address { get; }

    /// <summary>Method, target and body of each request, as they came over the wire.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>
    /// Ends only when the connection is given up, by the client or by the server stopping.
    /// </summary>
    public static Task Hang(HttpContext context) => Task.Delay(Timeout.Infinite, context.RequestAborted);

    public void Dispose()
    {
        // The token is already cancelled, so stopping does not wait for requests that still hang.
        app.StopAsync(new CancellationToken(canceled: true)).GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
    }
}
