using System.Diagnostics.CodeAnalysis;

namespace Kelvador.Game.Platform;

/// <summary>Builds and opens addresses, parts of which come from servers and cannot be trusted.</summary>
public static class WebAddress
{
    /// <summary>A folder on a server. Without a server it is the bare path, to which every request fails.</summary>
    public static string Folder(Uri? server, string path)
    {
        var root = server is null ? "" : server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return (root + "/").EndsWith(path, StringComparison.Ordinal) ? root + "/" : root + path;
    }

    /// <summary>Appends an identifier so that, whatever it holds, it stays one path segment or query value.</summary>
    public static string WithId(string prefix, string id) => prefix + Uri.EscapeDataString(id);

    /// <summary>Accepts http and https only.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";

    /// <summary>Shows a web page in the browser, and refuses anything else.</summary>
    public static void Open(string text)
    {
        if (TryParse(text, out var address))
            _ = Runtime.Current.Host.OpenAddress(address);
        else
            Log.Warning($"Refused to open \"{text.ReplaceLineEndings(" ")}\": not a web address.");
    }
}
