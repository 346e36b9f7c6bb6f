namespace Kelvador.Tests;

/// <summary>A theory about pipes, sockets and Unix rights, which Windows files do not have.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "Windows has no pipes or sockets among its files.";
    }
}
