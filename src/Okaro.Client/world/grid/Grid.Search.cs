/*
 * Looks for room in widening steps: the wanted cell itself, then four places one footprint away,
 * then squares of growing reach around the cell. After the first test, candidates are kept inward
 * of the map's edges, and IsAreaFree judges each one.
 */
namespace Okaro.Logic.MapSystem;

// Finding room for a footprint.
public sealed partial class Grid
{
    /// <summary>A free place near a cell; null when the map has none.</summary>
    public GridPosition? FindNearestFreePosition(GridPosition center, GridBound bound)
    {
        if (IsAreaFree(center, bound))
            return center;

        var start = GetNearestGridPosition(GetWorldPosition(center), bound);
        var found = FindFreeNeighbor(start, bound);
        // Each square contains the smaller ones and is scanned column by column from its low
        // corner, so a hit is the first in that order, not necessarily the closest.
        for (var reach = Math.Max(bound.HalfX, bound.HalfY); found is null && reach < Math.Max(XSize, YSize); reach++)
            found = FindFreeInSquare(start, bound, reach);
        return found;
    }

    /// <summary>
    /// The cell is a long so that a negative offset cannot wrap round. With margin 1 and 20 cells,
    /// -2 gives 1, 7 stays 7 and 25 gives 19.
    /// </summary>
    private static uint KeepInside(long cell, int margin, int cellCount) =>
        uint.CreateSaturating(cell < margin ? margin : Math.Min(cell, cellCount - margin));

    private GridPosition? FindFreeNeighbor(GridPosition start, GridBound bound)
    {
        ReadOnlySpan<GridPosition> neighbors =
        [
            start.SetY(RowAt(start, bound, bound.Y)),
            start.SetY(RowAt(start, bound, -bound.Y)),
            start.SetX(ColumnAt(start, bound, -bound.X)),
            start.SetX(ColumnAt(start, bound, bound.X)),
        ];
        foreach (var neighbor in neighbors)
        {
            if (IsAreaFree(neighbor, bound))
                return neighbor;
        }
        return null;
    }

    private GridPosition? FindFreeInSquare(GridPosition start, GridBound bound, int reach)
    {
        var first = new GridPosition(ColumnAt(start, bound, -reach), RowAt(start, bound, -reach));
        var last = new GridPosition(ColumnAt(start, bound, reach), RowAt(start, bound, reach));
        for (var x = first.X; x <= last.X; x++)
        for (var y = first.Y; y <= last.Y; y++)
        {
            if (IsAreaFree(new GridPosition(x, y), bound))
                return new GridPosition(x, y);
        }
        return null;
    }

    private uint ColumnAt(GridPosition start, GridBound bound, int offset) =>
        KeepInside(start.X + offset, bound.HalfX, XSize);

    private uint RowAt(GridPosition start, GridBound bound, int offset) =>
        KeepInside(start.Y + offset, bound.HalfY, YSize);
}
