using Kelvador.Playtest;
using Kelvador.Sharing;
using Kelvador.Tests.Sharing;

namespace Kelvador.Tests.LevelServer;

/// <summary>The server program as an operator starts it, with the token in its environment.</summary>
public sealed class LevelServerProcessTests : IDisposable
{
    private const string Token = "Kept-0ut-of-logs";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvador-server-");

    private string Database => Path.Combine(folder.FullName, "levels.db");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Only_the_configured_token_hides_a_level_and_no_output_shows_it()
    {
        int id;
        string[] outputs = new string[2];
        using (var tokenless = LevelServerProcess.Start(Database))
        {
            using var exchange = new HttpLevelExchange(tokenless.Address);
            Assert.True(ExchangeJson.TryRead((await exchange.UploadAsync(SharingFixture.Upload)).Body, out UploadResponse? upload));
            id = upload.levelid;
            Assert.Equal(ReplyStatus.Forbidden, (await exchange.MarkInappropriateAsync(id, Token)).Status);
            tokenless.Kill();
            outputs[0] = tokenless.Output;
        }

        using (var guarded = LevelServerProcess.Start(Database, Token))
        {
            using var exchange = new HttpLevelExchange(guarded.Address);
            Assert.Equal(ReplyStatus.Forbidden, (await exchange.MarkInappropriateAsync(id, Token[..^1])).Status);
            Assert.Null((await exchange.GetLevelAsync(id)).Error);
            Assert.Null((await exchange.MarkInappropriateAsync(id, Token)).Error);
            Assert.Equal(ReplyStatus.NotFound, (await exchange.GetLevelAsync(id)).Status);
            guarded.Kill();
            outputs[1] = guarded.Output;
        }

        var refusal = Assert.Throws<PlaytestException>(() => LevelServerProcess.Start(Database, "two words"));
        Assert.Contains(OperatorToken.Form, refusal.Message);
        Assert.DoesNotContain("two words", refusal.Message);
        Assert.All(outputs, output => Assert.Contains("Now listening on: http://127.0.0.1:", output));
        Assert.All(outputs, output => Assert.DoesNotContain(Token, output));
    }
}
