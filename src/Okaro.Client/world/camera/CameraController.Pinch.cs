namespace Okaro.Logic.CameraSystem;

// Zooming: a pinch moves the target along the line of sight.
public abstract partial class CameraController
{
    private const float MIN_ZOOM_STEP = 0.45f;
    private const float MAX_ZOOM_STEP = 1.65f;
    private const float ZOOM_DEAD_ZONE = 0.0001f;

    private float gap;

    /// <summary>How much of the fingers' change of distance a step follows; 1 follows all of it.</summary>
    private readonly float deltaScale = 1f;
    private float zoomRatio = 1f;
    private float zoomVelocity;
    private readonly float smoothZoom = 0.02f;
    private float zoomTarget;

    /// <summary>The camera's height when the last zoom step began.</summary>
    private float perspectiveDistance;

    /// <summary>All the time ever spent zooming.</summary>
    private float elapsedTime;

    public bool PinchEnabled { get; set; }
    public bool PinchInProgress { get; set; }

    /// <summary>The seconds of zooming, after the start, until the zoom has its full strength.</summary>
    public float ZoomEaseInTime { get; set; } = 1f;

    public float DistanceBetweenTouches => Touches.Spread;

    public virtual void OnPinchBegin()
    {
        LeaveOpening();
        PinchInProgress = true;
        BeginGesture();
        if (Touches.Count > 1)
            gap = DistanceBetweenTouches;
    }

    public virtual void OnPinch(float ratio, TouchState.Layers layer1, TouchState.Layers layer2)
    {
        if (!PinchEnabled || !PinchInProgress || layer1 != TouchState.Layers.World || layer2 != TouchState.Layers.World)
            return;

        UpdateDirections();
        UpdateRatioOnAxises();
        if (DistanceBetweenTouches is > 0f and var distance)
            ZoomToGap(distance);
        FollowFingers();
    }

    public virtual void OnPinchEnd() => PinchInProgress = false;

    private void ZoomToGap(float distance)
    {
        zoomTarget = Math.Clamp((distance - deltaScale * (distance - gap)) / distance, MIN_ZOOM_STEP, MAX_ZOOM_STEP);
        gap = distance;
        zoomRatio = Spring.Damp(
            zoomRatio,
            zoomTarget,
            ref zoomVelocity,
            smoothZoom,
            MathF.Min(Time.Delta, MAX_STEP_TIME)
        );
        perspectiveDistance = Node.Position.Y;
        if (MathF.Abs(1f - zoomRatio) <= ZOOM_DEAD_ZONE)
        {
            zoomVelocity = 0f;
            return;
        }

        elapsedTime += Time.Delta;
        var wantedHeight = Maths.SmoothStep(
            perspectiveDistance,
            perspectiveDistance * zoomRatio,
            elapsedTime / ZoomEaseInTime
        );
        AddValueToTargetPosition(Node.Forward * (perspectiveDistance - wantedHeight));
    }
}
