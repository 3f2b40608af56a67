namespace Okaro.Logic.MapSystem;

/// <summary>
/// Every place where a footprint fits on the grid as it stands, and the ground that those places cover: what a building
/// in the hand is shown, and where it goes when it is let go where it does not fit.
/// </summary>
public sealed class Room
{
    private readonly Grid grid;
    private readonly GridBound bound;
    private readonly List<GridPosition> places = [];
    private readonly List<(int X, int Y)> ground = [];

    private Room(Grid grid, GridBound bound)
    {
        (this.grid, this.bound) = (grid, bound);
        var covered = new bool[grid.XSize, grid.YSize];
        for (var x = 0u; x < grid.XSize; x++)
        for (var y = 0u; y < grid.YSize; y++)
        {
            var place = new GridPosition(x, y);
            if (!IsWhollyTested(place) || !grid.IsAreaFree(place, bound))
                continue;
            places.Add(place);
            Cover(covered, place);
        }
    }

    public static Room Of(Grid grid, GridBound bound) => new(grid, bound);

    /// <summary>Nowhere on the map takes the footprint.</summary>
    public bool IsNone => places.Count == 0;

    public IReadOnlyList<GridPosition> Places => places;

    /// <summary>The cells that some place covers, in no order.</summary>
    public IReadOnlyList<(int X, int Y)> Ground => ground;

    public bool Fits(GridPosition place) => places.Contains(place);

    /// <summary>The place whose middle is nearest a point of the world, if there is any.</summary>
    public GridPosition? NearestTo(Vector3 point)
    {
        GridPosition? nearest = null;
        var shortest = float.MaxValue;
        foreach (var place in places)
        {
            var offset = grid.GetWorldPosition(place, bound) - point;
            var distance = offset.X * offset.X + offset.Z * offset.Z;
            if (distance < shortest)
                (nearest, shortest) = (place, distance);
        }
        return nearest;
    }

    // The free test cuts a footprint at the edges, and never reads the last column or row: a place counts only where
    // every cell that the building would take is read.
    private bool IsWhollyTested(GridPosition place)
    {
        var tested = Footprint.Tested(place, bound, grid.XSize, grid.YSize);
        return tested.EndX - tested.FirstX == bound.X && tested.EndY - tested.FirstY == bound.Y;
    }

    private void Cover(bool[,] covered, GridPosition place)
    {
        var cells = Footprint.Blocked(place, bound, grid.XSize, grid.YSize);
        for (var x = cells.FirstX; x < cells.EndX; x++)
        for (var y = cells.FirstY; y < cells.EndY; y++)
        {
            if (covered[x, y])
                continue;
            covered[x, y] = true;
            ground.Add((x, y));
        }
    }
}
