using Kelvador.Sharing;

namespace Kelvador.Tests.Sharing;

public sealed class EmbeddedLevelExchangeTests() : LevelExchangeContract(overHttp: false)
{
    [Fact]
    public async Task The_file_is_opened_by_the_first_request_and_a_damaged_one_is_left_alone()
    {
        const string Damaged = "These bytes are no database, but they may be all that is left of one.";
        Assert.False(File.Exists(Fixture.DatabasePath));
        await File.WriteAllTextAsync(Fixture.DatabasePath, Damaged);

        Assert.Equal(ReplyStatus.Unavailable, (await Exchange.UploadAsync(SharingFixture.Upload)).Status);
        Assert.Equal(Damaged, await File.ReadAllTextAsync(Fixture.DatabasePath));

        File.Delete(Fixture.DatabasePath);
        Assert.Null((await Exchange.UploadAsync(SharingFixture.Upload)).Error);
    }

    [Fact]
    public async Task Closing_finishes_what_was_asked_and_refuses_the_rest()
    {
        var upload = Exchange.UploadAsync(SharingFixture.Upload);

        Exchange.Dispose();

        Assert.True(upload.IsCompleted);
        Assert.Null((await upload).Error);
        Assert.Equal(ReplyStatus.Unavailable, (await Exchange.GetLevelAsync(1)).Status);
    }
}
