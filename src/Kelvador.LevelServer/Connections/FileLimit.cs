using System.Runtime.InteropServices;

namespace Kelvador.LevelServer;

/// <summary>How many files, sockets among them, the process may hold open at once.</summary>
internal static class FileLimit
{
    private const int LinuxNoFile = 7, MacNoFile = 8;

    /// <summary>The soft limit in force, or null where the system has none to tell (Windows) or sets none.</summary>
    public static long? Current()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxNoFile : OperatingSystem.IsMacOS() ? MacNoFile : 0;
        if (resource == 0 || getrlimit(resource, out var limit) != 0 || limit.Current > long.MaxValue)
            return null;
        return (long)limit.Current;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Maximum;
    }
}
