namespace Kelvador.Engine.Storage;

/// <summary>
/// Keeps a second copy of the game off a data folder in use, where the two would overwrite each other's saves. The system holds
/// the lock for the process, so a copy that is killed leaves none behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock's file in the data folder. Its content means nothing; only its lock counts.</summary>
    public const string FileName = "kelvador.lock";

    private const string ProbeMark = ".probe-";

    // What the file gets back when its player has taken away the right to read it.
    private const UnixFileMode Readable = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>False on a folder that takes no writes, which no copy can save into, so that the game plays on there unlocked.</summary>
    public bool Holds => file is not null;

    /// <summary>
    /// Locks a folder before anything in it is read or written. The file is made and locked in one open, so that of copies started
    /// together exactly one wins. A lock file that its player may not read has its right to be read given back. A link, a pipe or a
    /// folder in its place is refused.
    /// </summary>
    /// <exception cref="DataFolderInUseException">Another process holds the lock.</exception>
    /// <exception cref="DataFolderLockException">The folder takes writes, but its lock cannot be taken.</exception>
    public static DataFolderLock Take(string root)
    {
        var folder = Path.GetFullPath(root);
        var path = Path.Combine(folder, FileName);
        for (var madeReadable = false; ; madeReadable = true)
        {
            try
            {
                Directory.CreateDirectory(folder);

                // Without sharing, .NET takes the system's exclusive lock of the whole file, on Unix too. Reading is enough to hold
                // it, and lets a read-only folder's own lock file be held as well. A new file, which .NET makes only to write, is
                // made only where nothing stands, so that a link is never followed to make one elsewhere.
                PlainFile.RefuseOther(path);
                var (mode, access) = File.Exists(path) ? (FileMode.Open, FileAccess.Read) : (FileMode.CreateNew, FileAccess.ReadWrite);
                return new(new FileStream(path, mode, access, FileShare.None, bufferSize: 0));
            }
            catch (NotAPlainFileException exception)
            {
                throw new DataFolderLockException($"the lock file {path} cannot be opened: it is {exception.Kind}, not a regular file", exception);
            }
            catch (IOException exception) when (exception is not (FileNotFoundException or DirectoryNotFoundException) && File.Exists(path))
            {
                // The file is there, and a want of rights would have been another exception: what is left is the lock of another
                // process.
                throw new DataFolderInUseException(folder, exception);
            }
            catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
            {
                if (!TakesWrites(folder))
                    return new(null);
                if (madeReadable || !TryMakeReadable(path))
                {
                    var reason = exception.Message.TrimEnd('.');
                    throw new DataFolderLockException($"the lock file {path} cannot be opened: {reason}", exception);
                }
            }
        }
    }

    public void Dispose() => file?.Dispose();

    private static bool TakesWrites(string folder)
    {
        try
        {
            var probe = Path.Combine(folder, FileName + ProbeMark + Guid.NewGuid().ToString("N"));
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            return false;
        }
    }

    // The same file, not a new one: a copy that replaced it could take the place of a lock that another copy has just taken.
    // Only the file's owner may change its rights, and no one else's lock file is touched.
    private static bool TryMakeReadable(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path) || PlainFile.IsLink(path))
            return false;

        try
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | Readable);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileTrouble(exception))
        {
            return false;
        }
    }
}
