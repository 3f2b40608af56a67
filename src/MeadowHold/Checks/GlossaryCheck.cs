using System.Text.RegularExpressions;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>
/// Holds every text to the glossary: where a thing has two words, players take them for two things. The texts of
/// content/text, those that the data gives in both languages (the neighbours' words), and the Persian that the client's
/// code writes itself are read, and each word that the glossary refuses is named with its file and line.
/// </summary>
internal static partial class GlossaryCheck
{
    private const string LETTER = @"[\p{L}\p{M}\u200C]";

    public static IEnumerable<ContentFault> FaultsOf(
        Glossary glossary,
        TextTable texts,
        GameContent? content,
        SourceLine[] code
    )
    {
        var terms = glossary.Entries.SelectMany(Term.Of).ToArray();
        var written = texts
            .Entries.Select(text => new Written(
                text.Source,
                $"the text '{text.Key}'",
                text.Key,
                text.English,
                text.Persian
            ))
            .Concat(content is null ? [] : InData(content))
            .Concat(InCode(code));
        return written.SelectMany(text =>
            terms.SelectMany(term => term.FaultsIn(text)).DistinctBy(fault => fault.Message)
        );
    }

    /// <summary>The texts that the data writes out in both languages, such as what the neighbours say.</summary>
    private static IEnumerable<Written> InData(GameContent content) =>
        content
            .Topics.Values.SelectMany(topic => topic.Descendants())
            .OfType<ContentMap>()
            .Where(map =>
                map.Members.Count == 2 && map.Optional("en") is ContentValue && map.Optional("fa") is ContentValue
            )
            .Select(map => new Written(map.Source, "the text", null, map["en"].Text, map["fa"].Text));

    /// <summary>The Persian that code puts together, such as a count read as a word.</summary>
    private static IEnumerable<Written> InCode(SourceLine[] code) =>
        from line in code
        from literal in Literal().Matches(line.Text)
        where PersianLetter().IsMatch(literal.Value)
        select new Written(line.Source, "the code", null, "", literal.Value);

    /// <summary>A text as it was written, in one place.</summary>
    private sealed record Written(SourceLocation Source, string Name, string? Key, string English, string Persian);

    /// <summary>One refused word, and the thing's own word in the same language.</summary>
    private sealed record Term(GlossaryEntry Entry, bool IsPersian, Regex Variant, Regex? Own)
    {
        public static IEnumerable<Term> Of(GlossaryEntry entry) =>
            entry.Refused.Select(refused =>
            {
                var isPersian = PersianLetter().IsMatch(refused);
                var own = isPersian ? entry.Persian : entry.English;
                return new Term(entry, isPersian, AsWord(refused), own is null ? null : AsWord(own + "*"));
            });

        public IEnumerable<ContentFault> FaultsIn(Written text)
        {
            if (text.Key is { } key ? !Concerns(key) : Entry.Texts.Count > 0)
                yield break;
            var written = IsPersian ? text.Persian : text.English;
            var owns = Own?.Matches(written).ToArray() ?? [];
            foreach (Match found in Variant.Matches(written))
            {
                if (!owns.Any(own => own.Index < found.Index + found.Length && found.Index < own.Index + own.Length))
                    yield return new(text.Source, $"{text.Name} says {Quoted(found.Value)} {Instead()}");
            }
        }

        private bool Concerns(string key) =>
            Entry.Texts.Count == 0 || Entry.Texts.Any(start => key.StartsWith(start, StringComparison.Ordinal));

        private string Instead() =>
            (
                (IsPersian ? Entry.Persian : Entry.English) is { } own
                    ? $"where the game's word for {Entry.Thing} is {Quoted(own)}"
                    : $"where the game has no such word for {Entry.Thing}"
            ) + $" ({Path.GetFileName(Entry.Source.File)}:{Entry.Source.Line})";

        private string Quoted(string word) => IsPersian ? $"«{word}»" : $"\"{word}\"";
    }

    /// <summary>
    /// A word as a word of its own, whatever joins its parts; a final "*" lets it go on («دفترمو», "tapped"). Written in
    /// small letters it is found in any case, with a capital only as written ("ID" but not "id").
    /// </summary>
    private static Regex AsWord(string word)
    {
        var goesOn = word.EndsWith('*');
        var parts = word.TrimEnd('*').Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Regex.Escape);
        var pattern = $@"(?<!{LETTER}){string.Join(@"[\s\u00A0]+", parts)}{(goesOn ? LETTER + "*" : $"(?!{LETTER})")}";
        return new(pattern, word.Any(char.IsUpper) ? RegexOptions.None : RegexOptions.IgnoreCase);
    }

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""")]
    private static partial Regex Literal();

    [GeneratedRegex("[\u0620-\u064A\u067E-\u06D3]")]
    private static partial Regex PersianLetter();
}
