/*
 * Runs the shared contract without HTTP and adds what concerns the database file and the closing
 * of the exchange. The base class has already opened Exchange when a test starts, and both tests
 * work on that instance.
 */
using Kelvador.Sharing;

namespace Kelvador.Tests.Sharing;

public sealed class EmbeddedLevelExchangeTests() : LevelExchangeContract(overHttp: false)
{
    [Theory]
    [InlineData(0L)]
    [InlineData(300L << 20)] // far larger than the levels of any one player
    public async Task The_file_is_opened_by_the_first_request_and_a_damaged_or_huge_one_is_left_alone(long size)
    {
        const string Damaged = "These bytes are no database, but they may be all that is left of one.";
        // The exchange is open but has not touched its file, so the test can still plant a damaged
        // one.
        Assert.False(File.Exists(Fixture.DatabasePath));
        await File.WriteAllTextAsync(Fixture.DatabasePath, Damaged);
        if (size > 0)
        {
            using var file = File.OpenWrite(Fixture.DatabasePath);
            // Growing the file keeps the text at its head. 300L << 20 is 300 MB, above the 256 MB
            // limit.
            file.SetLength(size);
        }

        var before = new FileInfo(Fixture.DatabasePath).Length;
        var refusal = await Exchange.UploadAsync(SharingFixture.Upload);
        Assert.Equal(ReplyStatus.Unavailable, refusal.Status);
        Assert.Equal(size > 0, refusal.Error!.Contains("larger than 256 MB"));
        Assert.Equal(before, new FileInfo(Fixture.DatabasePath).Length);
        var head = new byte[Damaged.Length];
        using (var file = File.OpenRead(Fixture.DatabasePath))
            file.ReadExactly(head);
        Assert.Equal(Damaged, System.Text.Encoding.ASCII.GetString(head));

        // The same exchange must recover once the file is gone, so a failed opening may not be
        // final.
        File.Delete(Fixture.DatabasePath);
        Assert.Null((await Exchange.UploadAsync(SharingFixture.Upload)).Error);
    }

    [Fact]
    public async Task Closing_finishes_what_was_asked_and_refuses_the_rest()
    {
        var upload = Exchange.UploadAsync(SharingFixture.Upload);

        Exchange.Dispose();

        // Checked straight after Dispose and before any await, so Dispose itself has to wait for
        // the upload.
        Assert.True(upload.IsCompleted);
        Assert.Null((await upload).Error);
        Assert.Equal(ReplyStatus.Unavailable, (await Exchange.GetLevelAsync(1)).Status);
    }
}
