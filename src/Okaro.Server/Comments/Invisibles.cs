using System.Globalization;
using System.Text;

namespace Okaro.Server.Comments;

/// <summary>
/// Characters that take room in a text but show nothing: blanks, format characters, fillers that fonts draw empty, tag
/// characters, variation selectors, and marks with no letter under them.
/// </summary>
internal static class Invisibles
{
    /// <summary>Whether a reader would see anything of the text at all.</summary>
    public static bool ShowsAnything(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsInvisible(rune))
                return true;
        }
        return false;
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.IsWhiteSpace(rune)
        || IsFiller(rune.Value)
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark;

    /// <summary>Letters and symbols that are drawn as nothing: the Hangul fillers, the blank Braille cell, and the
    /// Mongolian vowel separator.</summary>
    private static bool IsFiller(int value) =>
        value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x180E or 0x034F or (>= 0xFE00 and <= 0xFE0F)
        || value is >= 0xE0000 and <= 0xE0FFF;
}
