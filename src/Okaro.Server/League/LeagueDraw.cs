using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Okaro.Server.League;

/// <summary>Numbers that follow from the world's league key and what they are for, so that every server of one world draws alike.</summary>
internal sealed class LeagueDraw(byte[] key)
{
    public ulong Choice(int season, string purpose, long salt = 0)
    {
        var message = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{season}/{purpose}/{salt}"));
        return BinaryPrimitives.ReadUInt64LittleEndian(HMACSHA256.HashData(key, message));
    }

    /// <summary>A whole number from 0 to below <paramref name="count"/>.</summary>
    public int Pick(int season, string purpose, int count, long salt = 0) =>
        (int)(Choice(season, purpose, salt) % (ulong)count);

    /// <summary><paramref name="count"/> different places among <paramref name="among"/>, in the order drawn.</summary>
    public List<int> Distinct(int season, string purpose, int count, int among)
    {
        List<int> places = [.. Enumerable.Range(0, among)];
        for (var i = 0; i < count; i++)
        {
            var j = i + Pick(season, purpose, among - i, i);
            (places[i], places[j]) = (places[j], places[i]);
        }
        return places[..count];
    }
}
