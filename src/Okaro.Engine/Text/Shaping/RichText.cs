/*
 * Splits a tagged text into its plain characters and a parallel list of colours, so that later
 * steps index both by the same position. Parse walks the tags in order, copying the text before
 * each with the colour then in force, and keeps the outer colours on a stack.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Okaro.Engine.UI;

/// <summary>A text without its colour tags, and the colour that they gave each character.</summary>
internal sealed partial record RichText(string Plain, IReadOnlyList<Color?>? Colors = null)
{
    private static readonly Dictionary<string, string> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = "#000000",
        ["white"] = "#ffffff",
        ["grey"] = "#808080",
        ["red"] = "#e0352b",
        ["green"] = "#3f9b1c",
        ["blue"] = "#2a7fd4",
        ["yellow"] = "#ffd93b",
        ["orange"] = "#f58a1f",
        ["purple"] = "#9b4fd0",
        ["brown"] = "#7a4520",
    };

    /// <summary>An unclosed tag holds to the end; a tag with an unknown colour keeps the colour around it.</summary>
    public static RichText Parse(string text)
    {
        // Without a tag Colors stays null, which spares a list; inside the list, null marks a
        // character that no tag coloured.
        if (!text.Contains('<'))
            return new RichText(text);

        var plain = new StringBuilder();
        List<Color?> colors = [];
        Stack<Color?> outer = [];
        Color? current = null;
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            AppendUpTo(tag.Index);
            position += tag.Length;
            // An unknown colour is pushed too, so that its closing tag pops the right entry. A
            // closing tag with nothing open leaves current null.
            if (tag.Groups[1].Success)
            {
                outer.Push(current);
                current = ParseColor(tag.Groups[1].Value) ?? current;
            }
            else
                outer.TryPop(out current);
        }
        AppendUpTo(text.Length);
        return new RichText(plain.ToString(), colors);

        void AppendUpTo(int end)
        {
            plain.Append(text, position, end - position);
            colors.AddRange(Enumerable.Repeat(current, end - position));
            position = end;
        }
    }

    private static Color? ParseColor(string value) =>
        Color.TryParse(NamedColors.GetValueOrDefault(value, value), out var color) ? color : null;

    /// <summary>
    /// Whatever does not match, such as a lone &lt;, stays in the plain text.
    /// </summary>
    [GeneratedRegex("""<color="?(#?\w+)"?>|</color>""", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
