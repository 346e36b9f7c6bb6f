/*
 * Checks that a data folder can be locked once at a time, and what a refusal says and leaves
 * behind. Disposing a lock frees the folder.
 */
using Kelvador.Engine.Storage;

namespace Kelvador.Tests.Engine.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kelvador-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_folder_is_held_by_one_lock_at_a_time_and_free_again_once_it_is_let_go()
    {
        // Not made beforehand, so Take has to create it.
        var data = Path.Combine(folder, "new");
        using (DataFolderLock.Take(data))
        {
            var refusal = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(data));
            Assert.Equal($"another copy of the game is using the data folder {data}", refusal.Message);
            Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(data).Select(Path.GetFileName));
        }

        // Throws, and so fails the test, if the first lock is still held.
        DataFolderLock.Take(data).Dispose();
    }

    [Fact]
    public void A_lock_that_cannot_be_opened_in_a_folder_that_takes_writes_refuses_in_one_line()
    {
        var path = Path.Combine(folder, DataFolderLock.FileName);
        // A folder at the lock file's name cannot be opened as a file, though its parent still
        // takes writes.
        Directory.CreateDirectory(path);

        var refusal = Assert.Throws<DataFolderLockException>(() => DataFolderLock.Take(folder));

        Assert.StartsWith($"the lock file {path} cannot be opened: ", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        // The failed attempt must leave no other entry behind.
        Assert.Equal([DataFolderLock.FileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }
}
