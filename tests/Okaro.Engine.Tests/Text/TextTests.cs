/*
 * Covers text from logical order to placed glyphs: bidirectional ordering, wrapping, joined
 * letters across colour tags, best fit, outlines and number spacing. Most tests make a label,
 * change its settings and read its placed glyphs or mesh. A glyph's Character is an index into the
 * text without its colour tags, which lets tagged and plain sentences be compared directly. The
 * reading direction is static, so tests that change it measure first, set it back and then assert.
 */
using Okaro.Engine.UI;

namespace Okaro.Engine.Tests;

public sealed class TextTests : InterfaceTest
{
    private const string Mixed = "۱۲ کیسه Wheat و 25 XP (۵۰٪ جایزه)";
    private const string Tagged = "۱۲ کی<color=#ff0000>سه Wheat و 25</color> XP (۵۰٪ جایزه)";

    // A, B and C stand for Persian letters, so that both sides can be read here from left to right.
    [Theory]
    [InlineData("ABC 12 CA", "AC 12 CBA")]
    [InlineData("ABC 1,250.5!", "!1,250.5 CBA")]
    [InlineData("AB (xy) C", "C (xy) BA")]
    [InlineData("ABC AB x(y)", "x(y) BA CBA")]
    [InlineData("ABC xy (AB)", "(BA) xy CBA")]
    [InlineData("AB visited you.", "BA visited you.")]
    [InlineData("+۲۵ ۳/۱۰", "+۲۵ ۳/۱۰")]
    public void CharactersAreOrderedForDisplay(string logical, string display)
    {
        // Letters are swapped on both sides, so a row compares real Persian text. Numbers and
        // Latin words keep their own order inside a reversed line, and brackets are exchanged as
        // they turn round: (AB) is expected as (BA). The sentence "AB visited you." stays left to
        // right although it begins with Persian letters.
        Assert.Equal(Persian(display), Bidi.ToDisplayOrder(Persian(logical)));

        static string Persian(string text) => text.Replace('A', 'ا').Replace('B', 'ب').Replace('C', 'ج');
    }

    [Theory]
    [InlineData(Mixed)]
    [InlineData(Tagged)]
    public void AMixedSentenceIsOrderedAndWrappedFromTheRight(string sentence)
    {
        // The label is 1000 wide, enough for one line. The two halves below are written as seen
        // from left to right, so the sentence begins at the right end of firstHalf.
        var text = Label(sentence);
        // Brackets are listed as typed; the shaper mirrors their glyphs.
        string[] firstHalf = ["Wheat", " ", Backwards("کیسه"), " ", "۱۲"];
        string[] secondHalf = [")", Backwards("جایزه"), " ", "۵۰٪", "(", " ", "XP", " ", "25", " ", "و"];
        Assert.Equal([string.Concat(secondHalf) + " " + string.Concat(firstHalf)], DrawnLines(text));

        // The width fits the words up to XP with 5 to spare, so the bracketed part must move to a
        // second line. Entry 5 of secondHalf is the space at the break: it appears in neither
        // expected line, which is why the slices are [6..] and [..5].
        text.Node.Size = new Vector2(TextMeasurer.Measure("۱۲ کیسه Wheat و 25 XP", text.FontSize).X + 5, 100);
        Assert.Equal(
            [string.Concat(secondHalf[6..]) + " " + string.Concat(firstHalf), string.Concat(secondHalf[..5])],
            DrawnLines(text)
        );
    }

    [Fact]
    public void LettersJoinAcrossATagThatColoursOnlyItsOwn()
    {
        var (plain, tagged) = (Label(Mixed), Label(Tagged));
        // The tag opens in the middle of a word. Shaping must ignore it, so both labels have to
        // give the same glyphs at the same places.
        Assert.Equal(plain.PlacedGlyphs, tagged.PlacedGlyphs);
        // A letter standing alone has a different glyph from the same letter joined to its
        // neighbours. If the tag cut the word, the tagged label could end up with the isolated
        // form.
        var alone = Label("س").PlacedGlyphs.Single().Glyph.Id;
        Assert.NotEqual(
            alone,
            tagged.PlacedGlyphs.Single(placed => placed.Glyph.Character == Mixed.IndexOf('س')).Glyph.Id
        );

        // A glyph is a quad of four vertices. The coloured span has 13 characters, but its three
        // spaces draw nothing, which leaves 10 red quads.
        var redQuads = tagged.CurrentMesh().Vertices.ToArray().Count(vertex => vertex.Color == Color.Red) / 4;
        Assert.Equal("سهWheatو25".Length, redQuads);
    }

    [Fact]
    public void AsGivenTextIsNotReordered()
    {
        var text = Label(Mixed);
        text.Direction = TextDirection.AsGiven;
        Assert.Equal([Mixed], DrawnLines(text));
    }

    [Fact]
    public void BestFitIsTheLargestSizeThatKeepsWordsWholeEvenWhileInactive()
    {
        var text = Label("Extraordinary harvest", 120, 200);
        text.Node.SetActive(false);
        (text.FontSize, text.BestFit) = (60, true);

        // The longer word alone must fit in the 120 width. If it measured 6 at size 1, the fitted
        // size would be 20. The two words then take a line each, and the size is found without the
        // node being active.
        Assert.Equal(MathF.Floor(120 / TextMeasurer.Measure("Extraordinary", 1).X), text.FittedFontSize);
        Assert.Equal(2, text.LineCount);
    }

    /// <summary>
    /// A carriage return with its line feed counts as one break, so the second row has three lines,
    /// the middle one empty. The others hold an empty text, a closing tag with no opening one, an
    /// unknown colour, an unfinished tag and half of a surrogate pair; one line is still reported
    /// for them.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("a\r\n\nb", 3)]
    [InlineData("</color><color=nonsense>a<color", 1)]
    [InlineData("\ud83d ) \u200c", 1)]
    public void OddTextsAreStillLaidOut(string odd, int lines)
    {
        var text = Label(odd);
        // Running a frame takes the odd text through drawing as well, and any error logged there
        // fails the test on disposal.
        Host.Step();
        Assert.Equal(lines, text.LineCount);
    }

    [Fact]
    public void AllOutlinesAreDrawnBeforeAnyFill()
    {
        var text = Label("گندم");
        text.OutlineWidth = 0.1f;
        var edges = text.CurrentMesh().Vertices.ToArray().Select(vertex => vertex.Edge).ToArray();
        // Outline vertices carry a lower Edge than fill vertices, so a sorted sequence means that
        // no outline is painted over a neighbouring letter's fill. The next check rules out a mesh
        // where the values are equal throughout, which would also count as sorted.
        Assert.Equal(edges.Order(), edges);
        Assert.True(edges[0] < edges[^1]);
    }

    [Fact]
    public void ThePersianThousandsSeparatorStandsAboveTheBaselineWhereTheCommaSits()
    {
        var persian = Label("۲۰٬۰۰۰").PlacedGlyphs;
        var latin = Label("20,000").PlacedGlyphs;
        // Character 2 is the separator in both strings, after the digits 2 and 0. Only the Persian
        // one is raised; the digits around it stay on the baseline.
        Assert.True(persian.Single(placed => placed.Glyph.Character == 2).Glyph.Offset.Y > 0.2f);
        Assert.Equal(0, latin.Single(placed => placed.Glyph.Character == 2).Glyph.Offset.Y);
        Assert.All(
            persian.Where(placed => placed.Glyph.Character != 2),
            placed => Assert.Equal(0, placed.Glyph.Offset.Y)
        );
    }

    // One spacing wherever a count is written, and gaps wide enough that an outline does not close them.
    [Fact]
    public void APersianCountIsSpacedAlikePlainOrOutlined()
    {
        // Right-to-left reading makes the label write 6/18 in Persian with an en space on both
        // sides of the slash. The distance from the first pen position to the last then measures
        // that spacing.
        ReadingDirection.IsRightToLeft = true;
        var text = Label("6/18");
        var plain = text.PlacedGlyphs[^1].Pen.X - text.PlacedGlyphs[0].Pen.X;
        text.OutlineWidth = 0.11f;
        var outlined = text.PlacedGlyphs[^1].Pen.X - text.PlacedGlyphs[0].Pen.X;
        // Typed in Persian digits, the count gets no added spaces and serves as the base. Two en
        // spaces are nominally one em wide, so a gain of 0.8 of the font size leaves some
        // tolerance.
        var unspaced = Label("۶/۱۸");
        var bare = unspaced.PlacedGlyphs[^1].Pen.X - unspaced.PlacedGlyphs[0].Pen.X;
        // Set back before the assertions, since a failed one would leave the static direction on
        // for later tests.
        ReadingDirection.IsRightToLeft = false;
        Assert.Equal(plain, outlined);
        Assert.True(plain > bare + 0.8f * text.FontSize, $"{bare} then {plain}");
    }

    // At every width from one line down to the longest word, a joined name keeps to one line, where a plain space
    // lets the lines break inside it.
    [Theory]
    [InlineData("en", "Collect 4 eggs at the farm for Baba\u00A0Rahim today", "Baba\u00A0Rahim")]
    [InlineData("fa", "۳ تا تخم‌مرغ برای بابا\u00A0رحیم جمع کن", "بابا\u00A0رحیم")]
    public void ANameJoinedByANonBreakingSpaceIsNeverBroken(string language, string sentence, string name)
    {
        ReadingDirection.IsRightToLeft = language == "fa";
        // The control case: with plain spaces the name has to break at some width, or the second
        // result would prove nothing. Replacing one character by another keeps the length, so the
        // name's position is the same in both sentences.
        var broken = BreaksSomewhere(sentence.Replace('\u00A0', ' '), name.Replace('\u00A0', ' '));
        var joined = BreaksSomewhere(sentence, name);
        ReadingDirection.IsRightToLeft = false;
        Assert.True(broken);
        Assert.False(joined);
    }

    private bool BreaksSomewhere(string sentence, string name)
    {
        var text = Label(sentence, height: 1000);
        var start = sentence.IndexOf(name, StringComparison.Ordinal);
        var end = start + name.Length;
        // A non-breaking space does not split here, so a joined name counts as one word and the
        // loop stops before the label becomes too narrow for it.
        var narrowest = sentence.Split(' ').Max(word => TextMeasurer.Measure(word, text.FontSize).X);
        for (var width = TextMeasurer.Measure(sentence, text.FontSize).X; width > narrowest; width -= 4)
        {
            text.Node.Size = new Vector2(width, 1000);
            // The name is broken when its characters stand at more than one pen height. The query
            // runs at Count, after the new width has been set.
            var lines = text
                .PlacedGlyphs.Where(placed => placed.Glyph.Character >= start && placed.Glyph.Character < end)
                .Select(placed => placed.Pen.Y)
                .Distinct();
            if (lines.Count() > 1)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Reverses by UTF-16 unit, which suits the short Persian words used here; it would tear
    /// surrogate pairs apart.
    /// </summary>
    private static string Backwards(string word) => string.Concat(word.Reverse());

    /// <summary>
    /// Rebuilds what is seen on each line by grouping glyphs by pen height and looking their
    /// characters up in Mixed. It therefore works just for labels that show Mixed or Tagged.
    /// </summary>
    private static string[] DrawnLines(TextView text) =>
        [
            .. text
                .PlacedGlyphs.GroupBy(placed => placed.Pen.Y)
                .Select(line => string.Concat(line.Select(placed => Mixed[placed.Glyph.Character]))),
        ];
}
