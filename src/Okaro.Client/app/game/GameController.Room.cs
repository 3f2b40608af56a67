namespace Okaro.Logic.GameManager;

// The ground that takes the building in the hand, and the place where a building that is let go comes to rest.
public sealed partial class GameController
{
    private const string ROOM_MARKS = "RoomMarks";

    /// <summary>How far inside the edges of the view, as a share of its height, a building at rest stands whole.</summary>
    private const float VIEW_MARGIN = 0.2f;

    private RoomMarks? roomMarks;
    private bool isDropped;

    /// <summary>
    /// Where the selected building fits, as it was when it was last worked out; null when none is selected. A place counts
    /// where the cells are free and where the building, seen from the camera, neither hides another model nor stands
    /// behind one; on a farm so full that no such place is left, every place of free cells counts.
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
        var sight = ModelSight.Of(CameraController.Camera, building, MapLoader.Instance.OnMap);
        var clear = Room.Of(grid, bound, place => sight.IsClearAt(grid.GetWorldPosition(place, bound)));
        Farm = Room.Of(grid, bound);
        Room = clear.IsNone ? Farm : clear;
        Marks.Show(Room);
        return Room;
    }

    // After the drag's last step, which follows the finger in the frame in which it is lifted.
    private void SettleIfDropped()
    {
        if (!isDropped)
            return;
        isDropped = false;
        if (Selected is not { IsAlive: true } building || Room is not { } room || IsOnFreeCells(building))
            return;
        if (room.NearestTo(building.Node.Position) is not { } place)
            return;
        building.Position = place;
        boundVisualizationMaterial.Color = Green;
        KeepInView(building);
    }

    // Let go on free cells, it stays where the player put it, seen or not.
    private static bool IsOnFreeCells(VGO building) => Grid.Instance.IsAreaFree(building.Position, building.Bounds);

    /// <summary>
    /// Brings into view a building that has come to rest near an edge of the view or beyond it: the nearest room to where
    /// it was let go, or to the middle of a crowded view, may lie there.
    /// </summary>
    public static void KeepInView(VGO building)
    {
        var margin = Screen.Height * VIEW_MARGIN;
        var point = CameraController.Camera.WorldToScreenPoint(building.Node.Position).XY;
        if (!Rect.Between(Vector2.One * margin, Screen.Size - Vector2.One * margin).Contains(point))
            CameraController.Instance.LookAt(building.Node.Position);
    }

    private void HideRoom()
    {
        (Room, Farm) = (null, null);
        isDropped = false;
        if (roomMarks is { IsAlive: true } marks)
            marks.Show(null);
    }
}
