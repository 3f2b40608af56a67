using System.Text;

namespace Okaro.Server.Players;

/// <summary>The ids and free texts that come from clients or go to them.</summary>
internal static class Texts
{
    private const int MaxIdLength = 64;

    public static string Clip(this string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>The text cut to at most so many bytes of UTF-8, never within a character.</summary>
    public static string ClipBytes(this string text, int bytes)
    {
        if (Encoding.UTF8.GetByteCount(text) <= bytes)
            return text;
        var length = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if ((bytes -= rune.Utf8SequenceLength) < 0)
                break;
            length += rune.Utf16SequenceLength;
        }
        return text[..length];
    }

    /// <summary>Whether a text that a client chose may name an object or an entry.</summary>
    public static bool IsUsableId(this string id) =>
        id.Length is > 0 and <= MaxIdLength && !id.AsSpan().ContainsAnyExceptInRange('!', '~');

    public static string NextId(this Random random)
    {
        Span<byte> bytes = stackalloc byte[16];
        random.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }
}
