namespace Okaro.UI;

/// <summary>
/// Where a toast rises so that it hides no button of the window in front: where it always rose if that is clear, else,
/// whole on the window's panel, in the tallest band across it that holds no button, else in the widest such column.
/// All in the screen's logical pixels.
/// </summary>
internal readonly record struct ToastPath(Vector2 From, Vector2 To, float Widest, Rect Area)
{
    private const float GAP = 16f;

    // The width follows the window's shape.
    private static Rect Whole => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>The rectangle the pill sweeps on its way.</summary>
    public Rect Swept(Vector2 size) =>
        Rect.Between(Vector2.Min(From, To) - size / 2f, Vector2.Max(From, To) + size / 2f);

    /// <summary>A path on the panel of the window in front, or on the whole screen when there is none.</summary>
    public static ToastPath Clear(
        Vector2 size,
        float rise,
        IReadOnlyList<Rect> buttons,
        float widest,
        Rect? panel = null,
        IReadOnlyList<Rect>? hud = null
    )
    {
        var centre = Whole.Center;
        var straight = new ToastPath(centre, centre + new Vector2(0, rise), widest, Whole);
        if (Fits(straight, size, buttons))
            return straight;
        var area = panel?.Intersection(Whole) ?? Whole;
        var (low, high) = LongestFree(buttons.Select(rect => (rect.Y, rect.YMax)), area.Y, area.YMax);
        if (high - low >= size.Y + 2 * GAP)
        {
            var from = new Vector2(area.Center.X, low + GAP + size.Y / 2f);
            var climb = Math.Min(rise, high - low - size.Y - 2 * GAP);
            return new ToastPath(from, from + new Vector2(0, climb), Math.Min(widest, area.Width - 2 * GAP), area);
        }
        var (left, right) = LongestFree(buttons.Select(rect => (rect.X, rect.XMax)), area.X, area.XMax);
        // A column narrower than the narrowest pill leaves it over a button's edge rather than off the screen's.
        var middle = Math.Clamp((left + right) / 2f, size.X / 2f, Math.Max(size.X / 2f, Whole.Width - size.X / 2f));
        var start = new Vector2(middle, centre.Y - rise / 2f);
        var column = new ToastPath(start, start + new Vector2(0, rise), right - left - 2 * GAP, area);
        return Fits(column, size, buttons) ? column : AtTheSide(column, size, rise, [.. buttons, .. hud ?? []]);
    }

    /// <summary>
    /// Where the pill is wider than its column and would lie over the ends of what stands beside it, it keeps to the
    /// tallest stretch of its own width that nothing crosses, the HUD's buttons at the screen's edge neither, and rises
    /// less; where there is none, it keeps the column.
    /// </summary>
    private static ToastPath AtTheSide(ToastPath column, Vector2 size, float rise, IReadOnlyList<Rect> obstacles)
    {
        var (left, right) = (column.From.X - size.X / 2f, column.From.X + size.X / 2f);
        var (low, high) = LongestFree(
            obstacles.Where(rect => rect.X < right && rect.XMax > left).Select(rect => (rect.Y, rect.YMax)),
            column.Area.Y,
            column.Area.YMax
        );
        if (high - low < size.Y + 2 * GAP)
            return column;
        var from = new Vector2(column.From.X, low + GAP + size.Y / 2f);
        var climb = Math.Min(rise, high - low - size.Y - 2 * GAP);
        return column with { From = from, To = from + new Vector2(0, climb) };
    }

    /// <summary>Whether the pill, as it rises along the path, stays on its panel and off every button.</summary>
    public static bool Fits(ToastPath path, Vector2 size, IReadOnlyList<Rect> buttons)
    {
        var swept = path.Swept(size);
        return path.Area.Intersection(swept) == swept && !buttons.Any(swept.Overlaps);
    }

    /// <summary>The longest stretch between the two ends that none of the spans covers.</summary>
    private static (float From, float To) LongestFree(IEnumerable<(float From, float To)> spans, float start, float end)
    {
        var best = (From: start, To: start);
        var free = start;
        foreach (var (from, to) in spans.OrderBy(span => span.From).Append((end, end)))
        {
            if (Math.Min(from, end) - free > best.To - best.From)
                best = (free, Math.Min(from, end));
            free = Math.Max(free, to);
        }
        return best;
    }
}
