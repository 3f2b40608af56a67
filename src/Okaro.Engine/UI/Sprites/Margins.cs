namespace Okaro.Engine;

/// <summary>A distance for each edge of a rectangle.</summary>
public record struct Margins(float Left, float Bottom, float Right, float Top)
{
    public Margins(float all)
        : this(all, all, all, all) { }

    public Margins(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>Both side margins, and both end margins, together.</summary>
    public readonly Vector2 Total => new(Left + Right, Top + Bottom);

    /// <summary>From no number, one for all edges, two for sides and ends, or all four.</summary>
    public static Margins From(float[] numbers) =>
        numbers switch
        {
            [] => default,
            [var all] => new(all),
            [var sides, var ends] => new(sides, ends),
            [var left, var bottom, var right, var top] => new(left, bottom, right, top),
            _ => throw new FormatException("one, two or four numbers are expected"),
        };

    public readonly Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
