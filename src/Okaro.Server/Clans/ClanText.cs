using System.Globalization;
using System.Text;

namespace Okaro.Server.Clans;

/// <summary>The names and descriptions that players give their clans, made safe to show, and folded for search.</summary>
internal static class ClanText
{
    public const int MaxNameLength = 24;
    public const int MaxDescriptionLength = 150;

    private const char ZeroWidthNonJoiner = '\u200C';
    private const char Tatweel = '\u0640';

    /// <summary>The name as it is kept, or null when it is not a name: empty, too long, showing nothing, or with other
    /// than letters, digits, marks, blanks, the joiner that Persian words need, and a little punctuation.</summary>
    public static string? Name(string text)
    {
        var name = CollapseBlanks(text);
        if (name.Length is 0 or > MaxNameLength || !name.Any(char.IsLetterOrDigit) || !VisibleText.Has(name))
            return null;
        return name.All(IsNameCharacter) ? name : null;
    }

    /// <summary>
    /// The description as it is kept: without controls and direction overrides, blanks run together, and none at all
    /// when it would show nothing.
    /// </summary>
    public static string? Description(string text)
    {
        var kept = Shown(text);
        return kept.Length <= MaxDescriptionLength ? OrNone(kept) : null;
    }

    /// <summary>
    /// A player's name as it is kept: shown as a description is, and cut to a clan name's length; a name that would
    /// show nothing is none.
    /// </summary>
    public static string PlayerName(string text) => OrNone(Shown(text).Clip(MaxNameLength).TrimEnd());

    private static string OrNone(string text) => VisibleText.Has(text) ? text : "";

    /// <summary>One form for the letters that Persian and Arabic keyboards write differently, without case, marks or
    /// stretching, and with a blank for the non-joiner that some type as one, so that a search or a name's uniqueness
    /// does not hang on how it was typed.</summary>
    public static string Fold(string text)
    {
        var folded = new StringBuilder(text.Length);
        foreach (var character in text.Normalize(NormalizationForm.FormKD))
        {
            if (Folded(character) is { } kept)
                folded.Append(kept);
        }
        return CollapseBlanks(folded.ToString());
    }

    /// <summary>Not a control, a format character (direction overrides, isolates and the like) or a lone surrogate;
    /// the joiners that Persian and emoji need are kept.</summary>
    public static bool IsShown(char character) =>
        character is ZeroWidthNonJoiner or '\u200D'
        || char.GetUnicodeCategory(character)
            is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned);

    private static bool IsNameCharacter(char character) =>
        char.IsLetterOrDigit(character)
        || character is ' ' or ZeroWidthNonJoiner or '-' or '_' or '.' or '\''
        || char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark;

    private static char? Folded(char character) =>
        character switch
        {
            'ي' or 'ى' or 'ئ' => 'ی',
            'ك' => 'ک',
            'ة' or 'ۀ' or 'ە' => 'ه',
            'أ' or 'إ' or 'ٱ' => 'ا',
            'ؤ' => 'و',
            ZeroWidthNonJoiner => ' ',
            '\u200D' or Tatweel => null,
            >= '۰' and <= '۹' => (char)('0' + (character - '۰')),
            >= '٠' and <= '٩' => (char)('0' + (character - '٠')),
            _ when char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark => null,
            _ when char.IsWhiteSpace(character) => ' ',
            _ => char.ToLowerInvariant(character),
        };

    /// <summary>A line break or tab parts words as a blank does; other controls and format characters go.</summary>
    private static string Shown(string text) =>
        CollapseBlanks(new string([.. text.Select(c => char.IsWhiteSpace(c) ? ' ' : c).Where(IsShown)]));

    private static string CollapseBlanks(string text) =>
        string.Join(
            ' ',
            text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        );
}
