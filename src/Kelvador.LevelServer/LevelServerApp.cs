using Kelvador.Sharing;

namespace Kelvador.LevelServer;

/// <summary>Puts the web application together.</summary>
public static class LevelServerApp
{
    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>Builds the server, not yet started. With port 0 it takes a free port, found in <c>Urls</c> after the start.</summary>
    public static WebApplication Build(LevelService levels, string urls = DefaultUrls, Action<ILoggingBuilder>? addLogging = null)
    {
        // The empty builder reads no settings files or environment, so nothing but the caller can open the server to the network.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LevelUpload.MaxBytes;
        });
        builder.Services.AddRoutingCore();
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        addLogging?.Invoke(builder.Logging);

        var app = builder.Build();
        app.MapLevels(levels);
        return app;
    }
}
