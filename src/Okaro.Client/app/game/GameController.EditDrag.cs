namespace Okaro.Logic.GameManager;

// Dragging the selected building from cell to cell, and scrolling when it nears an edge of the screen.
public sealed partial class GameController
{
    // Of the usual shape, so that the scroll margin is the same however wide the window is.
    private static readonly Vector2 HALF_SCREEN_SIZE = new Vector2(Screen.UsualWidth, Screen.Height) / 2f;
    private static readonly float SCROLL_MARGIN = HALF_SCREEN_SIZE.X / 5f;

    private Vector2 cacheDirection;
    private int fingureID;

    /// <summary>How fast the map scrolls under a dragged building.</summary>
    public float VGOMovmentSpeed { get; set; } = 100f;

    protected override void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerId)
    {
        CloseHoldIndicator();
        if (layer == TouchState.Layers.None || State is not (States.WatchSelf or States.Edit))
            return;
        if (Selected is not { IsAlive: true } building || !FollowTouch(building) || Touches.At(0) is not { } touch)
            return;

        fingureID = touch.FingerID;
        if (!IsOnEdgeOfMap(building))
            cacheDirection = touch.DeltaPosition.Normalized;
    }

    private static bool IsOnEdgeOfMap(VGO building) =>
        Grid.Instance.IsPartiallyOnEdge(building.Position, building.Bounds);

    private void ContinueEditDrag()
    {
        if (State != States.Edit || Selected is not { IsAlive: true } building)
            return;
        if (Touches.At(0) is not { Layer: TouchState.Layers.World } touch || touch.FingerID != fingureID)
            return;
        if (!FollowTouch(building) || IsOnEdgeOfMap(building) || !IsHeadingOffScreen(building))
            return;

        var camera = CameraController.Instance;
        camera.Move(camera.MovementInWorld(-cacheDirection * (VGOMovmentSpeed * Time.Delta)));
    }

    /// <summary>Moves the building to the cell under the first finger; false when there is no ground there.</summary>
    private bool FollowTouch(VGO building)
    {
        CameraController.Instance.DragEnabled = false;
        if (!ScreenInputRay.Instance.RaycastTouch(0, out var hit, Layers.TERRAIN_LAYER_MASK))
            return false;

        var cell = Grid.Instance.GetNearestGridPosition(hit.Point, building.Bounds);
        building.Position = cell;
        boundVisualizationMaterial.Color = Grid.Instance.IsAreaFree(cell, building.Bounds) ? Green : Red;
        return true;
    }

    private bool IsHeadingOffScreen(VGO building)
    {
        var point = CameraController.Camera.WorldToScreenPoint(Grid.Instance.GetWorldPosition(building.Position));
        if (point.X < SCROLL_MARGIN)
            return cacheDirection.X < 0f;
        if (point.X > Screen.Width - SCROLL_MARGIN)
            return cacheDirection.X > 0f;
        if (point.Y > Screen.Height - 2f * SCROLL_MARGIN)
            return cacheDirection.Y > 0f;
        return point.Y < SCROLL_MARGIN && cacheDirection.Y < 0f;
    }
}
