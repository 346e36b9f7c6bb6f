using Kelvador.LevelServer;
using Kelvador.Playtest;
using Kelvador.Sharing;
using Microsoft.AspNetCore.Builder;

namespace Kelvador.Tests.Sharing;

/// <summary>A temporary database and a clock that the test moves, served embedded or by a real server on loopback.</summary>
public sealed class SharingFixture : TimeProvider, IAsyncDisposable
{
    public const string Author = "D123456789";
    public static readonly SharedLevel Level = new(["99999", "94&59", "99999"], 2, 1.5f);
    public static readonly LevelUpload Upload = new(Author, "Ada", "Crossfire", Level.ToData());

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvador-sharing-");
    private ILevelExchange? exchange;
    private WebApplication? server;
    private LevelService? service;

    public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public string DatabasePath => Path.Combine(folder.FullName, "levels.db");

    public Uri ServerAddress => new(server!.Urls.Single());

    public override DateTimeOffset GetUtcNow() => Now;

    /// <summary>Closes what is open, then opens the same database again. A server has no limits that a test reaches, unless given.</summary>
    public async Task<ILevelExchange> Open(bool overHttp, string? operatorToken = null, ServerLimits? limits = null)
    {
        await Close();
        if (!overHttp)
            return exchange = new EmbeddedLevelExchange(DatabasePath, operatorToken, this);

        service = new LevelService(DatabasePath, operatorToken, this);
        server = LevelServerApp.Build(service, "http://127.0.0.1:0", limits ?? LevelServerProcess.Unthrottled);
        await server.StartAsync();
        return exchange = new HttpLevelExchange(ServerAddress, TimeSpan.FromMinutes(1));
    }

    public async ValueTask DisposeAsync()
    {
        await Close();
        folder.Delete(recursive: true);
    }

    private async Task Close()
    {
        exchange?.Dispose();
        if (server is not null)
        {
            await server.StopAsync();
            await server.DisposeAsync();
        }

        service?.Dispose();
        (exchange, server, service) = (null, null, null);
    }
}
