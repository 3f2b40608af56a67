/*
 * Gives each character of a paragraph the level by which Reorder later puts a line into display
 * order. ResolveLevels classifies the characters once, then hands the same array through five
 * steps that overwrite it in place. Each step relies on what the earlier ones left, so their order
 * matters: numbers are joined before leftover signs turn neutral, and brackets are settled before
 * other neutrals.
 */
using static Okaro.Engine.UI.BidiClass;

namespace Okaro.Engine.UI;

public static partial class Bidi
{
    /// <summary>Gives each character of a paragraph its level: odd ones run right to left.</summary>
    internal static void ResolveLevels(ReadOnlySpan<char> text, bool rightToLeft, Span<byte> levels)
    {
        var paragraph = rightToLeft ? Right : Left;
        var classes = new BidiClass[text.Length];
        for (var i = 0; i < text.Length; i++)
            classes[i] = Classify(text[i]);

        ResolveMarksAndArabic(classes, paragraph);
        JoinNumbers(classes);
        ResolveLatinNumbers(classes, paragraph);
        ResolveBrackets(text, classes, paragraph);
        ResolveNeutrals(classes, paragraph);

        // No neutral is left by now, so level 2 holds numbers, and Latin in a right-to-left
        // paragraph. Reorder reverses level 2 twice, so 123 still reads from the left.
        for (var i = 0; i < text.Length; i++)
            levels[i] = (byte)(
                classes[i] == Right ? 1
                : classes[i] == Left && !rightToLeft ? 0
                : 2
            );
    }

    // Rules W1 to W3.
    private static void ResolveMarksAndArabic(Span<BidiClass> classes, BidiClass paragraph)
    {
        var strong = paragraph;
        for (var i = 0; i < classes.Length; i++)
        {
            // Read before the class is rewritten, so digits after an Arabic letter become
            // ArabicNumber even though the letter itself becomes Right.
            if (classes[i] is Left or Right or ArabicLetter)
                strong = classes[i];
            classes[i] = classes[i] switch
            {
                Mark => i == 0 ? paragraph : classes[i - 1],
                EuropeanNumber when strong == ArabicLetter => ArabicNumber,
                ArabicLetter => Right,
                var other => other,
            };
        }
    }

    // Rules W4 and W5: separators inside a number, and percent or currency signs beside it, belong to it.
    private static void JoinNumbers(Span<BidiClass> classes)
    {
        for (var i = 1; i < classes.Length - 1; i++)
        {
            // In 12:30 the colon joins the number; in 1,,2 neither comma does, as both neighbours
            // must be the same number class.
            var joins =
                (classes[i - 1], classes[i])
                is
                    (EuropeanNumber, NumberSign or NumberSeparator)
                    or
                    (ArabicNumber, NumberSeparator);
            if (joins && classes[i + 1] == classes[i - 1])
                classes[i] = classes[i - 1];
        }
        // Each pass sees its own changes, so whole runs join: forwards for 5%%, backwards for $$5.
        for (var i = 1; i < classes.Length; i++)
            if (classes[i] == NumberTerminator && classes[i - 1] == EuropeanNumber)
                classes[i] = EuropeanNumber;
        for (var i = classes.Length - 2; i >= 0; i--)
            if (classes[i] == NumberTerminator && classes[i + 1] == EuropeanNumber)
                classes[i] = EuropeanNumber;
    }

    // Rules W6 and W7.
    private static void ResolveLatinNumbers(Span<BidiClass> classes, BidiClass paragraph)
    {
        var strong = paragraph;
        foreach (ref var current in classes)
        {
            // A number after Latin becomes Left, so the space in "HP 20" lies between two Lefts
            // and the words keep their order in a right-to-left paragraph.
            if (current is Left or Right)
                strong = current;
            else if (current is NumberSign or NumberSeparator or NumberTerminator)
                current = Neutral;
            else if (current == EuropeanNumber && strong == Left)
                current = Left;
        }
    }

    // Rule N0: the two halves of a pair of brackets take the same direction.
    private static void ResolveBrackets(ReadOnlySpan<char> text, Span<BidiClass> classes, BidiClass paragraph)
    {
        foreach (var (open, close) in FindBracketPairs(text))
        {
            // Stops at the first class that agrees with the paragraph. Otherwise it ends as the
            // opposite direction, or as Neutral, which leaves the pair to ResolveNeutrals.
            var inside = Neutral;
            for (var i = open + 1; i < close && inside != paragraph; i++)
                if (classes[i] != Neutral)
                    inside = DirectionOf(classes[i]);
            if (inside == Neutral)
                continue;

            // Contents against the paragraph's direction turn the brackets only if the text before
            // them runs that way too; with nothing before, the paragraph decides.
            var previous = classes[..open].ToArray().LastOrDefault(current => current != Neutral, paragraph);
            classes[open] = classes[close] = inside == paragraph ? paragraph : DirectionOf(previous);
        }
    }

    private static List<(int Open, int Close)> FindBracketPairs(ReadOnlySpan<char> text)
    {
        List<(int, int)> pairs = [];
        List<(int Kind, int Index)> open = [];
        for (var i = 0; i < text.Length; i++)
        {
            if (Opening.IndexOf(text[i], 0, BracketKinds) is >= 0 and var opened)
                open.Add((opened, i));
            else if (Closing.IndexOf(text[i], 0, BracketKinds) is >= 0 and var closed)
            {
                // Brackets opened after the match are dropped with it: ([)] gives only the pair 0
                // and 2.
                var match = open.FindLastIndex(bracket => bracket.Kind == closed);
                if (match < 0)
                    continue;
                pairs.Add((open[match].Index, i));
                open.RemoveRange(match, open.Count - match);
            }
        }
        // Pairs were found by closing bracket; sorted by opening one, an outer pair is settled
        // before those inside it.
        pairs.Sort();
        return pairs;
    }

    // Rules N1 and N2.
    private static void ResolveNeutrals(Span<BidiClass> classes, BidiClass paragraph)
    {
        for (var start = 0; start < classes.Length; start++)
        {
            var end = start;
            while (end < classes.Length && classes[end] == Neutral)
                end++;
            var before = start == 0 ? paragraph : DirectionOf(classes[start - 1]);
            var after = end == classes.Length ? paragraph : DirectionOf(classes[end]);
            classes[start..end].Fill(before == after ? before : paragraph);
            start = end;
        }
    }

    /// <summary>
    /// Numbers count as Right. Neutral would too, so callers rule it out first.
    /// </summary>
    private static BidiClass DirectionOf(BidiClass resolved) => resolved == Left ? Left : Right;
}
