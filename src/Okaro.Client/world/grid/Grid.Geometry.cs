namespace Okaro.Logic.MapSystem;

// Conversions between world points and cells.
public sealed partial class Grid
{
    public float ToWorldUnit(float value) => value * TileSize;

    public bool IsOutside(GridPosition position) => position.X >= XSize || position.Y >= YSize;

    public bool IsPartiallyOutside(GridPosition position, GridBound bound) =>
        CrossesNearEdge(position, bound) || FarOverhang(position, bound) > 0;

    public bool IsPartiallyOnEdge(GridPosition position, GridBound bound) =>
        CrossesNearEdge(position, bound) || FarOverhang(position, bound) >= 0;

    public Vector3 GetWorldPosition(GridPosition position) =>
        new(ToWorldUnit(position.X), Node.Position.Y, ToWorldUnit(position.Y));

    /// <summary>The middle of a footprint, which lies between two cells along an axis of even size.</summary>
    public Vector3 GetWorldPosition(GridPosition position, GridBound bound) =>
        GetWorldPosition(position) + CenterOffset(bound);

    public GridPosition GetGridPosition(Vector3 point) => ToPosition(Snap(point.X), Snap(point.Z));

    public GridPosition GetGridPosition(Vector3 point, GridBound bound) => GetGridPosition(point - CenterOffset(bound));

    /// <summary>The cell under a point, moved inward near the edges so that the footprint stays on the map.</summary>
    public GridPosition GetNearestGridPosition(Vector3 point, GridBound bound) =>
        ToPosition(
            MoveInward(Snap(point.X), bound.X, bound.HalfX, XSize),
            MoveInward(Snap(point.Z), bound.Y, bound.HalfY, YSize)
        );

    public GridBound GetGridBound(Vector3 size) =>
        new((int)(size.X / TileSize), (int)(size.Z / TileSize), (int)(size.Y / TileSize));

    public GridBound GetGridBound(Bounds bounds) => GetGridBound(bounds.Size);

    /// <summary>The cells under a box of the scene, given by its middle and size.</summary>
    public void GetSharingArea(Vector3 point, Vector3 size, out GridPosition position, out GridBound bound)
    {
        position = GetGridPosition(point);
        bound = GetGridBound(size);
        var corner = GetGridPosition(point - size / 2f);
        if (position.X - bound.X / 2f <= corner.X)
            position -= GridPosition.Right;
        if (position.Y - bound.Y / 2f <= corner.Y)
            position -= GridPosition.Up;
    }

    public void GetSharingArea(Vector3 point, Bounds bounds, out GridPosition position, out GridBound bound) =>
        GetSharingArea(point, bounds.Size, out position, out bound);

    public Vector3 GetClosestPointOnCameraBound(Vector3 point) => Bounds.ClosestPoint(point).SetY(point.Y);

    private static GridPosition ToPosition(float x, float y) => new(uint.CreateSaturating(x), uint.CreateSaturating(y));

    private static bool CrossesNearEdge(GridPosition position, GridBound bound) =>
        position.X < bound.X / 2f || position.Y < bound.Y / 2f;

    private static float MoveInward(float cell, int size, int margin, int cellCount)
    {
        var half = MathF.Ceiling(size / 2f);
        if (cell + half > cellCount)
            return cellCount - margin;
        return cell < half ? half - 1 : cell;
    }

    private float FarOverhang(GridPosition position, GridBound bound) =>
        MathF.Max(position.X + bound.X / 2f - (XSize - 1), position.Y + bound.Y / 2f - (YSize - 1));

    // This goes up from half a world unit past a cell's middle, not from half a tile; footprints depend on it.
    private float Snap(float value) => value.GetNearestMultipleOf(TileSize) / TileSize;

    private Vector3 CenterOffset(GridBound bound) => new(CenterOffset(bound.X), 0f, CenterOffset(bound.Y));

    private float CenterOffset(int size) => size != 0 && int.IsEvenInteger(size) ? HalfTileSize : 0f;
}
