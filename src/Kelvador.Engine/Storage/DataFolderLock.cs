namespace Kelvador.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder in use, where the two would overwrite each other's saves. The system holds
/// the lock for the process, so a copy that is killed leaves none behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock's file in the data folder. Its content means nothing; only its lock counts.</summary>
    public const string FileName = "kelvador.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Locks a folder before anything in it is read or written. One that takes no writes and has no lock file cannot be locked, but then
    /// no copy can save into it either, and the game plays on.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another process holds the lock.</exception>
    public static DataFolderLock Take(string root)
    {
        var folder = Path.GetFullPath(root);
        var path = Path.Combine(folder, FileName);
        if (!TryMake(path))
            return new(null);

        try
        {
            // Without sharing, .NET takes the system's exclusive lock of the whole file, on Unix too. Reading is enough to hold it.
            return new(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 0));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            return new(null);
        }
        catch (IOException exception)
        {
            // The file is there and may be read: what is left is the lock of another process.
            throw new DataFolderInUseException(folder, exception);
        }
    }

    public void Dispose() => file?.Dispose();

    private static bool TryMake(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0).Dispose();
            }

            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            return false;
        }
    }
}
