using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kelvador.Engine.Storage;

/// <summary>
/// Opens the player's files as regular files only. A link in a file's place is not followed, since it would lead the game to read,
/// write or change the rights of a file outside its folder, and a pipe is opened without waiting, since a pipe that nobody writes to
/// would hold the game up for ever. Folders on the way, the data folder itself among them, may be links.
/// </summary>
public static class PlainFile
{
    public const string Link = "a link", Pipe = "a pipe or a device", Socket = "a pipe or a socket", Folder = "a folder";

    // Error numbers that Linux and macOS share.
    private const int NoSuchEntry = 2, NoSuchDevice = 6, AccessDenied = 13, NotPermitted = 1, NotAFolder = 20, IsAFolder = 21;

    /// <summary>Opens an existing regular file to read.</summary>
    /// <exception cref="NotAPlainFileException">Something else stands there.</exception>
    /// <exception cref="FileNotFoundException">Nothing stands there.</exception>
    public static FileStream OpenRead(string path)
    {
        if (!Flags.IsKnown)
        {
            RefuseLink(path);
            return Checked(path, new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0));
        }

        return Open(path, FileAccess.Read, Flags.ReadOnly);
    }

    /// <summary>Opens a regular file to add to its end, and makes it if it is not there.</summary>
    /// <exception cref="NotAPlainFileException">Something else stands there.</exception>
    public static FileStream OpenAppend(string path)
    {
        if (!Flags.IsKnown)
        {
            RefuseLink(path);
            return Checked(path, new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        }

        try
        {
            // At its end, as FileMode.Append does; with O_APPEND a write at an offset would append on Linux and not on a Mac.
            var file = Open(path, FileAccess.Write, Flags.WriteOnly);
            file.Seek(0, SeekOrigin.End);
            return file;
        }
        catch (FileNotFoundException)
        {
            // Making a new file never follows a link that stands in its place: it fails.
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
    }

    /// <summary>Passes when nothing stands at the path, or a regular file, readable or not.</summary>
    /// <exception cref="NotAPlainFileException">Something else stands there.</exception>
    public static void RefuseOther(string path)
    {
        try
        {
            OpenRead(path).Dispose();
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>What stands at the path when it is neither nothing nor a regular file, as the refusal that it would meet.</summary>
    public static NotAPlainFileException? StandInAt(string path)
    {
        if (IsLink(path))
            return new NotAPlainFileException(path, Link);

        // Windows opens no folder, and calls it no more than a refusal of access.
        if (Directory.Exists(path))
            return new NotAPlainFileException(path, Folder);

        try
        {
            RefuseOther(path);
            return null;
        }
        catch (NotAPlainFileException standIn)
        {
            return standIn;
        }
    }

    /// <summary>Whether anything stands at the path: a file, a folder, or a link, one that leads nowhere too.</summary>
    public static bool IsTaken(string path) => Path.Exists(path) || IsLink(path);

    /// <summary>Whether a link stands at the path, one that leads nowhere too.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static FileStream Open(string path, FileAccess access, int flags)
    {
        var descriptor = Native.Open(path, flags | Flags.NoFollow | Flags.NoWait | Flags.CloseOnExec);
        if (descriptor < 0)
            throw ErrorOf(path, Marshal.GetLastPInvokeError());

        // Unlike Windows, Unix opens a folder to read.
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (File.GetAttributes(handle).HasFlag(FileAttributes.Directory))
                throw new NotAPlainFileException(path, Folder);
            return Checked(path, new FileStream(handle, access, bufferSize: 0));
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    // A pipe, a terminal and a device that streams cannot seek; a regular file can.
    private static FileStream Checked(string path, FileStream file)
    {
        if (file.CanSeek)
            return file;

        file.Dispose();
        throw new NotAPlainFileException(path, Pipe);
    }

    private static void RefuseLink(string path)
    {
        if (IsLink(path))
            throw new NotAPlainFileException(path, Link);
    }

    private static Exception ErrorOf(string path, int error) => error switch
    {
        _ when IsLink(path) => new NotAPlainFileException(path, Link),
        NoSuchEntry => new FileNotFoundException($"Could not find file '{path}'.", path),
        NotAFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        AccessDenied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        NoSuchDevice => new NotAPlainFileException(path, Socket),
        IsAFolder => new NotAPlainFileException(path, Folder),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", error),
    };

    /// <summary>The bits of open's flags, which differ between systems and, on Linux, between processors.</summary>
    private static class Flags
    {
        public const int ReadOnly = 0, WriteOnly = 1;

        public static readonly bool IsKnown = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();
        public static readonly int NoWait = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
        public static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x100_0000 : 0x8_0000;
        public static readonly int NoFollow = OperatingSystem.IsMacOS() ? 0x100
            : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm or Architecture.Ppc64le ? 0x8000 : 0x2_0000;
    }

    private static class Native
    {
        // Without O_CREAT, so without the mode argument: open is variadic, and Apple's processors pass such arguments otherwise.
        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    }
}
