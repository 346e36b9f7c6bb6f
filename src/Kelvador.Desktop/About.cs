using System.Runtime.InteropServices;

namespace Kelvador.Desktop;

/// <summary>What the program calls itself.</summary>
internal static class About
{
    public const string Name = "Kelvador";

    /// <summary>The version and the platform, for whoever reads the log.</summary>
    public static string Build =>
        $"{Name} {typeof(About).Assembly.GetName().Version?.ToString(3)} on {RuntimeInformation.OSDescription}, "
        + $"{RuntimeInformation.ProcessArchitecture}, {RuntimeInformation.FrameworkDescription}";
}
