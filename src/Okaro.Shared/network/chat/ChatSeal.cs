using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using ChatSystem.Client;

namespace ChatSystem;

/// <summary>
/// How a client's datagram proves its sender: it ends in the id of the key that sealed it, a count, which only grows for
/// as long as the login lasts, and the first bytes of an HMAC-SHA256 of everything before them, under the key that the
/// game server handed to the login. The id names the one key that the server checks. The server's datagrams carry no
/// seal.
/// </summary>
public static class ChatSeal
{
    public const int MacLength = 8;

    /// <summary>What the seal adds to a datagram: the key's id, the count and the MAC.</summary>
    public const int Length = sizeof(uint) + sizeof(long) + MacLength;

    /// <summary>How many hexadecimal digits of a token, at its start, give its key's id.</summary>
    private const int IdDigits = 2 * sizeof(uint);

    /// <summary>The key of a login's token, as the game server hands it over.</summary>
    public static byte[] KeyOf(string token) => System.Text.Encoding.UTF8.GetBytes(token);

    /// <summary>The id that a token starts with; 0, which names no key, for a token without one.</summary>
    public static uint IdOf(string token) =>
        token.Length >= IdDigits
        && uint.TryParse(
            token.AsSpan(0, IdDigits),
            NumberStyles.AllowHexSpecifier,
            CultureInfo.InvariantCulture,
            out var id
        )
            ? id
            : 0;

    /// <summary>The id of the key that the datagram says sealed it; 0 for one too short to be sealed.</summary>
    public static uint IdOf(ReadOnlySpan<byte> datagram) =>
        datagram.Length > Length ? BinaryPrimitives.ReadUInt32LittleEndian(datagram[^Length..]) : 0;

    /// <summary>
    /// Writes the key's id, the count and the MAC of what <paramref name="packet"/> has written into
    /// <paramref name="buffer"/>.
    /// </summary>
    public static void Append(byte[] buffer, BufferStream packet, uint keyId, byte[] key, long count)
    {
        packet.WriteInt32((int)keyId);
        packet.WriteInt64(count);
        Span<byte> mac = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(key, buffer.AsSpan(0, (int)packet.Count), mac);
        packet.Write(mac[..MacLength]);
    }

    /// <summary>Whether the datagram ends in a seal under the key; the count is that seal's, which is not yet checked.</summary>
    public static bool TryOpen(ReadOnlySpan<byte> datagram, byte[] key, out long count)
    {
        count = 0;
        if (datagram.Length <= Length)
            return false;

        Span<byte> mac = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(key, datagram[..^MacLength], mac);
        if (!CryptographicOperations.FixedTimeEquals(mac[..MacLength], datagram[^MacLength..]))
            return false;
        count = BinaryPrimitives.ReadInt64LittleEndian(datagram[^(sizeof(long) + MacLength)..^MacLength]);
        return true;
    }
}
