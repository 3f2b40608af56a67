using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Okaro.Utilities;

/// <summary>Short hashes that are the same in every run, unlike the runtime's own.</summary>
public static class HashUtitlites
{
    /// <summary>The first four bytes of the SHA-1 digest, little-endian.</summary>
    public static int GetHash(byte[] bytes) => BinaryPrimitives.ReadInt32LittleEndian(SHA1.HashData(bytes));

    /// <summary>Hash * 31 + code unit, wrapping. Stored files are found again only through this exact function.</summary>
    public static int GetStringHash(ReadOnlySpan<char> text)
    {
        var hash = 0;
        foreach (var unit in text)
            hash = unchecked(hash * 31 + unit);
        return hash;
    }
}
