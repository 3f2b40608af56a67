namespace Okaro.Logic.CameraSystem;

// Zooming: a pinch moves the target along the line of sight.
public abstract partial class CameraController
{
    private const float MIN_ZOOM_STEP = 0.45f;
    private const float MAX_ZOOM_STEP = 1.65f;
    private const float SMOOTH_ZOOM = 0.02f;
    private const float ZOOM_DEAD_ZONE = 0.0001f;

    private float gap;
    private float zoomRatio = 1f;
    private float zoomVelocity;

    /// <summary>All the time ever spent zooming.</summary>
    private float elapsedTime;

    public bool PinchEnabled { get; set; }
    public bool PinchInProgress { get; set; }

    /// <summary>The seconds of zooming, after the start, until the zoom has its full strength.</summary>
    public float ZoomEaseInTime { get; set; } = 1f;

    public float DistanceBetweenTouches => Touches.Spread;

    public virtual void OnPinchBegin()
    {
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
        var zoomTarget = Math.Clamp(gap / distance, MIN_ZOOM_STEP, MAX_ZOOM_STEP);
        gap = distance;
        zoomRatio = Spring.Damp(
            zoomRatio,
            zoomTarget,
            ref zoomVelocity,
            SMOOTH_ZOOM,
            MathF.Min(Time.Delta, MAX_STEP_TIME)
        );
        if (MathF.Abs(1f - zoomRatio) <= ZOOM_DEAD_ZONE)
        {
            zoomVelocity = 0f;
            return;
        }

        elapsedTime += Time.Delta;
        var height = Node.Position.Y;
        var wantedHeight = Maths.SmoothStep(height, height * zoomRatio, elapsedTime / ZoomEaseInTime);
        AddValueToTargetPosition(Node.Forward * (height - wantedHeight));
    }
}
