namespace Okaro.Engine.UI;

/// <summary>Measures text as a <see cref="TextView"/> would draw it without wrapping.</summary>
public static class TextMeasurer
{
    public static Vector2 Measure(
        string text,
        float fontSize,
        bool bold = false,
        TextDirection direction = TextDirection.Automatic
    )
    {
        List<TextLine> lines = [];
        new ShapedText(text, bold, richText: true, direction).Wrap(float.PositiveInfinity, lines);
        return new Vector2(lines.Max(line => line.Width), lines.Count * ShapedText.LineHeight) * fontSize;
    }
}
