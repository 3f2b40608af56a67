using System.Text.RegularExpressions;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// Keeps every name of a thing or a person on one line: a name of two words is joined by a non-breaking space, in its
/// own text and in every text that speaks of it, so that neither a card nor a title nor the tutor's line breaks it.
/// </summary>
internal static partial class NameCheck
{
    private const char NO_BREAK = '\u00A0';

    public static IEnumerable<ContentFault> FaultsOf(TextTable texts)
    {
        foreach (var name in texts.Entries.Where(text => NameKey().IsMatch(text.Key)))
        {
            foreach (var fault in NameFaults(texts, name))
                yield return fault;
        }
    }

    private static IEnumerable<ContentFault> NameFaults(TextTable texts, TextEntry name)
    {
        string[] names = [name.English, name.Persian];
        if (names.Any(written => written.Contains(' ')))
            yield return new(name.Source, $"the name '{name.Key}' is joined by a non-breaking space");
        var broken = names
            .Where(written => written.Contains(NO_BREAK))
            .Select(written => AsWords(written.Replace(NO_BREAK, ' ')))
            .ToArray();
        if (broken.Length == 0)
            yield break;
        foreach (
            var text in texts.Entries.Where(text =>
                broken.Any(words => words.IsMatch(text.English) || words.IsMatch(text.Persian))
            )
        )
            yield return new(text.Source, $"the text '{text.Key}' may break the name '{name.Key}' across lines");
    }

    // The name as words of their own: «آغل بزن» is no goat yard.
    private static Regex AsWords(string name) =>
        new($@"(?<![\p{{L}}\p{{M}}\u200C]){Regex.Escape(name)}(?![\p{{L}}\p{{M}}\u200C])");

    // The names of the content's things and people begin with a capital, as their definitions do; "name.title" is the
    // heading of the window that asks for a player's name.
    [GeneratedRegex(@"^name\.[A-Z]")]
    private static partial Regex NameKey();
}
