namespace Okaro.Logic.MapSystem;

/// <summary>The farm as a rectangle of square cells, each free or blocked.</summary>
public sealed partial class Grid : WorldMonoBehavior
{
    private CellState[,] cellsState = new CellState[0, 0];
    private Collider? collider;

    static Grid() => ProcessState.OnReset(() => Instance = null!);

    /// <summary>Null until the game controller has been created.</summary>
    public static Grid Instance { get; private set; } = null!;

    public bool IsReady { get; private set; }
    public int XSize { get; set; }
    public int YSize { get; set; }

    /// <summary>The edge of a cell in world units. The snapping needs it to exceed 1.</summary>
    public float TileSize { get; set; }

    public float HalfTileSize { get; private set; }

    /// <summary>The box that the camera stays in.</summary>
    public Bounds Bounds => collider?.Bounds ?? default;

    /// <summary>Frees all cells when the job manager gets to it, ahead of any job that is queued later.</summary>
    public void Reset() => JobManager.Instance.AddOnce(ResetImmediately);

    public void ResetImmediately()
    {
        foreach (var cell in cellsState)
            cell.State = CellState.States.Available;
    }

    public CellState.States GetCellState(int x, int y) => cellsState[x, y].State;

    public void SetCellState(uint x, uint y, CellState.States state)
    {
        if (x < XSize && y < YSize)
            cellsState[x, y].State = state;
    }

    public void UnlockBlock(GridPosition position)
    {
        if (!IsOutside(position) && cellsState[position.X, position.Y].State == CellState.States.Locked)
            SetCellState(position.X, position.Y, CellState.States.Available);
    }

    public void BlockArea(GridPosition position, GridBound bound) =>
        SetBlockStateArea(position, bound, CellState.States.Blocked);

    public void UnblockArea(GridPosition position, GridBound bound) =>
        SetBlockStateArea(position, bound, CellState.States.Available);

    public void SetBlockStateArea(GridPosition position, GridBound bound, CellState.States state)
    {
        var area = Footprint.Blocked(position, bound, XSize, YSize);
        for (var x = area.FirstX; x < area.EndX; x++)
        for (var y = area.FirstY; y < area.EndY; y++)
            cellsState[x, y].State = state;
    }

    public bool IsAreaFree(GridPosition position, GridBound bound)
    {
        var area = Footprint.Tested(position, bound, XSize, YSize);
        for (var x = area.FirstX; x < area.EndX; x++)
        for (var y = area.FirstY; y < area.EndY; y++)
        {
            if (!IsCellFree(x, y))
                return false;
        }
        return true;
    }

    /// <summary>There is nothing to save: every load rebuilds the cells from the map's objects.</summary>
    public void SaveData() { }

    protected override void OnCreate()
    {
        Instance = this;
        HalfTileSize = TileSize / 2f;
        base.OnCreate();
        collider = Node.Get<Collider>();
        Node.Position = Vector3.Zero;

        cellsState = new CellState[XSize, YSize];
        for (var x = 0; x < XSize; x++)
        for (var y = 0; y < YSize; y++)
            cellsState[x, y] = new CellState(CellState.States.Available);
        NavGrid.Current = new NavGrid(XSize, YSize, TileSize, IsCellFree);

        EventManager.BroadcastAll(MapEvents.GRID_READY);
        IsReady = true;
    }

    private bool IsCellFree(int x, int y) => GetCellState(x, y) == CellState.States.Available;

    /// <summary>What may be done with one cell.</summary>
    public sealed class CellState(CellState.States state)
    {
        public enum States
        {
            Locked,
            Blocked,
            Available,
        }

        public States State { get; set; } = state;
    }
}
