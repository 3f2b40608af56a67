namespace Okaro.Logic.MapSystem;

/// <summary>A rectangle of cells, from its first column and row up to but not including its ends.</summary>
/// <remarks>These are the cells that the grid's world arithmetic gives for any tile size above one unit.</remarks>
public readonly record struct Footprint(int FirstX, int FirstY, int EndX, int EndY)
{
    private const float QuarterTurnTolerance = 0.000001f;

    public bool IsEmpty => EndX <= FirstX || EndY <= FirstY;

    /// <summary>The cells that an object blocks. At the near edges it is shifted inward, at the far ones cut.</summary>
    public static Footprint Blocked(GridPosition position, GridBound bound, int xSize, int ySize)
    {
        var firstX = Math.Max(0, First(position.X, bound.X));
        var firstY = Math.Max(0, First(position.Y, bound.Y));
        return new(firstX, firstY, Math.Min(firstX + bound.X, xSize), Math.Min(firstY + bound.Y, ySize));
    }

    /// <summary>The cells that the free test reads. It never reads the last column or the last row.</summary>
    public static Footprint Tested(GridPosition position, GridBound bound, int xSize, int ySize)
    {
        var firstX = First(position.X, bound.X);
        var firstY = First(position.Y, bound.Y);
        return new(
            Math.Clamp(firstX, 0, xSize - 1),
            Math.Clamp(firstY, 0, ySize - 1),
            Math.Clamp(firstX + bound.X, 0, xSize - 1),
            Math.Clamp(firstY + bound.Y, 0, ySize - 1)
        );
    }

    /// <summary>The bound as it lies on the grid: its sides change places at 90 and 270 degrees, but not at -90.</summary>
    public static GridBound Rotate(GridBound bound, float yaw)
    {
        var turn = yaw % 360;
        var isQuarter =
            Math.Abs(turn - 90) < 90 * QuarterTurnTolerance || Math.Abs(turn - 270) < 270 * QuarterTurnTolerance;
        return isQuarter ? new GridBound(bound.Y, bound.X, bound.Height) : bound;
    }

    public bool Overlaps(Footprint other) =>
        !IsEmpty
        && !other.IsEmpty
        && FirstX < other.EndX
        && other.FirstX < EndX
        && FirstY < other.EndY
        && other.FirstY < EndY;

    // An even size has its extra cell on the far side. The limit keeps a wrapped position from overflowing.
    private static int First(uint centre, int size) => (int)Math.Min(centre, int.MaxValue / 2) - (size - 1) / 2;
}
