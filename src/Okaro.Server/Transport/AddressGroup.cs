using System.Net;
using System.Net.Sockets;

namespace Okaro.Server.Transport;

/// <summary>
/// What the server counts as "one address": an IPv4 address as it stands (also when it arrives mapped into IPv6), and
/// for IPv6 the /64 prefix, since one household or one virtual machine is handed a whole /64 and can pick any address
/// in it. A home may be handed a /56 too, 256 of those /64s, so the /56 is its <see cref="Prefix"/>: the bounds let it
/// hold only a few addresses' shares as a whole. An IPv4 address is its own prefix.
/// </summary>
internal readonly record struct AddressGroup(IPAddress Key, IPAddress Prefix)
{
    private const int GroupBytes = 8;
    private const int PrefixBytes = 7;

    public static AddressGroup Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return new(address, address);
        return new(Cut(address, GroupBytes), Cut(address, PrefixBytes));
    }

    public bool IsIPv6 => Key.AddressFamily == AddressFamily.InterNetworkV6;

    public override string ToString() => IsIPv6 ? $"{Key}/64" : Key.ToString();

    private static IPAddress Cut(IPAddress address, int keptBytes)
    {
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, keptBytes, bytes.Length - keptBytes);
        return new IPAddress(bytes);
    }
}
