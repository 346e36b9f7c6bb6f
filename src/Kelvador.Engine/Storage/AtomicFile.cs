using System.Text;

namespace Kelvador.Engine.Storage;

/// <summary>Writes files so that a crash or a full disk leaves either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>What the temporary name adds to the file's own.</summary>
    public const string TemporaryMark = ".tmp";

    // Enough for the usual name, a stand-in set aside from it, another write that takes it meanwhile and a fresh name; a stand-in
    // made again as fast as it is moved, or a folder that takes no writes, gets no more.
    private const int MostClaims = 4;

    // A regular file at a temporary name that has not been written for this long was left by a write that crashed: no write of
    // the game's takes a second, and even a slow synced folder takes its copy long before.
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    /// <summary>Writes a text as UTF-8.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes to a temporary name, flushes to disk and renames; makes the folder if need be. The rename replaces whatever stood at the
    /// path, a link itself rather than the file that it leads to. Nothing that stands at the temporary name stops the write.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var (file, temporary) = ClaimTemporary(path);
        try
        {
            using (file)
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileTrouble(exception) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Whether an exception is the file system's way of refusing: missing, locked, read-only or full.</summary>
    public static bool IsFileTrouble(Exception exception) => exception is IOException or UnauthorizedAccessException;

    // A new file, made in one step that neither follows a link nor opens a pipe at the name. Whatever stood at the usual name is
    // either left by a write that crashed or made by someone else: a folder, a link or a pipe is set aside like a damaged file, so
    // that it stops no later write either, and the player finds it under a dated name. A regular file may be another write that is
    // under way (two games that share a cloud folder, or the cloud menu tried again while a slow folder still takes the first
    // copy); moving or deleting it would let that write's rename carry this one's half-written file, so it is left alone and this
    // write goes through a fresh name. No write moves a regular file at a temporary name that may still be written, so the one it
    // renames is its own; one that a crash left behind is removed, as are those of fresh names, so that they do not pile up.
    private static (FileStream File, string Temporary) ClaimTemporary(string path)
    {
        var usual = path + TemporaryMark;
        var temporary = usual;
        for (var claim = 1; ; claim++)
        {
            try
            {
                return (new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0), temporary);
            }
            catch (Exception exception) when (IsFileTrouble(exception) && claim < MostClaims)
            {
                // The same name is tried again when nothing stands there any more, as another write has renamed its own away, or
                // when what stood at the usual name was set aside or left by a crash; otherwise a fresh one.
                if (PlainFile.IsTaken(temporary) && !(temporary == usual && (TrySetAside(usual) || RemoveLeftovers(path))))
                    temporary = FreshName(path);
            }
        }
    }

    // False when a regular file stands there, or the stand-in could not be moved.
    private static bool TrySetAside(string temporary)
    {
        var standIn = PlainFile.StandInAt(temporary);
        return standIn is not null && new DataFolder(Path.GetDirectoryName(temporary)!).TrySetAside(Path.GetFileName(temporary), standIn);
    }

    private static string FreshName(string path) => $"{path}{TemporaryMark}-{Random.Shared.Next():x8}";

    // Those at fresh names too; true when the usual one was among them, so that it is free again.
    private static bool RemoveLeftovers(string path)
    {
        var (folder, prefix) = (Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path) + TemporaryMark + "-");
        try
        {
            // A name of the player's own may hold the wildcards' own characters.
            var fresh = Directory.EnumerateFiles(folder, prefix + "*")
                .Where(name => Path.GetFileName(name).StartsWith(prefix, StringComparison.Ordinal));
            foreach (var leftover in fresh.ToList())
                TryRemoveLeftover(leftover);
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            // A folder that cannot be listed keeps its leftovers; the write goes on all the same.
        }

        return TryRemoveLeftover(path + TemporaryMark);
    }

    private static bool TryRemoveLeftover(string temporary)
    {
        try
        {
            var file = new FileInfo(temporary);
            if (file.LinkTarget is not null || !file.Exists || DateTime.UtcNow - file.LastWriteTimeUtc < LeftoverAge)
                return false;
            file.Delete();
            return true;
        }
        catch (Exception exception) when (IsFileTrouble(exception))
        {
            return false;
        }
    }
}
