using System.Net;
using System.Net.Sockets;

namespace Kelvador.LevelServer;

/// <summary>The client that a connection counts against, for the caps on connections and requests.</summary>
internal static class ClientAddress
{
    private const int Ipv6NetworkBytes = 8;

    /// <summary>
    /// An IPv4 address as it stands, also when it comes mapped into IPv6; of IPv6 the /64 network, since one host is given all of
    /// one and may send from any address in it. Null for a connection without an IP address, such as a Unix socket.
    /// </summary>
    public static IPAddress? Of(EndPoint? endPoint) => (endPoint as IPEndPoint)?.Address is { } address ? Of(address) : null;

    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, Ipv6NetworkBytes, bytes.Length - Ipv6NetworkBytes);
        return new IPAddress(bytes);
    }
}
