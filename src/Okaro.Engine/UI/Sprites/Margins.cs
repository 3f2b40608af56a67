namespace Okaro.Engine;

/// <summary>A distance for each edge of a rectangle.</summary>
public record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float all) : this(all, all, all, all) { }

    public Margins(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>Both side margins, and both end margins, together.</summary>
    public readonly Vector2 Total => new(Left + Right, Top + Bottom);

    public readonly Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}
