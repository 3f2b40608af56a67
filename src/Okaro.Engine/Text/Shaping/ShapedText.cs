using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Okaro.Engine.UI;

/// <summary>A text shaped once, in ems, so that it can be wrapped at any size without shaping it again.</summary>
internal sealed class ShapedText
{
    /// <summary>The height of a line, with room for Persian's tall and deep letters.</summary>
    public const float LineHeight = 1.3f;

    /// <summary>From the top of a line down to its baseline.</summary>
    public const float Ascent = 0.96f;

    private const float Tolerance = 0.001f;

    private readonly RichText source;
    private readonly List<Glyph> glyphs = [];

    /// <summary>Where each paragraph starts, and whether it reads from the right.</summary>
    private readonly List<(int Start, bool RightToLeft)> paragraphs = [];

    /// <summary>The width of everything before each character.</summary>
    private readonly float[] widthBefore;

    public ShapedText(string text, bool bold, bool richText, TextDirection direction)
    {
        long start = Stopwatch.GetTimestamp();
        text = text.Replace("\r\n", "\n").Replace('\r', '\n').Replace('\t', ' ');
        source = richText ? RichText.Parse(text) : new RichText(text);
        Typeface = Typeface.Of(bold);
        foreach (var paragraph in Plain.AsSpan().Split('\n'))
            ShapeParagraph(paragraph.Start.Value, paragraph.End.Value, direction);

        widthBefore = new float[Plain.Length + 1];
        foreach (var glyph in glyphs)
            widthBefore[glyph.Character + 1] += glyph.Advance;
        for (var i = 1; i < widthBefore.Length; i++)
            widthBefore[i] += widthBefore[i - 1];
        MakingCosts.Shape(start);
    }

    public Typeface Typeface { get; }
    public string Plain => source.Plain;

    public Color? ColorAt(int character) => source.Colors?[character];

    /// <summary>Breaks the text into lines of at most a width; false when a word had to be split for it.</summary>
    public bool Wrap(float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        int start = 0,
            lastSpace = -1;
        for (var i = 0; i < Plain.Length; i++)
        {
            if (Plain[i] == '\n')
                EndLine(i, i + 1);
            else if (Plain[i] == ' ')
                lastSpace = i;
            else
            {
                if (lastSpace > start && Overflows(i))
                    EndLine(TrimSpaces(start, lastSpace), lastSpace + 1);
                if (i > start && Overflows(i) && Width(i, i + 1) > 0)
                {
                    EndLine(i, i);
                    wordsAreWhole = false;
                }
            }
        }
        EndLine(Plain.Length, Plain.Length);
        return wordsAreWhole;

        bool Overflows(int character) => Width(start, character + 1) > maxWidth + Tolerance;

        void EndLine(int end, int next)
        {
            lines.Add(new TextLine(start, end, Width(start, end)));
            start = next;
        }
    }

    /// <summary>Appends a line's glyphs as they stand from left to right.</summary>
    public void AppendInDisplayOrder(TextLine line, List<Glyph> result)
    {
        var first = result.Count;
        foreach (var glyph in glyphs)
            if (glyph.Character >= line.Start && glyph.Character < line.End)
                result.Add(glyph);

        var added = CollectionsMarshal.AsSpan(result)[first..];
        var levels = added.Length <= 1024 ? stackalloc byte[added.Length] : new byte[added.Length];
        for (var i = 0; i < added.Length; i++)
            levels[i] = added[i].Level;
        Bidi.Reorder(added, levels);
    }

    /// <summary>Whether the paragraph that holds the character reads from the right.</summary>
    public bool ReadsRightToLeftAt(int character)
    {
        var rightToLeft = false;
        foreach (var paragraph in paragraphs)
        {
            if (paragraph.Start > character)
                break;
            rightToLeft = paragraph.RightToLeft;
        }
        return rightToLeft;
    }

    private float Width(int start, int end) => widthBefore[end] - widthBefore[start];

    private int TrimSpaces(int start, int end) => start + Plain.AsSpan(start, end - start).TrimEnd(' ').Length;

    private void ShapeParagraph(int start, int end, TextDirection direction)
    {
        var paragraph = Plain.AsSpan(start, end - start);
        var levels = new byte[paragraph.Length];
        var asGiven = direction == TextDirection.AsGiven;
        var rightToLeft =
            direction == TextDirection.Automatic
                ? Bidi.ReadsRightToLeft(paragraph)
                : direction == TextDirection.RightToLeft;
        if (!asGiven)
            Bidi.ResolveLevels(paragraph, rightToLeft, levels);
        paragraphs.Add((start, rightToLeft && !asGiven));

        for (int run = 0, i = 1; i <= levels.Length; i++)
        {
            if (i < levels.Length && levels[i] == levels[run])
                continue;
            Typeface.Shape(Plain, start + run, i - run, levels[run], asGiven, glyphs);
            run = i;
        }
    }
}
