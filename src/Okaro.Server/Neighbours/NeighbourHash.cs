using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Okaro.Server.Neighbours;

/// <summary>The numbers that neighbours choose by: a keyed hash of what the choice is about, under the world's seed.</summary>
internal sealed class NeighbourHash(long seed)
{
    private readonly byte[] key = BitConverter.GetBytes(seed);

    /// <summary>Depends on nothing but the seed and the four parts, each of which is kept apart from the next.</summary>
    public ulong Of(string neighbour, long slot, string purpose, long salt)
    {
        var (who, what) = (Encoding.UTF8.GetBytes(neighbour), Encoding.UTF8.GetBytes(purpose));
        var message = new byte[who.Length + what.Length + 3 * sizeof(long)];
        var span = message.AsSpan();
        BinaryPrimitives.WriteInt64LittleEndian(span, who.Length);
        who.CopyTo(span[sizeof(long)..]);
        BinaryPrimitives.WriteInt64LittleEndian(span[(sizeof(long) + who.Length)..], slot);
        BinaryPrimitives.WriteInt64LittleEndian(span[(2 * sizeof(long) + who.Length)..], salt);
        what.CopyTo(span[(3 * sizeof(long) + who.Length)..]);
        Span<byte> digest = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(key, message, digest);
        return BinaryPrimitives.ReadUInt64LittleEndian(digest);
    }

    /// <summary>The choices of one neighbour in one slot, as a turn asks for them.</summary>
    public Func<string, long, ulong> For(string neighbour, long slot) =>
        (purpose, salt) => Of(neighbour, slot, purpose, salt);
}
