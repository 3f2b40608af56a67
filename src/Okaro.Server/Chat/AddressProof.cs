using System.Buffers.Binary;
using System.Net;
using System.Security.Cryptography;

namespace Okaro.Server.Chat;

/// <summary>
/// How a handshake shows that it hears at the address and port that it came from: the chat sends a cookie there, and
/// takes the handshake that brings it back. The cookie is an HMAC, under a secret of the chat's own, of the address,
/// the port, the time slot and the key that sealed the handshake, after the slot's last byte; so nothing is kept of a
/// handshake that has not come back, and a cookie is good only where it was sent, for the key it was sent to, and only
/// for a slot or two.
/// </summary>
internal sealed class AddressProof(TimeProvider clock)
{
    private const int SecretBytes = 32;

    /// <summary>Where the address starts in what the MAC is of: after the slot, the key's id and the port.</summary>
    private const int AddressStart = sizeof(long) + sizeof(uint) + sizeof(ushort);

    /// <summary>Room for an IPv6 address.</summary>
    private const int SubjectBytes = AddressStart + 16;
    private static readonly TimeSpan Slot = TimeSpan.FromSeconds(10);

    private readonly byte[] secret = RandomNumberGenerator.GetBytes(SecretBytes);

    public byte[] CookieFor(IPEndPoint to, uint keyId)
    {
        var cookie = new byte[ChatPackets.CookieLength];
        Write(cookie, to, keyId, SlotNow());
        return cookie;
    }

    /// <summary>
    /// Whether the cookie was sent to this address and port for this key, in this slot or the one before. One HMAC at
    /// most.
    /// </summary>
    public bool Holds(ReadOnlySpan<byte> cookie, IPEndPoint from, uint keyId)
    {
        if (cookie.Length != ChatPackets.CookieLength)
            return false;
        long now = SlotNow();
        long slot =
            (byte)now == cookie[0] ? now
            : (byte)(now - 1) == cookie[0] ? now - 1
            : -1;
        if (slot < 0)
            return false;

        Span<byte> expected = stackalloc byte[ChatPackets.CookieLength];
        Write(expected, from, keyId, slot);
        return CryptographicOperations.FixedTimeEquals(expected, cookie);
    }

    private long SlotNow() => clock.GetUtcNow().ToUnixTimeMilliseconds() / (long)Slot.TotalMilliseconds;

    private void Write(Span<byte> cookie, IPEndPoint address, uint keyId, long slot)
    {
        Span<byte> subject = stackalloc byte[SubjectBytes];
        BinaryPrimitives.WriteInt64LittleEndian(subject, slot);
        BinaryPrimitives.WriteUInt32LittleEndian(subject[sizeof(long)..], keyId);
        BinaryPrimitives.WriteUInt16LittleEndian(subject[(sizeof(long) + sizeof(uint))..], (ushort)address.Port);
        address.Address.TryWriteBytes(subject[AddressStart..], out int written);

        Span<byte> mac = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(secret, subject[..(AddressStart + written)], mac);
        cookie[0] = (byte)slot;
        mac[..(ChatPackets.CookieLength - 1)].CopyTo(cookie[1..]);
    }
}
