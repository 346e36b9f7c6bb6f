using System.Globalization;
using Kelvador.Sharing;
using Microsoft.AspNetCore.Connections;

namespace Kelvador.LevelServer;

/// <summary>Puts the web application together.</summary>
public static class LevelServerApp
{
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>How long a connection may wait for its next request, its first among them, before it is closed.</summary>
    public static readonly TimeSpan IdleTimeout = TimeSpan.FromSeconds(10);

    /// <summary>How long a request may take to send its request line and headers, once it has begun.</summary>
    public static readonly TimeSpan HeadersTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Builds the server, not yet started. With port 0 it takes a free port, found in <c>Urls</c> after the start.</summary>
    public static WebApplication Build(
        LevelService levels, string urls = DefaultUrls, ServerLimits? limits = null, Action<ILoggingBuilder>? addLogging = null)
    {
        limits ??= new ServerLimits();
        var fileLimit = FileLimit.Current();
        var connectionCap = limits.ConnectionCap(fileLimit);

        // The empty builder reads no settings files or environment, so nothing but the caller can open the server to the network.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            RequestBounds.Apply(kestrel.Limits);
            kestrel.Limits.KeepAliveTimeout = IdleTimeout;
            kestrel.Limits.RequestHeadersTimeout = HeadersTimeout;
            kestrel.ConfigureEndpointDefaults(listen =>
                listen.Use(next => listen.ApplicationServices.GetRequiredService<ConnectionCaps>().Guard(next)));
        });
        builder.Services.AddSingleton(services => new ConnectionCaps(
            connectionCap, limits.MaxConnectionsPerAddress, services.GetRequiredService<ILogger<ConnectionCaps>>()));
        builder.Services.AddSingleton<SpareFiles>();
        builder.Services.AddSingleton<IConnectionListenerFactory, SteadyListenerFactory>();
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton(_ => new RequestLimits(limits, connectionCap));
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        // The host logs a failed start with its stack trace, on top of the exception that it throws, which the caller reports.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting.Internal.Host", LogLevel.None);
        addLogging?.Invoke(builder.Logging);

        var app = builder.Build();
        app.Use(app.Services.GetRequiredService<ConnectionCaps>().Track);
        app.Use(app.Services.GetRequiredService<RequestLimits>().Handle);
        app.MapLevels(levels);
        app.Logger.LogInformation(
            "Connections: at most {Cap}, {PerAddress} from one client address; the file limit is {Files}.",
            connectionCap,
            limits.MaxConnectionsPerAddress,
            fileLimit?.ToString(CultureInfo.InvariantCulture) ?? "unknown");
        return app;
    }
}
