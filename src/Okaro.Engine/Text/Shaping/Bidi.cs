using System.Globalization;

namespace Okaro.Engine.UI;

/// <summary>The Unicode bidirectional algorithm for text without explicit embeddings.</summary>
public static partial class Bidi
{
    private const string Opening = "([{«<‹";
    private const string Closing = ")]}»>›";

    /// <summary>Only the first pairs above are brackets; the others are merely mirrored.</summary>
    private const int BracketKinds = 3;

    public static bool IsRightToLeft(char character) =>
        Classify(character) is BidiClass.Right or BidiClass.ArabicLetter;

    public static bool ContainsRightToLeft(string? text) => text is not null && text.Any(IsRightToLeft);

    /// <summary>
    /// The direction of a paragraph. The first letter would be a poor guide, since sentences often begin with a
    /// player's name in the other script.
    /// </summary>
    public static bool ReadsRightToLeft(ReadOnlySpan<char> paragraph)
    {
        int left = 0,
            right = 0;
        foreach (var character in paragraph)
        {
            left += Classify(character) == BidiClass.Left ? 1 : 0;
            right += IsRightToLeft(character) ? 1 : 0;
        }
        return right > (ReadingDirection.IsRightToLeft ? 0 : left);
    }

    /// <summary>One line's characters in the order in which they stand from left to right, brackets mirrored.</summary>
    public static string ToDisplayOrder(string text)
    {
        var levels = new byte[text.Length];
        ResolveLevels(text, ReadsRightToLeft(text), levels);
        var characters = text.Select((character, i) => levels[i] % 2 == 1 ? Mirror(character) : character).ToArray();
        Reorder(characters.AsSpan(), levels);
        return new string(characters);
    }

    /// <summary>Turns a line's items, and their levels with them, from reading order into display order.</summary>
    internal static void Reorder<T>(Span<T> items, Span<byte> levels)
    {
        const int highestLevel = 2;
        for (var level = highestLevel; level > 0; level--)
        {
            for (var start = 0; start < items.Length; start++)
            {
                var end = start;
                while (end < items.Length && levels[end] >= level)
                    end++;
                items[start..end].Reverse();
                levels[start..end].Reverse();
                start = end;
            }
        }
    }

    private static char Mirror(char character) =>
        Opening.IndexOf(character) is >= 0 and var opening ? Closing[opening]
        : Closing.IndexOf(character) is >= 0 and var closing ? Opening[closing]
        : character;

    private static BidiClass Classify(char character) =>
        character switch
        {
            (>= '0' and <= '9') or (>= '۰' and <= '۹') => BidiClass.EuropeanNumber,
            (>= '\u0660' and <= '\u0669') or '\u066B' or '\u066C' => BidiClass.ArabicNumber,
            '+' or '-' or '−' => BidiClass.NumberSign,
            '#' or '%' or '°' or '\u066A' => BidiClass.NumberTerminator,
            ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' => BidiClass.NumberSeparator,
            '\u200E' => BidiClass.Left,
            '\u200F' => BidiClass.Right,
            _ => ClassifyByCategory(character),
        };

    private static BidiClass ClassifyByCategory(char character) =>
        (char.GetUnicodeCategory(character), character) switch
        {
            (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format, _) =>
                BidiClass.Mark,
            (UnicodeCategory.CurrencySymbol, _) => BidiClass.NumberTerminator,
            (_, (>= '\u0590' and <= '\u05FF') or (>= '\uFB1D' and <= '\uFB4F')) => BidiClass.Right,
            (_, (>= '\u0600' and <= '\u08FF') or (>= '\uFB50' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFC')) =>
                BidiClass.ArabicLetter,
            _ => char.IsLetterOrDigit(character) ? BidiClass.Left : BidiClass.Neutral,
        };
}
