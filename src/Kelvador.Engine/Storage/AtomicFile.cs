using System.Text;

namespace Kelvador.Engine.Storage;

/// <summary>Writes files so that a crash or a full disk leaves either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>Writes a text as UTF-8.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes to a temporary name, flushes to disk and renames; makes the folder if need be. The rename replaces whatever stood at the
    /// path, a link itself rather than the file that it leads to.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        try
        {
            using (var file = CreateTemporary(temporary))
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

    // A new file, so that a link or a pipe left at the temporary name is not followed: a crash can leave a temporary file behind,
    // which is removed first, and a folder there makes the write fail.
    private static FileStream CreateTemporary(string temporary)
    {
        if (File.Exists(temporary) || PlainFile.IsLink(temporary))
            File.Delete(temporary);
        return new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }
}
