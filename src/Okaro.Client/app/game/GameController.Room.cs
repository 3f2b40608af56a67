namespace Okaro.Logic.GameManager;

// The ground that takes the building in the hand, and the place where a building that is let go comes to rest.
public sealed partial class GameController
{
    private const string ROOM_MARKS = "RoomMarks";

    /// <summary>How far inside the sides and the bottom of the view, as a share of its height, a place offered on a drop stands.</summary>
    private const float VIEW_MARGIN = 0.05f;

    /// <summary>How far below the top of the view, as a share of its height, it stands, for its roof and buttons above it.</summary>
    private const float VIEW_TOP_MARGIN = 0.2f;

    private RoomMarks? roomMarks;
    private bool isDropped;

    /// <summary>
    /// Where the selected building fits, as it was when it was last worked out; null when none is selected. A place counts
    /// where the cells are free and where the building, seen from the camera, neither hides another model nor stands
    /// behind one, trees and the forest included; on a farm so full that no such place is left, the places of free cells
    /// where what stands in front of it hides it least, and of those the ones where it hides least of what stands behind.
    /// </summary>
    public Room? Room { get; private set; }

    /// <summary>Every place of free cells for the selected building, seen or not: the farm as far as it can go.</summary>
    private Room? Farm { get; set; }

    private RoomMarks Marks
    {
        get
        {
            if (roomMarks is { IsAlive: true } marks)
                return marks;
            var node = AssetsManager.Instance.CreateFromPrefab(ROOM_MARKS)!;
            PermanentObjects.MarkAsPermanent(node);
            return roomMarks = node.Get<RoomMarks>()!;
        }
    }

    /// <summary>Works out where the selected building fits, the cells that it has left counting as free, and marks that ground.</summary>
    public Room? ShowRoom()
    {
        if (Selected is not { IsAlive: true } building)
            return null;
        var (grid, bound) = (Grid.Instance, building.Bounds);
        Farm = Room.Of(grid, bound);
        var middles = Farm.Places.ToDictionary(place => place, place => grid.GetWorldPosition(place, bound));
        var sight = ModelSight.Of(
            CameraController.Camera,
            grid.TileSize,
            building,
            MapLoader.Instance.OnMap,
            middles.Values
        );
        var shares = middles.ToDictionary(middle => middle.Key, middle => sight.SharesAt(middle.Value));
        var behind = Bar(shares.Values.Select(share => share.Behind));
        var hidden = Bar(shares.Values.Where(share => share.Behind <= behind).Select(share => share.Hidden));
        Room = Room.Of(
            grid,
            bound,
            place => shares.TryGetValue(place, out var share) && share.Behind <= behind && share.Hidden <= hidden
        );
        Marks.Show(Room);
        return Room;
    }

    // A leaf's tip, or the least of a farm where nothing is clear.
    private static float Bar(IEnumerable<float> shares) => Math.Max(ModelSight.SHARE, shares.DefaultIfEmpty().Min());

    // After the drag's last step, which follows the finger in the frame in which it is lifted.
    private void SettleIfDropped()
    {
        if (!isDropped)
            return;
        isDropped = false;
        if (Selected is not { IsAlive: true } building || Room is not { } room || IsOnFreeCells(building))
            return;
        if (NearestInView(room, building.Node.Position, building.Bounds) is not { } place)
            return;
        building.Position = place;
        boundVisualizationMaterial.Color = Green;
    }

    // Let go on free cells, it stays where the player put it, seen or not.
    private static bool IsOnFreeCells(VGO building) => Grid.Instance.IsAreaFree(building.Position, building.Bounds);

    /// <summary>
    /// The place nearest a point whose footprint stands well inside the view, so that the building moves to it and the
    /// view stays; none when the view shows no room, and the building stays where it was let go.
    /// </summary>
    private static GridPosition? NearestInView(Room room, Vector3 point, GridBound bound)
    {
        var margin = Screen.Height * VIEW_MARGIN;
        var inner = Rect.Between(
            Vector2.One * margin,
            Screen.Size - new Vector2(margin, Screen.Height * VIEW_TOP_MARGIN)
        );
        GridPosition? nearest = null;
        var shortest = float.MaxValue;
        foreach (var place in room.Places)
        {
            var distance = Vector3.Distance(room.MiddleOf(place).SetY(point.Y), point);
            if (distance < shortest && IsWhollyIn(inner, place, bound))
                (nearest, shortest) = (place, distance);
        }
        return nearest;
    }

    // Every corner of the footprint's ground; the cells' middles are on the grid's points.
    private static bool IsWhollyIn(Rect view, GridPosition place, GridBound bound)
    {
        var cells = Footprint.Blocked(place, bound, Grid.Instance.XSize, Grid.Instance.YSize);
        var (left, near, right, far) = (cells.FirstX - 0.5f, cells.FirstY - 0.5f, cells.EndX - 0.5f, cells.EndY - 0.5f);
        return IsIn(view, left, near) && IsIn(view, right, near) && IsIn(view, left, far) && IsIn(view, right, far);
    }

    private static bool IsIn(Rect view, float x, float y) =>
        view.Contains(CameraController.Camera.WorldToScreenPoint(new Vector3(x, 0f, y) * Grid.Instance.TileSize).XY);

    private void HideRoom()
    {
        (Room, Farm) = (null, null);
        isDropped = false;
        if (roomMarks is { IsAlive: true } marks)
            marks.Show(null);
    }
}
