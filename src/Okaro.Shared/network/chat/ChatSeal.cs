using System.Buffers.Binary;
using System.Security.Cryptography;
using ChatSystem.Client;

namespace ChatSystem;

/// <summary>
/// How a client's datagram proves its sender: it ends in a count, which only grows for as long as the login lasts, and
/// the first bytes of an HMAC-SHA256 of everything before them, under the key that the game server handed to the
/// login. The server's datagrams carry no seal.
/// </summary>
public static class ChatSeal
{
    public const int MacLength = 8;

    /// <summary>What the seal adds to a datagram: the count and the MAC.</summary>
    public const int Length = sizeof(long) + MacLength;

    /// <summary>The key of a login's token, as the game server hands it over.</summary>
    public static byte[] KeyOf(string token) => System.Text.Encoding.UTF8.GetBytes(token);

    /// <summary>Writes the count and the MAC of what <paramref name="packet"/> has written into <paramref name="buffer"/>.</summary>
    public static void Append(byte[] buffer, BufferStream packet, byte[] key, long count)
    {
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
        count = BinaryPrimitives.ReadInt64LittleEndian(datagram[^Length..^MacLength]);
        return true;
    }
}
