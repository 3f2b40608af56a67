namespace Okaro.Engine;

/// <summary>The ground that agents walk on: square cells on the xz plane, cell (x, y) centred on (x, 0, y) times the cell size.</summary>
public sealed class NavGrid(int width, int height, float cellSize, Func<int, int, bool> isFree)
{
    private const int MaxCellsSearched = 4096;

    private static readonly (int X, int Y)[] Steps =
    [
        (1, 0),
        (-1, 0),
        (0, 1),
        (0, -1),
        (1, 1),
        (1, -1),
        (-1, 1),
        (-1, -1),
    ];

    static NavGrid() => ProcessState.OnReset(() => Current = null);

    /// <summary>The scene's ground. Without one, agents walk in straight lines.</summary>
    public static NavGrid? Current { get; set; }

    /// <summary>The point itself if it can be walked on, else the middle of the nearest free cell within reach.</summary>
    public bool TryFindWalkable(Vector3 point, float reach, out Vector3 found)
    {
        var (x, y) = CellOf(point);
        found = point;
        if (IsWalkable((x, y)))
            return true;

        int cells = (int)MathF.Min(MathF.Ceiling(reach / cellSize), Math.Max(width, height));
        bool any = false;
        for (int dy = -cells; dy <= cells; dy++)
        for (int dx = -cells; dx <= cells; dx++)
        {
            var middle = MiddleOf((x + dx, y + dy), point.Y);
            if (IsWalkable((x + dx, y + dy)) && Vector3.Distance(middle, point) is var distance && distance <= reach)
                (found, reach, any) = (middle, distance, true);
        }
        return any;
    }

    /// <summary>Fills in the corners from the end backwards. The way ends as near as it can get to the goal.</summary>
    public void FindPath(Vector3 from, Vector3 to, Stack<Vector3> corners)
    {
        var (start, goal) = (CellOf(from), CellOf(to));
        var cameFrom = Search(start, goal, out var end);
        corners.Clear();
        corners.Push(end == goal ? to : MiddleOf(end, from.Y));
        for (var cell = cameFrom[end]; cell != start; cell = cameFrom[cell])
            corners.Push(MiddleOf(cell, from.Y));
    }

    private Dictionary<(int X, int Y), (int X, int Y)> Search(
        (int X, int Y) start,
        (int X, int Y) goal,
        out (int X, int Y) nearest
    )
    {
        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)> { [start] = start };
        var open = new PriorityQueue<((int X, int Y) Cell, float Walked), float>([((start, 0f), 0f)]);
        nearest = start;
        while (nearest != goal && cameFrom.Count < MaxCellsSearched && open.TryDequeue(out var here, out _))
        {
            if (Distance(here.Cell, goal) < Distance(nearest, goal))
                nearest = here.Cell;
            foreach (var (dx, dy) in Steps)
            {
                var next = (here.Cell.X + dx, here.Cell.Y + dy);
                if (!CanStep(here.Cell, next) || !cameFrom.TryAdd(next, here.Cell))
                    continue;
                float walked = here.Walked + Distance(here.Cell, next);
                open.Enqueue((next, walked), walked + Distance(next, goal));
            }
        }
        return cameFrom;
    }

    // An agent that stands on a blocked cell, such as its own house, may walk out of it.
    private bool CanStep((int X, int Y) from, (int X, int Y) to) =>
        !IsWalkable(from) || (IsWalkable(to) && IsWalkable((from.X, to.Y)) && IsWalkable((to.X, from.Y)));

    private bool IsWalkable((int X, int Y) cell) =>
        (uint)cell.X < width && (uint)cell.Y < height && isFree(cell.X, cell.Y);

    private (int X, int Y) CellOf(Vector3 point) =>
        ((int)MathF.Round(point.X / cellSize), (int)MathF.Round(point.Z / cellSize));

    private Vector3 MiddleOf((int X, int Y) cell, float y) => new(cell.X * cellSize, y, cell.Y * cellSize);

    private static float Distance((int X, int Y) a, (int X, int Y) b) => new Vector2(a.X - b.X, a.Y - b.Y).Length;
}
