using System.ComponentModel;
using System.Diagnostics;
using Kelvador.Engine.Storage;

namespace Kelvador.Desktop.Shell;

/// <summary>Shows pages in the system's browser. Addresses can come from a server, so only web pages and the game's own pass.</summary>
internal static class AddressOpener
{
    // A launcher that finds no browser says so at once; one that is still running has handed the page on and may wait for the browser.
    private static readonly TimeSpan LauncherVerdict = TimeSpan.FromSeconds(5);

    /// <summary>Whether a browser took the page. The reason it did not goes to the log, from the game's thread.</summary>
    public static Task<bool> Open(Uri address)
    {
        if (!IsAllowed(address, AssetFiles.Root))
        {
            Log.Warning($"Refused to open {address}: not a web address or one of the game's pages.");
            return Task.FromResult(false);
        }

        try
        {
            return Process.Start(Launcher(address)) is { } launcher ? Outcome(launcher, address, Runtime.Current) : Task.FromResult(true);
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Could not open {address}: {exception.Message}");
            return Task.FromResult(false);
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

    private static async Task<bool> Outcome(Process launcher, Uri address, Runtime runtime)
    {
        using (launcher)
        {
            using var patience = new CancellationTokenSource(LauncherVerdict);
            try
            {
                await launcher.WaitForExitAsync(patience.Token);
            }
            catch (OperationCanceledException)
            {
                return true;
            }

            if (launcher.ExitCode == 0)
                return true;
            var (name, code) = (launcher.StartInfo.FileName, launcher.ExitCode);
            runtime.Post(() => Log.Warning($"Could not open {address}: {name} ended with code {code}."));
            return false;
        }
    }

    // The address is one escaped argument that starts with its scheme: no shell reads it, and it cannot pass for an option.
    private static ProcessStartInfo Launcher(Uri address) => OperatingSystem.IsWindows()
        ? new("rundll32.exe", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
        : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
}
