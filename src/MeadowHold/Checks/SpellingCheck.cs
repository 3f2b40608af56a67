using System.Text.RegularExpressions;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// Holds the texts to one way of writing what the glossary cannot name as a word: the ezafe after «ه», and a colon.
/// </summary>
internal static partial class SpellingCheck
{
    private static readonly Rule[] Rules =
    [
        new(InEnglish: false, InPersian: true, EzafeWithYeh(), "the ezafe after «ه» is «هٔ», not «ه‌ی»"),
        new(InEnglish: true, InPersian: true, SpaceBeforeColon(), "a colon follows its word without a space"),
    ];

    public static IEnumerable<ContentFault> FaultsOf(TextTable texts)
    {
        foreach (var text in texts.Entries)
        {
            foreach (var rule in Rules)
                if (rule.Breaks(text))
                    yield return new(text.Source, $"the text '{text.Key}': {rule.Says}");
        }
    }

    private sealed record Rule(bool InEnglish, bool InPersian, Regex Variant, string Says)
    {
        public bool Breaks(TextEntry text) =>
            (InEnglish && Variant.IsMatch(text.English)) || (InPersian && Variant.IsMatch(text.Persian));
    }

    [GeneratedRegex("\u0647\u200C\u06CC(?![\u0600-\u06FF])")]
    private static partial Regex EzafeWithYeh();

    [GeneratedRegex(@"\s:")]
    private static partial Regex SpaceBeforeColon();
}
