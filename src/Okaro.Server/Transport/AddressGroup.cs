using System.Net;
using System.Net.Sockets;

namespace Okaro.Server.Transport;

/// <summary>
/// What the server counts as "one address": an IPv4 address as it stands (also when it arrives mapped into IPv6), and
/// for IPv6 the /64 prefix, since one household or one virtual machine is handed a whole /64 and can pick any address
/// in it.
/// </summary>
internal readonly record struct AddressGroup(IPAddress Key)
{
    private const int PrefixBytes = 8;

    public static AddressGroup Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return new(address.MapToIPv4());
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return new(address);
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, PrefixBytes, bytes.Length - PrefixBytes);
        return new(new IPAddress(bytes));
    }

    public override string ToString() =>
        Key.AddressFamily == AddressFamily.InterNetworkV6 ? $"{Key}/64" : Key.ToString();
}
