using System.Net;
using System.Net.Sockets;

namespace Zembo.LocalServices.Http;

/// <summary>The address by which callers are counted.</summary>
static class CallerAddress
{
    const int NetworkBytes = 8;

    /// <summary>
    /// An IPv4 caller as itself, even when it comes through a dual-stack socket. An IPv6 caller by its network: one machine
    /// is commonly given a whole /64, so counting its single addresses would count nothing.
    /// </summary>
    public static IPAddress KeyOf(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6 || IPAddress.IsLoopback(address))
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return new IPAddress(bytes);
    }

    public static IPAddress KeyOf(EndPoint? point) => point is IPEndPoint ip ? KeyOf(ip.Address) : IPAddress.None;
}
