using System.Globalization;
using System.Text;

namespace Okaro.Common;

/// <summary>
/// Whether a text shows anything to its reader. Blanks, controls, format characters (the zero-width ones, direction
/// marks, tag characters), marks with nothing to sit on, variation selectors and the letters that are drawn as
/// nothing (the Hangul fillers, the blank Braille pattern) leave a name or a comment looking empty.
/// </summary>
public static class VisibleText
{
    public static bool Has(string? text)
    {
        foreach (var rune in (text ?? "").EnumerateRunes())
        {
            if (IsSeen(rune))
                return true;
        }
        return false;
    }

    private static bool IsSeen(Rune rune) =>
        !IsDrawnAsNothing(rune.Value)
        && Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
            );

    /// <summary>Letters and symbols that fonts draw as blanks.</summary>
    private static bool IsDrawnAsNothing(int value) =>
        value
            is 0x115F // Hangul choseong filler
                or 0x1160 // Hangul jungseong filler
                or 0x3164 // Hangul filler
                or 0xFFA0 // halfwidth Hangul filler
                or 0x2800 // Braille pattern blank
                or 0x17B4 // Khmer vowel inherent aq
                or 0x17B5; // Khmer vowel inherent aa
}
