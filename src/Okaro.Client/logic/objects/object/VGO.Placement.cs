namespace Okaro.Logic.VGOSystem;

public partial class VGO
{
    private const float FULL_TURN = 360f;

    private GridBound bounds;
    private GridBound rotatedBound;

    // An angle read back from a rotation is a little off, and 89.9999 would no longer count as a quarter turn.
    private (Quaternion Rotation, float Yaw) lastTurn;

    public BoxCollider collider { get; private set; } = null!;

    /// <summary>The footprint in cells, before any turning.</summary>
    public GridBound Bounds
    {
        get => bounds;
        set
        {
            if (bounds == value)
                return;
            bounds = rotatedBound = value;
            var size = new Vector3(value.X, value.Height, value.Y) * TileSize;
            collider.Size = size / Node.LocalScale.X;
            collider.Center = collider.Center with { Y = size.Y / 2 };
        }
    }

    /// <summary>The footprint as it lies on the grid.</summary>
    public GridBound RotatedBound => rotatedBound;

    public GridPosition Position
    {
        get => Grid.Instance.GetGridPosition(Node.Position, bounds);
        set => Node.Position = Grid.Instance.GetWorldPosition(value, bounds);
    }

    public Vector3 TopCenter =>
        Grid.Instance.GetWorldPosition(Position) + Vector3.Up * Grid.Instance.ToWorldUnit(bounds.Height);

    public Bounds WorldBound => collider.Bounds;

    /// <summary>Degrees about the vertical, from 0 to below 360.</summary>
    public float Yaw
    {
        get => Node.Rotation == lastTurn.Rotation ? lastTurn.Yaw : Node.EulerAngles.Y;
        set
        {
            var yaw = value % FULL_TURN;
            Node.EulerAngles = Node.EulerAngles with { Y = yaw };
            lastTurn = (Node.Rotation, (yaw + FULL_TURN) % FULL_TURN);
            rotatedBound = Footprint.Rotate(bounds, value);
        }
    }

    private static float TileSize => Grid.Instance?.TileSize ?? 1;

    public void BlockBound()
    {
        if (!IsLogicOnly)
            Grid.Instance?.BlockArea(Position, rotatedBound);
    }

    public void UnblockBound()
    {
        if (!IsLogicOnly)
            Grid.Instance?.UnblockArea(Position, rotatedBound);
    }

    public void GetClosestPointOnBound(Vector3 fromPosition, out Vector3 point) =>
        point = WorldBound.ClosestPoint(fromPosition);
}
