using System.ComponentModel;
using System.Diagnostics;
using Kelvador.Engine.Storage;

namespace Kelvador.Desktop.Shell;

/// <summary>Shows pages in the system's browser. Addresses can come from a server, so only web pages and the game's own pass.</summary>
internal static class AddressOpener
{
    public static void Open(Uri address)
    {
        if (!IsAllowed(address, AssetFiles.Root))
        {
            Log.Warning($"Refused to open {address}: not a web address or one of the game's pages.");
            return;
        }

        try
        {
            Process.Start(Launcher(address))?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Could not open {address}: {exception.Message}");
        }
    }

    public static bool IsAllowed(Uri address, string assets) => address switch
    {
        { IsAbsoluteUri: false } => false,
        { Scheme: "http" or "https" } => true,
        { IsFile: true, IsUnc: false } => !address.LocalPath.Contains('\0') && IsShippedPage(Path.GetFullPath(address.LocalPath), assets),
        _ => false,
    };

    private static bool IsShippedPage(string path, string assets) =>
        path.StartsWith(assets + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        && Path.GetExtension(path) is ".html" or ".txt"
        && File.Exists(path);

    // The address is one escaped argument that starts with its scheme: no shell reads it, and it cannot pass for an option.
    private static ProcessStartInfo Launcher(Uri address) => OperatingSystem.IsWindows()
        ? new("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
        : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
}
