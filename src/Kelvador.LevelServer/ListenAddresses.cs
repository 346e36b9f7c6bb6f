using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kelvador.LevelServer;

/// <summary>
/// Checks the addresses of <c>--urls</c> before the web server reads them. It takes many a wrong one without a word: a missing port
/// as port 80, a host that is no address (a typo, <c>256.1.1.1</c>) as every address of the machine, <c>http://unix:</c> as port
/// 80 of every address; and it throws a stack trace at others, such as port 99999 or a socket path that is too long.
/// </summary>
public static class ListenAddresses
{
    private const string Http = "http://", Https = "https://", Unix = "unix:";
    private const int LargestPort = 65535;

    private static readonly bool FileNamesHaveCase = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();

    // The bytes of a socket path, its closing zero included: 108 on Linux and Windows, 104 on macOS and the BSDs.
    private static readonly int SocketPathRoom = OperatingSystem.IsLinux() || OperatingSystem.IsWindows() ? 108 : 104;

    /// <summary>The addresses as the web server is to be given them; or a <see cref="StartFailure"/> naming the first wrong one.</summary>
    public static string Check(string urls)
    {
        var addresses = urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(Lower).ToArray();
        if (addresses.Length == 0)
            throw new StartFailure("--urls names no address.");
        foreach (var address in addresses)
        {
            if (Problem(address) is { } problem)
                throw new StartFailure($"{address}: {problem}");
        }

        if (addresses.GroupBy(SameAddress).FirstOrDefault(same => same.Count() > 1) is { } twice)
            throw new StartFailure($"--urls names {twice.First()} twice.");
        return string.Join(';', addresses);
    }

    // What names one address: a host in any case, and a socket path as the system's file names go, told apart by case on Linux and
    // not on Windows or, by default, macOS.
    private static string SameAddress(string address) =>
        FileNamesHaveCase && address.StartsWith(Http + Unix, StringComparison.Ordinal) ? address : address.ToUpperInvariant();

    // The web server knows a socket path only by its lower-case prefix, and takes HTTP://UNIX:/path for a host and a path.
    private static string Lower(string address)
    {
        foreach (var prefix in (string[])[Http + Unix, Http])
        {
            if (address.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                return prefix + address[prefix.Length..];
        }

        return address;
    }

    private static string? Problem(string address)
    {
        if (address.StartsWith(Https, StringComparison.OrdinalIgnoreCase))
            return "the server speaks plain HTTP; put it behind a proxy that adds HTTPS.";
        if (!address.StartsWith(Http, StringComparison.OrdinalIgnoreCase))
            return "not an http:// address.";
        var rest = address[Http.Length..];
        return rest.StartsWith(Unix, StringComparison.OrdinalIgnoreCase) ? SocketPathProblem(rest[Unix.Length..]) : HostProblem(rest);
    }

    private static string? SocketPathProblem(string path)
    {
        if (path.Length == 0)
            return "names no socket path.";
        if (!path.StartsWith('/'))
            return "a socket path must be absolute, as in http://unix:/run/kelvador/levels.sock.";

        // The web server would take what follows a colon for the path of the site.
        if (path.Contains(':'))
            return "a socket path cannot hold a colon.";
        if (path.EndsWith('/'))
            return "names a folder; a socket path names the socket file in it.";
        if (path.Any(char.IsControl))
            return "a socket path cannot hold a control character.";
        var bytes = Encoding.UTF8.GetByteCount(path);
        if (bytes >= SocketPathRoom)
            return $"the socket path is {bytes} bytes long, and this system takes at most {SocketPathRoom - 1}.";
        var folder = Path.GetDirectoryName(path);
        return folder is null || Directory.Exists(folder) ? null : $"the folder {folder} does not exist.";
    }

    private static string? HostProblem(string rest)
    {
        var slash = rest.IndexOf('/', StringComparison.Ordinal);
        if (slash >= 0 && slash < rest.Length - 1)
            return "the server answers at the root, so an address holds no path.";
        var hostAndPort = slash >= 0 ? rest[..slash] : rest;

        // An IPv6 address is in brackets, and holds colons of its own.
        if (hostAndPort.StartsWith('[') && !hostAndPort.Contains(']'))
            return "an IPv6 address lacks its closing bracket, as in http://[::1]:5080.";
        var colon = hostAndPort.LastIndexOf(':');
        if (colon < 0 || colon < hostAndPort.LastIndexOf(']') || colon == hostAndPort.Length - 1)
            return "names no port, as in http://127.0.0.1:5080.";
        var (host, port) = (hostAndPort[..colon], hostAndPort[(colon + 1)..]);
        if (!port.All(char.IsAsciiDigit) || !int.TryParse(port, out var number) || number > LargestPort)
            return $"the port {port} is not a number from 0 to {LargestPort}.";
        if (host is "*" or "+" || host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
            return null;
        var literal = host.StartsWith('[') && host.EndsWith(']') ? host[1..^1] : host;
        var isAddress = IPAddress.TryParse(literal, out var ip);
        if (isAddress && ip!.AddressFamily == AddressFamily.InterNetworkV6 && literal == host)
            return $"the IPv6 address {host} goes in brackets, as in http://[::1]:5080.";

        // An IPv4 address in full, four numbers: the runtime also reads 0 or 127.1 as one.
        isAddress &= ip?.AddressFamily == AddressFamily.InterNetworkV6 || literal == host && literal.Count(dot => dot == '.') == 3;
        return isAddress ? null : $"the host {host} is not an IP address or localhost; * listens on every address.";
    }
}
