/*
 * Tests every text against a table of unwanted spellings and words, and yields a fault for each
 * rule that a text breaks. A rule pairs a pattern with the languages it applies to and the advice
 * shown to the writer. FaultsOf works lazily, going text by text and, within a text, in the order
 * of the table. A new rule needs an entry in the table and a pattern below.
 */
using System.Text.RegularExpressions;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// Holds the texts to one word for one thing: where a language has two in use, players take them for two things.
/// </summary>
internal static partial class WordCheck
{
    private static readonly Rule[] Rules =
    [
        new(InEnglish: true, InPersian: false, EnglishClan(), "a clan is a 'Cropguild'"),
        new(InEnglish: false, InPersian: true, PersianClan(), "a clan is «انجمن», not «اتحاد»"),
        new(InEnglish: false, InPersian: true, PersianLeader(), "a leader is «سرپرست», not «رهبر»"),
        new(InEnglish: false, InPersian: true, PersianSearch(), "a search is «جست‌وجو», not «جستجو»"),
        new(InEnglish: false, InPersian: true, EzafeWithYeh(), "the ezafe after «ه» is «هٔ», not «ه‌ی»"),
        new(InEnglish: true, InPersian: true, SpaceBeforeColon(), "a colon follows its word without a space"),
        new(InEnglish: false, InPersian: true, Refusal(), "«رد کن» reads as a refusal; a wait ends with «همین حالا»"),
        new(InEnglish: true, InPersian: true, PlayerId(), "a player's six characters are «کد بازیکن», a 'player code'"),
    ];

    public static IEnumerable<ContentFault> FaultsOf(TextTable texts)
    {
        foreach (var text in texts.Entries)
        {
            // A rule reports a text once, however often the variant occurs in it and even if both
            // languages have it. A text that breaks two rules gets two faults.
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

    /// <summary>
    /// The word boundaries catch "Clan" and "clans" but leave a longer word such as "clandestine"
    /// alone.
    /// </summary>
    [GeneratedRegex(@"\bclans?\b", RegexOptions.IgnoreCase)]
    private static partial Regex EnglishClan();

    /// <summary>
    /// Without boundaries, this also matches inside a longer word, so forms with endings are
    /// caught.
    /// </summary>
    [GeneratedRegex("اتحاد")]
    private static partial Regex PersianClan();

    [GeneratedRegex("رهبر")]
    private static partial Regex PersianLeader();

    [GeneratedRegex("جستجو")]
    private static partial Regex PersianSearch();

    /// <summary>
    /// The lookahead requires the yeh to end the word; if another Persian letter follows, the same
    /// three characters only begin a longer part and are left alone.
    /// </summary>
    [GeneratedRegex("\u0647\u200C\u06CC(?![\u0600-\u06FF])")]
    private static partial Regex EzafeWithYeh();

    // As a word of its own: «وارد کن» ends in the same letters.
    [GeneratedRegex("(?<![\u0600-\u06FF])ردش? کن")]
    private static partial Regex Refusal();

    /// <summary>
    /// Case matters here: "ID" on its own matches, but "Id", "IDs" and "hidden" do not.
    /// </summary>
    [GeneratedRegex(@"شناسه|\bID\b")]
    private static partial Regex PlayerId();

    /// <summary>
    /// Any white space counts, a line break included: "Time :" is a fault and "Time:" is not.
    /// </summary>
    [GeneratedRegex(@"\s:")]
    private static partial Regex SpaceBeforeColon();
}
