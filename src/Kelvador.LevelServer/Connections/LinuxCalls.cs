using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Kelvador.LevelServer;

/// <summary>The few system calls that a socket file needs and the runtime does not offer: its type and identity, and a bind.</summary>
internal static class LinuxCalls
{
    public const int NoSuchFile = 2, AccessDenied = 13, AddressInUse = 98;

    private const int CurrentFolder = -100, NoFollow = 0x100, TypeAndInode = 0x1 | 0x100;
    private const int UnixFamily = 1, StreamSocket = 1, CloseOnExec = 0x80000;
    private const ushort TypeBits = 0xF000;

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

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, out FileStatus status);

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
