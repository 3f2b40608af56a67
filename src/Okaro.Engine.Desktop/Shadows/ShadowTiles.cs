namespace Okaro.Engine.Desktop;

/// <summary>
/// Decides which parts of the shadow map to draw again. The map wraps around like a tiled floor, so panning only costs
/// the tiles that come into view, and a tile is kept for as long as the same things stand in it.
/// </summary>
internal sealed class ShadowTiles
{
    public const int PerSide = 16;

    private const int Count = PerSide * PerSide;
    private const float ZoomStep = 1.25f;
    private const float TallestReceiver = 24;
    private const float FarthestShadow = 900;

    private readonly Tile[] tiles = new Tile[Count];
    private readonly List<(int Index, TileRange Range)> casters = [];
    private int nextInTurn;

    /// <summary>A tile's side, in world units.</summary>
    public float Size { get; private set; }

    /// <summary>The tiles that the view needs.</summary>
    public TileRange Window { get; private set; }

    /// <summary>The casters that reach into the window, by their place in the list given.</summary>
    public List<(int Index, TileRange Range)> Casters => casters;

    /// <summary>Marks the tiles to draw: all that are new to the view, and changed ones in turn within a budget.</summary>
    public void Plan(in CameraView view, ReadOnlySpan<MeshDraw> draws, int triangleBudget)
    {
        Frame(view);
        Survey(draws);
        for (int turn = 0, first = nextInTurn; turn < Count && triangleBudget > 0; turn++)
        {
            ref var tile = ref tiles[(first + turn) % Count];
            if (!tile.InView || tile.Dirty || tile.Contents == tile.Drawn)
                continue;
            tile.Dirty = true;
            triangleBudget -= tile.Triangles;
            nextInTurn = (first + turn + 1) % Count;
        }
        foreach (ref var tile in tiles.AsSpan())
        {
            if (tile.Dirty)
                tile.Drawn = tile.Contents;
        }
    }

    public bool IsDirty(int x, int y) => At(x, y).Dirty;

    public bool AnyDirty(TileRange range)
    {
        for (int y = range.MinY; y <= range.MaxY; y++)
        for (int x = range.MinX; x <= range.MaxX; x++)
        {
            if (IsDirty(x, y))
                return true;
        }
        return false;
    }

    /// <summary>Where a tile's column or row lies in the map.</summary>
    public static int Wrap(int coordinate) => coordinate & (PerSide - 1);

    private ref Tile At(int x, int y) => ref tiles[Wrap(y) * PerSide + Wrap(x)];

    private void Frame(in CameraView view)
    {
        var seen = SeenArea(view);
        float needed = MathF.Max(1, MathF.Max(seen.Size.X, seen.Size.Y) / (PerSide - 1.1f));
        if (needed > Size || needed < Size / (ZoomStep * ZoomStep))
            Size = MathF.Pow(ZoomStep, MathF.Ceiling(MathF.Log(needed, ZoomStep)));
        Window = TileRange.Covering(seen, Size);

        foreach (ref var tile in tiles.AsSpan())
            (tile.InView, tile.Dirty, tile.Contents, tile.Triangles) = (false, false, 0, 0);
        for (int y = Window.MinY; y <= Window.MaxY; y++)
        for (int x = Window.MinX; x <= Window.MaxX; x++)
        {
            ref var tile = ref At(x, y);
            (tile.InView, tile.Dirty, tile.Place) = (true, tile.Place != (x, y, Size), (x, y, Size));
        }
    }

    private void Survey(ReadOnlySpan<MeshDraw> draws)
    {
        casters.Clear();
        for (int index = 0; index < draws.Length; index++)
        {
            ref readonly var draw = ref draws[index];
            var range = TileRange.Covering(draw.Bounds.Transformed(Sun.WorldToLight), Size).Within(Window);
            if (range.IsEmpty)
                continue;

            casters.Add((index, range));
            for (int y = range.MinY; y <= range.MaxY; y++)
            for (int x = range.MinX; x <= range.MaxX; x++)
            {
                At(x, y).Contents += draw.Stamp;
                At(x, y).Triangles += draw.Mesh.TriangleCount;
            }
        }
    }

    /// <summary>The box, in the sun's space, around all that the camera sees between the ground and the rooftops.</summary>
    private static Bounds SeenArea(in CameraView view)
    {
        Vector3 min = Vector3.One * float.MaxValue,
            max = -min;
        for (int corner = 0; corner < 8; corner++)
        {
            var near = view.ToWorld(new Vector3(corner & 1, (corner >> 1) & 1, 0));
            var ahead = view.ToWorld(new Vector3(corner & 1, (corner >> 1) & 1, 1)) - near;
            float height = corner < 4 ? -2 : TallestReceiver;
            float distance =
                ahead.Y < 0 ? Math.Clamp((height - near.Y) / ahead.Y, 0, FarthestShadow)
                : corner < 4 ? FarthestShadow
                : 0;
            Vector3 point = System.Numerics.Vector3.Transform(near + ahead * distance, Sun.WorldToLight);
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        }
        return new Bounds((min + max) * 0.5f, max - min + Vector3.One * 2);
    }

    private struct Tile
    {
        public (int X, int Y, float Size) Place;
        public long Contents;
        public long Drawn;
        public int Triangles;
        public bool InView;
        public bool Dirty;
    }
}
