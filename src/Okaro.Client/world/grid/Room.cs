namespace Okaro.Logic.MapSystem;

/// <summary>
/// Every place where a footprint fits on the map as it stands, and the ground that those places cover: what a building
/// in the hand is shown, and where it goes when it is let go where it does not fit. The content's check of the starting
/// farm asks the same rule of the farm that a newcomer gets.
/// </summary>
public sealed class Room
{
    private readonly GridBound bound;
    private readonly int xSize;
    private readonly int ySize;
    private readonly float tileSize;
    private readonly List<GridPosition> places = [];
    private readonly List<(int X, int Y)> ground = [];
    private (int X, int Y) first = (int.MaxValue, int.MaxValue);
    private (int X, int Y) last = (int.MinValue, int.MinValue);

    private Room(int xSize, int ySize, float tileSize, GridBound bound, Func<GridPosition, bool> takes)
    {
        (this.xSize, this.ySize, this.tileSize, this.bound) = (xSize, ySize, tileSize, bound);
        var covered = new bool[xSize, ySize];
        for (var x = 0u; x < xSize; x++)
        for (var y = 0u; y < ySize; y++)
        {
            var place = new GridPosition(x, y);
            if (!IsWhollyTested(place) || !takes(place))
                continue;
            places.Add(place);
            Cover(covered, place);
        }
    }

    /// <summary>The places of the grid's free cells, where nothing else rules a place out.</summary>
    public static Room Of(Grid grid, GridBound bound, Func<GridPosition, bool>? alsoTakes = null) =>
        new(
            grid.XSize,
            grid.YSize,
            grid.TileSize,
            bound,
            place => grid.IsAreaFree(place, bound) && (alsoTakes?.Invoke(place) ?? true)
        );

    /// <summary>The places of a map given in cells, whose points are cells too.</summary>
    public static Room Of(int xSize, int ySize, GridBound bound, Func<GridPosition, bool> takes) =>
        new(xSize, ySize, 1f, bound, takes);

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
            var offset = MiddleOf(place) - point;
            var distance = offset.X * offset.X + offset.Z * offset.Z;
            if (distance < shortest)
                (nearest, shortest) = (place, distance);
        }
        return nearest;
    }

    /// <summary>How far a point of the world lies beyond the rectangle that the room's ground spans; 0 over it.</summary>
    public float DistanceTo(Vector3 point)
    {
        if (IsNone)
            return float.MaxValue;
        var half = tileSize / 2f;
        var beyondX = Beyond(point.X, first.X * tileSize - half, last.X * tileSize + half);
        var beyondZ = Beyond(point.Z, first.Y * tileSize - half, last.Y * tileSize + half);
        return MathF.Sqrt(beyondX * beyondX + beyondZ * beyondZ);
    }

    /// <summary>The middle of the footprint at a place, which lies between two cells along a side of even size.</summary>
    public Vector3 MiddleOf(GridPosition place) =>
        new((place.X + HalfCellOn(bound.X)) * tileSize, 0f, (place.Y + HalfCellOn(bound.Y)) * tileSize);

    private static float Beyond(float value, float low, float high) => value - Math.Clamp(value, low, high);

    private static float HalfCellOn(int side) => side != 0 && int.IsEvenInteger(side) ? 0.5f : 0f;

    // The free test cuts a footprint at the edges, and never reads the last column or row: a place counts only where
    // every cell that the building would take is read.
    private bool IsWhollyTested(GridPosition place)
    {
        var tested = Footprint.Tested(place, bound, xSize, ySize);
        return tested.EndX - tested.FirstX == bound.X && tested.EndY - tested.FirstY == bound.Y;
    }

    private void Cover(bool[,] covered, GridPosition place)
    {
        var cells = Footprint.Blocked(place, bound, xSize, ySize);
        for (var x = cells.FirstX; x < cells.EndX; x++)
        for (var y = cells.FirstY; y < cells.EndY; y++)
        {
            if (covered[x, y])
                continue;
            covered[x, y] = true;
            ground.Add((x, y));
            (first, last) = ((Math.Min(first.X, x), Math.Min(first.Y, y)), (Math.Max(last.X, x), Math.Max(last.Y, y)));
        }
    }
}
