namespace Kelvador.Tests;

/// <summary>A fact about what the server does with a Unix socket's files, which only its Linux build does.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = LinuxTheoryAttribute.Reason;
    }
}
