namespace Kelvador.Tests;

/// <summary>A theory about what the server does with a Unix socket's files, which only its Linux build does.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public const string Reason = "Only on Linux does the server look at what stands at a socket's path and its lock.";

    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = Reason;
    }
}
