namespace Okaro.Logic.GameManager;

// Carrying the selected building from cell to cell. A drag that brought it out of the shop or lifted it carries it, and so
// does one that starts on it; one that starts on the ground beside it moves the view, and one that starts on its buttons
// does neither. Carried into the margin of an edge of the view, heading for that edge, and pressed against the window's
// very edge there, it scrolls the view the way the pointer last went, with the view's middle kept over the farm: the
// rectangle spanned by the free cells that could take the building.
public sealed partial class GameController
{
    /// <summary>Half the screen's width and height, taken once, when the controller is first used.</summary>
    private static readonly Vector2 HALF_SCREEN_SIZE = Screen.Size / 2f;

    /// <summary>How near the edge of the window, in the screen's units, the pointer must be for the view to scroll.</summary>
    private const float EDGE_BAND = 12f;

    private bool isCarrying;
    private bool viewWasFree;
    private int fingureID;

    /// <summary>The way the pointer last went while carrying, kept while the footprint touches the map's edge.</summary>
    private Vector2 cacheDirection;

    /// <summary>How fast the view scrolls under a building held at an edge of the view, in the screen's units a second.</summary>
    public float VGOMovmentSpeed { get; set; } = 100f;

    protected override void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerId)
    {
        CloseHoldIndicator();
        if (layer == TouchState.Layers.None || State is not (States.WatchSelf or States.Edit) || !isCarrying)
            return;
        if (Selected is not { IsAlive: true } building || Touches.At(0) is not { } touch)
            return;
        fingureID = touch.FingerID;
        if (FollowTouch(building) && !IsOnEdgeOfMap(building) && touch.DeltaPosition != Vector2.Zero)
            cacheDirection = touch.DeltaPosition.Normalized;
    }

    private static bool IsOnEdgeOfMap(VGO building) =>
        Grid.Instance.IsPartiallyOnEdge(building.Position, building.Bounds);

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
        if (FollowTouch(building) && !IsOnEdgeOfMap(building) && IsHeadingOffScreen(building, touch.Position))
            ScrollTowardsTheEdge();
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

    /// <summary>
    /// The building stands in the margin of an edge, whose top one is twice as deep as the others, the pointer last went
    /// towards that edge, and it is pressed against the window's edge there. Only the first margin that the building is
    /// in counts.
    /// </summary>
    private bool IsHeadingOffScreen(VGO building, Vector2 pointer)
    {
        var point = CameraController.Camera.WorldToScreenPoint(Grid.Instance.GetWorldPosition(building.Position));
        var margin = HALF_SCREEN_SIZE.X / 5f;
        if (point.X < margin)
            return cacheDirection.X < 0f && pointer.X < EDGE_BAND;
        if (point.X > Screen.Width - margin)
            return cacheDirection.X > 0f && pointer.X > Screen.Width - EDGE_BAND;
        if (point.Y > Screen.Height - 2f * margin)
            return cacheDirection.Y > 0f && pointer.Y > Screen.Height - EDGE_BAND;
        return point.Y < margin && cacheDirection.Y < 0f && pointer.Y < EDGE_BAND;
    }

    // Never so far that the view's middle leaves the farm, or goes further from it.
    private void ScrollTowardsTheEdge()
    {
        if (Farm is not { IsNone: false } farm)
            return;
        var camera = CameraController.Instance;
        var movement = camera.ScreenToWorldMovement(-cacheDirection * (VGOMovmentSpeed * Time.Delta));
        var middle = CameraController.Camera.GetLookingPointOnTerrain();
        if (farm.DistanceTo(middle + movement) < Math.Max(farm.DistanceTo(middle), float.Epsilon))
            camera.Move(movement);
    }
}
