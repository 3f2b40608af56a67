using System.Net;

namespace Okaro.Server;

/// <summary>
/// Where a guess at a code counts: its address (an IPv6 /64 as one, <see cref="AddressGroup"/>), that address's
/// prefix (an IPv4 /24, an IPv6 /56) and the wide prefix that shares the bound of all guesses (an IPv4 /24 again, an
/// IPv6 /48), so that a crowd that holds many addresses of a few prefixes spends only those prefixes' shares.
/// </summary>
internal readonly record struct GuessPrefixes(string Address, string Prefix, string Wide)
{
    public static GuessPrefixes Of(IPAddress address)
    {
        var group = AddressGroup.Of(address);
        if (!group.IsIPv6)
        {
            var block = Cut(group.Key, 24);
            return new(group.ToString(), block, block);
        }
        return new(group.ToString(), Cut(group.Key, 56), Cut(group.Key, 48));
    }

    private static string Cut(IPAddress address, int bits)
    {
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, bits / 8, bytes.Length - bits / 8);
        return $"{new IPAddress(bytes)}/{bits}";
    }
}
