namespace Okaro.Logic.GameManager;

// The ground that takes the building in the hand, and the place where a building let go out of the shop comes to rest.
public sealed partial class GameController
{
    private const string ROOM_MARKS = "RoomMarks";

    private RoomMarks? roomMarks;
    private bool settlesOnDrop;
    private bool isDropped;

    /// <summary>Where the selected building fits, as it was when it was last worked out; null when none is selected.</summary>
    public Room? Room { get; private set; }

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
        Room = Room.Of(Grid.Instance, building.Bounds);
        Marks.Show(Room);
        return Room;
    }

    /// <summary>The drag that holds the selected building, once it ends, leaves it where it fits nearest to the drop.</summary>
    public void SettleOnDrop() => (settlesOnDrop, isDropped) = (true, false);

    protected override void OnDragEnd(Vector2 direction, TouchState.Layers layer, int fingerId) =>
        isDropped = settlesOnDrop;

    // After the drag's last step, which follows the finger in the frame in which it is lifted.
    private void SettleIfDropped()
    {
        if (!isDropped)
            return;
        (settlesOnDrop, isDropped) = (false, false);
        if (Selected is not { IsAlive: true } building || Room is not { } room || room.Fits(building.Position))
            return;
        if (room.NearestTo(building.Node.Position) is not { } place)
            return;
        building.Position = place;
        boundVisualizationMaterial.Color = Green;
    }

    private void HideRoom()
    {
        Room = null;
        (settlesOnDrop, isDropped) = (false, false);
        if (roomMarks is { IsAlive: true } marks)
            marks.Show(null);
    }
}
