/*
 * Checks the glossary check itself on a small made-up glossary, and then runs it on the shipped
 * content. The first test writes the glossary and one text table into a temporary folder, loads
 * both, adds two lines of client code and compares the faults with the words listed beside the
 * texts. The second test expects no fault in the real glossary, texts, content and client sources.
 */
using System.Text.RegularExpressions;
using Okaro.Engine;
using Okaro.Server.Content;

namespace MeadowHold.Tests.Content;

/// <summary>The texts, the data's lines and the client's Persian hold to the glossary's one word for each thing.</summary>
public sealed partial class GlossaryCheckTests : IDisposable
{
    /// <summary>
    /// A trailing star refuses a word by its beginning, so "tap*" catches "Tapping". An entry with
    /// texts is refused only under keys that start so: حذف is a fault in comments.remove but not in
    /// friends.remove.
    /// </summary>
    private const string Words = """
        the quest book: { en: quest book, fa: دفتر کارها, not: [notebook, "دفتر*"] }
        a click: { en: click, fa: بزن, not: [tap*] }
        an overgrown plot: { en: overgrown plot, not: [new land] }
        a player's code: { en: player code, not: [ID] }
        the bin of a comment: { fa: پاک کن, not: [حذف], texts: [comments.] }
        one of a thing: { fa: یه, not: [یک] }
        """;

    // Each line's words that the glossary refuses, in the order that the check names them.
    private static readonly (string Text, string[] Refused)[] Texts =
    [
        ("""book.take: { en: "Take my notebook.", fa: "این دفترمو بگیر." }""", ["notebook", "دفترمو"]),
        ("""book.open: { en: "Open the Quest book.", fa: "دفتر کارهامو باز کن." }""", []),
        ("""book.tap: { en: "Tapping twice: the id of it.", fa: "رو دفتر کارها بزن." }""", ["Tapping"]),
        ("""code.mine: { en: "Your ID", fa: "کد بازیکن" }""", ["ID"]),
        ("""land.title: { en: "New\u00A0Land", fa: "یه زمین" }""", ["New\u00A0Land"]),
        ("""comments.remove: { en: "Remove", fa: "حذف" }""", ["حذف"]),
        ("""friends.remove: { en: "Remove", fa: "حذف" }""", []),
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("glossary").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachRefusedWordIsNamedAtItsLineInEitherLanguage()
    {
        Directory.CreateDirectory(Path.Combine(folder, "text"));
        File.WriteAllText(Path.Combine(folder, "glossary.yaml"), Words);
        var texts = Path.Combine(folder, "text", "all.yaml");
        File.WriteAllLines(texts, Texts.Select(text => text.Text));
        // Only the first of these breaks the glossary, with یک; the second must give no fault.
        SourceLine[] code =
        [
            new(new("Sentences.cs", 7), """private const string ONE = "یک";"""),
            new(new("Sentences.cs", 8), """private const string MANY = "%%\u00A0تا";"""),
        ];

        var faults = GlossaryCheck.FaultsOf(
            Glossary.Load(Path.Combine(folder, "glossary.yaml")),
            TextTable.Load(Path.Combine(folder, "text")),
            content: null,
            code
        );

        // The order counts: faults of the texts come first, line by line, and those of the code
        // follow.
        string[] expected =
        [
            .. Texts.SelectMany((text, index) => text.Refused.Select(word => $"{texts}:{index + 1} {word}")),
            "Sentences.cs:7 یک",
        ];
        // The refused word is cut out of the message, so the comparison covers place and word but
        // not the rest of the wording.
        Assert.Equal(expected, faults.Select(fault => $"{fault.Source} {Said().Match(fault.Message).Groups[1]}"));
        // A single digit is enough for the line number, as the glossary above has six lines.
        Assert.All(
            faults,
            fault => Assert.Matches(@"where the game's word for .+ is .+ \(glossary\.yaml:\d\)$", fault.Message)
        );
    }

    [Fact]
    public void TheShippedContentHoldsToItsGlossary() =>
        Assert.Empty(
            GlossaryCheck.FaultsOf(
                Glossary.Load(ContentFolder.Of("glossary.yaml")),
                TextTable.Load(ContentFolder.Of("text")),
                GameContent.Load(ContentFolder.Root),
                SourceLine.OfClient()
            )
        );

    /// <summary>
    /// Takes the shortest run between straight quotes or guillemets that stands before "where",
    /// which is the word as the text spells it.
    /// </summary>
    [GeneratedRegex("says [\"«](.+?)[\"»] where")]
    private static partial Regex Said();
}
