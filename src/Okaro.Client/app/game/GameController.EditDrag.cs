namespace Okaro.Logic.GameManager;

// Carrying the selected building from cell to cell. A drag that brought it out of the shop or lifted it carries it, and so
// does one that starts on it; one that starts on the ground beside it moves the view, and one that starts on its buttons
// does neither. Held at the window's very edge, it scrolls the view gently, with its middle kept over the farm: the
// rectangle spanned by the free cells that could take the building.
public sealed partial class GameController
{
    /// <summary>How near the edge of the window, in the screen's units, the pointer scrolls the view.</summary>
    private const float EDGE_BAND = 12f;

    private bool isCarrying;
    private bool viewWasFree;
    private int fingureID;

    /// <summary>How fast the view scrolls under a building held at an edge of the window, in the screen's units a second.</summary>
    public float VGOMovmentSpeed { get; set; } = 300f;

    protected override void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerId)
    {
        CloseHoldIndicator();
        if (layer == TouchState.Layers.None || State is not (States.WatchSelf or States.Edit) || !isCarrying)
            return;
        if (Selected is not { IsAlive: true } building || Touches.At(0) is not { } touch)
            return;
        fingureID = touch.FingerID;
        FollowTouch(building);
    }

    protected override void OnDragEnd(Vector2 direction, TouchState.Layers layer, int fingerId)
    {
        isDropped = isCarrying;
        StopCarrying();
    }

    /// <summary>A press on the building in the hand takes it up; a press anywhere else leaves the view to the drag.</summary>
    private void TakeUpIfPressedOn(Vector2 position, TouchState.Layers layer)
    {
        if (State == States.Edit && Selected is { IsAlive: true } building)
            Carry(layer == TouchState.Layers.World && IsOn(building, position));
    }

    /// <summary>The building comes into the hand while a finger is down: from the shop, or lifted by a hold.</summary>
    private void CarryWhileHeld() => Carry(Selected is not null && Touches.At(0) is { Phase: not TouchPhase.Ended });

    // While it carries, the finger does not drag the view; after, the view is as free as it was, which a lesson may lock.
    private void Carry(bool carries)
    {
        if (!carries)
        {
            StopCarrying();
            return;
        }
        var camera = CameraController.Instance;
        if (!isCarrying)
            viewWasFree = camera.DragEnabled;
        (isCarrying, fingureID, camera.DragEnabled) = (true, Touches.At(0)!.FingerID, false);
    }

    private void StopCarrying()
    {
        if (isCarrying && CameraController.Instance.IsAlive)
            CameraController.Instance.DragEnabled = viewWasFree;
        isCarrying = false;
    }

    // The model, or the ground of its footprint.
    private static bool IsOn(VGO building, Vector2 position)
    {
        if (GetVGOUnderTouch(position) == building)
            return true;
        if (!ScreenInputRay.Instance.RaycastPoint(position, out var hit, Layers.TERRAIN_LAYER_MASK))
            return false;
        var cells = Footprint.Blocked(building.Position, building.Bounds, Grid.Instance.XSize, Grid.Instance.YSize);
        var cell = Grid.Instance.GetGridPosition(hit.Point);
        return cell.X >= cells.FirstX && cell.X < cells.EndX && cell.Y >= cells.FirstY && cell.Y < cells.EndY;
    }

    private void ContinueEditDrag()
    {
        if (State != States.Edit || !isCarrying || Selected is not { IsAlive: true } building)
            return;
        if (Touches.At(0) is not { Layer: TouchState.Layers.World } touch || touch.FingerID != fingureID)
            return;
        if (FollowTouch(building))
            ScrollAtEdge(touch.Position);
    }

    /// <summary>Moves the building to the cell under the first finger; false when there is no ground there.</summary>
    private bool FollowTouch(VGO building)
    {
        if (!ScreenInputRay.Instance.RaycastTouch(0, out var hit, Layers.TERRAIN_LAYER_MASK))
            return false;

        var cell = Grid.Instance.GetNearestGridPosition(hit.Point, building.Bounds);
        building.Position = cell;
        boundVisualizationMaterial.Color = Grid.Instance.IsAreaFree(cell, building.Bounds) ? Green : Red;
        return true;
    }

    private void ScrollAtEdge(Vector2 pointer)
    {
        var push = EdgePush(pointer);
        if (push == Vector2.Zero || Farm is not { IsNone: false } farm)
            return;
        var camera = CameraController.Instance;
        var movement = camera.ScreenToWorldMovement(-push * (VGOMovmentSpeed * Time.Delta));
        var middle = CameraController.Camera.GetLookingPointOnTerrain();
        if (farm.DistanceTo(middle + movement) < Math.Max(farm.DistanceTo(middle), float.Epsilon))
            camera.Move(movement);
    }

    /// <summary>Towards which edges of the window the pointer presses: one step on each axis.</summary>
    private static Vector2 EdgePush(Vector2 pointer) =>
        new(
            pointer.X < EDGE_BAND ? -1f
                : pointer.X > Screen.Width - EDGE_BAND ? 1f
                : 0f,
            pointer.Y < EDGE_BAND ? -1f
                : pointer.Y > Screen.Height - EDGE_BAND ? 1f
                : 0f
        );
}
