/*
 * Turns the movement of the fingers across the screen into a shift of the camera's target over the
 * ground. The start of a gesture stores the fingers' middle point, the ground directions and the
 * world size of a pixel. Each drag event then converts the pixels moved since the last one and
 * hands the result to AddValueToTargetPosition, which checks it against the target's box. Pinches
 * share the same start and step. Activation subscribes to the input events of both, and
 * deactivation must undo each subscription.
 */
namespace Okaro.Logic.CameraSystem;

// Panning: how pixels become a movement along the ground.
public abstract partial class CameraController
{
    protected bool isDraging;
    protected Vector3 dragVelocity;

    private Vector2 previousTouchPosition;

    /// <summary>
    /// Measured from the ground seen at the corners of the view, so it is out of date once the
    /// camera's height changes; each pinch step measures it again.
    /// </summary>
    private Vector2 axisesRatio;

    /// <summary>World units to a pixel, along the screen's two axes.</summary>
    public bool DragEnabled { get; set; }
    public bool InBouncing { get; set; }
    public TouchState.Layers DragBeginLayer { get; set; }

    private Vector3 forwardDirection;

    /// <summary>Along the ground, against the view: the camera moves against the finger.</summary>
    public Vector3 ForwardDirection
    {
        get => forwardDirection;
        private set => forwardDirection = value;
    }

    private Vector3 rightDirection;

    /// <summary>Along the ground, against the camera's right.</summary>
    public Vector3 RightDirection
    {
        get => rightDirection;
        private set => rightDirection = value;
    }

    public Vector2 MiddlePoint => Touches.MiddlePoint;

    public virtual Vector3 ScreenToWorldMovement(Vector2 pixels) => MovementInWorld(pixels * axisesRatio);

    public virtual Vector3 MovementInWorld(Vector2 amount) => ForwardDirection * amount.Y + RightDirection * amount.X;

    public void UpdateDirections()
    {
        // Without the flattening, a tilted camera would climb or sink as it pans; without the
        // normalising, it would pan too slowly.
        ForwardDirection = -Node.Forward.SetY(0f).Normalized;
        RightDirection = -Node.Right.SetY(0f).Normalized;
    }

    public void UpdateRatioOnAxises()
    {
        var topRight = GroundAt(Vector2.One, ScreenInputRay.ANY_LAYER);
        var topLeft = GroundAt(Vector2.Up, Layers.TERRAIN_LAYER_MASK);
        var bottomRight = GroundAt(Vector2.Right, Layers.TERRAIN_LAYER_MASK);
        var bottomLeft = GroundAt(Vector2.Zero, Layers.TERRAIN_LAYER_MASK);
        // Perspective makes the top of the view span a different width of ground than the bottom.
        // With 20 units at the bottom, 40 at the top and the pointer halfway up, the width is 30,
        // or 0.03 a pixel on a screen 1000 wide.
        var widthAtPointer = Maths.LerpUnclamped(
            Vector3.Distance(bottomLeft, bottomRight),
            Vector3.Distance(topLeft, topRight),
            Input.MousePosition.Y / Screen.Height
        );
        axisesRatio = new Vector2(widthAtPointer, Vector3.Distance(bottomLeft, topLeft)).DevideBy(Screen.Size);
    }

    public virtual void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        DragBeginLayer = layer;
        if (layer == TouchState.Layers.World)
            LeaveOpening();
        dragVelocity = Vector3.Zero;
        isDraging = true;
        BeginGesture();
    }

    public virtual void OnDrag(Vector2 direction, float amount, TouchState.Layers layer, int fingerID)
    {
        // The layer where the drag began decides for the whole gesture, so one that starts on the
        // world goes on panning over another layer; the layer passed here is not looked at.
        if (DragBeginLayer != TouchState.Layers.World)
            return;
        // While dragging is off, the stored point still follows the fingers, so that turning it on
        // again does not make the view jump.
        if (DragEnabled)
            FollowFingers();
        else
            previousTouchPosition = MiddlePoint;
    }

    public virtual void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        if (DragBeginLayer != TouchState.Layers.World)
            isDraging = false;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.AddListener(InputEvents.ON_PINCH_BEGIN, OnPinchBegin);
        EventManager.AddListener<float, TouchState.Layers, TouchState.Layers>(InputEvents.ON_PINCH, OnPinch);
        EventManager.AddListener(InputEvents.ON_PINCH_END, OnPinchEnd);
        DragEnabled = true;
        PinchEnabled = true;
        isDraging = false;
        ListenForOpening();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.RemoveListener(InputEvents.ON_PINCH_BEGIN, OnPinchBegin);
        EventManager.RemoveListener<float, TouchState.Layers, TouchState.Layers>(InputEvents.ON_PINCH, OnPinch);
        EventManager.RemoveListener(InputEvents.ON_PINCH_END, OnPinchEnd);
        StopListeningForOpening();
    }

    /// <summary>What is seen at a point of the viewport, or else that point on the far plane.</summary>
    private static Vector3 GroundAt(Vector2 viewport, int layerMask) =>
        ScreenInputRay.Instance.RaycastViewport(viewport, out var hit, layerMask)
            ? hit.Point
            : Camera.ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, Camera.FarClip));

    private void BeginGesture()
    {
        // A pinch starts here too, or the jump of the middle point when a second finger lands
        // would count as a pan.
        previousTouchPosition = MiddlePoint;
        UpdateDirections();
        UpdateRatioOnAxises();
    }

    private void FollowFingers()
    {
        var middle = MiddlePoint;
        AddValueToTargetPosition(ScreenToWorldMovement(middle - previousTouchPosition));
        // Moves on even if the box held the target back, so the blocked distance is not made up
        // later.
        previousTouchPosition = middle;
    }
}
