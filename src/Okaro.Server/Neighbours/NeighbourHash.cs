using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Okaro.Server.Neighbours;

/// <summary>
/// The numbers that neighbours choose by: SipHash-2-4 of what the choice is about, keyed by the world's seed. It is a
/// keyed function of its message alone, quick enough to be asked thousands of times a slot.
/// </summary>
internal sealed class NeighbourHash(long seed)
{
    private const int Word = sizeof(ulong);

    private readonly ulong key0 = (ulong)seed;
    private readonly ulong key1 = Spread((ulong)seed);

    /// <summary>Depends on nothing but the seed and the four parts, each of which is kept apart from the next.</summary>
    public ulong Of(string neighbour, long slot, string purpose, long salt)
    {
        var (who, what) = (Encoding.UTF8.GetByteCount(neighbour), Encoding.UTF8.GetByteCount(purpose));
        Span<byte> message = stackalloc byte[3 * Word + who + what];
        BinaryPrimitives.WriteInt64LittleEndian(message, who);
        Encoding.UTF8.GetBytes(neighbour, message[Word..]);
        BinaryPrimitives.WriteInt64LittleEndian(message[(Word + who)..], slot);
        BinaryPrimitives.WriteInt64LittleEndian(message[(2 * Word + who)..], salt);
        Encoding.UTF8.GetBytes(purpose, message[(3 * Word + who)..]);
        return Sip(message);
    }

    /// <summary>The choices of one neighbour in one slot, as a turn asks for them.</summary>
    public Func<string, long, ulong> For(string neighbour, long slot) =>
        (purpose, salt) => Of(neighbour, slot, purpose, salt);

    private ulong Sip(ReadOnlySpan<byte> message)
    {
        var (v0, v1, v2, v3) = (
            key0 ^ 0x736f6d6570736575UL,
            key1 ^ 0x646f72616e646f6dUL,
            key0 ^ 0x6c7967656e657261UL,
            key1 ^ 0x7465646279746573UL
        );
        var whole = message.Length / Word * Word;
        for (var at = 0; at < whole; at += Word)
        {
            var block = BinaryPrimitives.ReadUInt64LittleEndian(message[at..]);
            v3 ^= block;
            Rounds(2, ref v0, ref v1, ref v2, ref v3);
            v0 ^= block;
        }
        var last = (ulong)message.Length << 56;
        for (var at = whole; at < message.Length; at++)
            last |= (ulong)message[at] << (8 * (at - whole));
        v3 ^= last;
        Rounds(2, ref v0, ref v1, ref v2, ref v3);
        v0 ^= last;
        v2 ^= 0xff;
        Rounds(4, ref v0, ref v1, ref v2, ref v3);
        return v0 ^ v1 ^ v2 ^ v3;
    }

    private static void Rounds(int count, ref ulong v0, ref ulong v1, ref ulong v2, ref ulong v3)
    {
        for (var round = 0; round < count; round++)
        {
            v0 += v1;
            v1 = BitOperations.RotateLeft(v1, 13) ^ v0;
            v0 = BitOperations.RotateLeft(v0, 32);
            v2 += v3;
            v3 = BitOperations.RotateLeft(v3, 16) ^ v2;
            v0 += v3;
            v3 = BitOperations.RotateLeft(v3, 21) ^ v0;
            v2 += v1;
            v1 = BitOperations.RotateLeft(v1, 17) ^ v2;
            v2 = BitOperations.RotateLeft(v2, 32);
        }
    }

    /// <summary>The second half of the key, so that it is not the first again (SplitMix64's finish).</summary>
    private static ulong Spread(ulong value)
    {
        value = (value ^ (value >> 30)) * 0xbf58476d1ce4e5b9UL;
        value = (value ^ (value >> 27)) * 0x94d049bb133111ebUL;
        return value ^ (value >> 31);
    }
}
