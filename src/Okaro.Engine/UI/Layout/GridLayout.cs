namespace Okaro.Engine.UI;

/// <summary>Arranges children in cells of one size, row by row; with a fixed number of rows, column by column.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>Cells computed to fill a panel exactly must not lose a column to rounding.</summary>
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>With neither this nor <see cref="Rows"/> set, as many columns as fit.</summary>
    public int Columns { get; set; }
    public int Rows { get; set; }

    private bool FillsColumnsFirst => Rows > 0 && Columns <= 0;
    private Vector2 Pitch => CellSize + Spacing;

    private protected override int SettingsFingerprint() => HashCode.Combine(CellSize, Spacing, Columns, Rows);

    private protected override Vector2 Measure(List<Node> children)
    {
        var (columns, rows) = Shape(children.Count);
        return Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * Pitch - Spacing);
    }

    private protected override void Arrange(List<Node> children)
    {
        var (columns, rows) = Shape(children.Count);
        var origin = (Inner.Size - Measure(children)) * ChildAlignment.Slack();
        for (var i = 0; i < children.Count; i++)
        {
            var (column, row) = FillsColumnsFirst ? (i / rows, i % rows) : (i % columns, i / columns);
            Put(children[i], origin + new Vector2(IsMirrored ? columns - 1 - column : column, row) * Pitch, CellSize);
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        var limit =
            FillsColumnsFirst ? Rows
            : Columns > 0 ? Columns
            : (int)((Inner.Width + Spacing.X + Tolerance) / Pitch.X);
        var perLine = Math.Max(1, Math.Min(limit, count));
        var lines = (count + perLine - 1) / perLine;
        return FillsColumnsFirst ? (lines, perLine) : (perLine, lines);
    }
}
