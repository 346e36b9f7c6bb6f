using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kelvador.LevelServer;

/// <summary>
/// The few system calls that a socket file and its lock need and the runtime does not offer: a file's type and identity, a bind, and
/// an open and a lock that follow no link.
/// </summary>
internal static class LinuxCalls
{
    public const int NoSuchFile = 2, NoDeviceOrAddress = 6, WouldBlock = 11, AccessDenied = 13, IsAFolder = 21;
    public const int TooManyLinks = 40, AddressInUse = 98;

    private const int CurrentFolder = -100, NoFollow = 0x100, EmptyPath = 0x1000, TypeAndInode = 0x1 | 0x100;
    private const int UnixFamily = 1, StreamSocket = 1, CloseOnExec = 0x80000;
    private const int ReadWrite = 0x2, Create = 0x40, NoWait = 0x800;
    private const int ExclusiveLock = 2, LockWithoutWaiting = 4;
    // As the runtime makes a file: the umask decides, so that a group that shares the socket's folder may take turns too.
    private const int AllReadWrite = 0x1B6;
    private const ushort TypeBits = 0xF000;

    // Unlike the other flags of open, this one differs between Linux's processors: Arm and PowerPC have their own.
    private static readonly int OpenNoFollow =
        RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm or Architecture.Ppc64le ? 0x8000 : 0x2_0000;

    public enum FileType : ushort
    {
        Missing = 0,
        Fifo = 0x1000,
        CharacterDevice = 0x2000,
        Directory = 0x4000,
        BlockDevice = 0x6000,
        Regular = 0x8000,
        SymbolicLink = 0xA000,
        Socket = 0xC000,
    }

    /// <summary>What is at the path itself, a link not followed; <see cref="FileType.Missing"/> and no identity if nothing is.</summary>
    public static (FileType Type, (uint, uint, ulong) Identity) Look(string path)
    {
        if (statx(CurrentFolder, path, NoFollow, TypeAndInode, out var status) != 0)
            return (FileType.Missing, default);
        return ((FileType)(status.Mode & TypeBits), (status.DeviceMajor, status.DeviceMinor, status.Inode));
    }

    /// <summary>A Unix stream socket bound to the path, not yet listening; or the system's error number.</summary>
    /// <remarks>
    /// The runtime's own bind deletes the file again when the socket is closed, whatever is at the path by then, which may be the
    /// socket of a server that started since; a socket made from a handle leaves the file to <see cref="UnixSocketFile"/>.
    /// </remarks>
    public static Socket? Bind(string path, out int error)
    {
        var handle = socket(UnixFamily, StreamSocket | CloseOnExec, 0);
        if (handle < 0)
        {
            error = Marshal.GetLastPInvokeError();
            return null;
        }

        var address = new UnixDomainSocketEndPoint(path).Serialize();
        var bytes = address.Buffer[..address.Size].ToArray();
        var socketHandle = new SafeSocketHandle(handle, ownsHandle: true);
        if (bind(handle, bytes, bytes.Length) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            socketHandle.Dispose();
            return null;
        }

        error = 0;
        return new Socket(socketHandle);
    }

    /// <summary>
    /// Opens the file at the path to read and write, or makes it where nothing stands; a link in its place, even one that leads
    /// nowhere, is not followed, and a pipe not waited on. Null, and the system's error number, if it cannot.
    /// </summary>
    public static SafeFileHandle? OpenPlain(string path, out int error)
    {
        const int flags = ReadWrite | Create | NoWait | CloseOnExec;
        var handle = new SafeFileHandle(open(path, flags | OpenNoFollow, AllReadWrite), ownsHandle: true);
        error = handle.IsInvalid ? Marshal.GetLastPInvokeError() : 0;
        if (!handle.IsInvalid)
            return handle;
        handle.Dispose();
        return null;
    }

    /// <summary>The type of the open file itself, which no one can swap for another under it.</summary>
    public static FileType TypeOf(SafeFileHandle file)
    {
        if (statx((int)file.DangerousGetHandle(), string.Empty, EmptyPath, TypeAndInode, out var status) != 0)
            return FileType.Missing;
        return (FileType)(status.Mode & TypeBits);
    }

    /// <summary>Takes the system's exclusive advisory lock of the open file, without waiting; the system's error number if not.</summary>
    public static int TryLock(SafeFileHandle file) =>
        flock((int)file.DangerousGetHandle(), ExclusiveLock | LockWithoutWaiting) == 0 ? 0 : Marshal.GetLastPInvokeError();

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, out FileStatus status);

    // Open is variadic; Linux passes the mode as a plain argument on its processors.
    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int file, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int socket(int family, int type, int protocol);

    [DllImport("libc", SetLastError = true)]
    private static extern int bind(nint socket, byte[] address, int length);

    // The same layout on every Linux, unlike that of stat.
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Inode;

        [FieldOffset(136)]
        public uint DeviceMajor;

        [FieldOffset(140)]
        public uint DeviceMinor;
    }
}
