/*
 * Turns drag events into distances on the terrain. OnDragBegin stores the ground point under the
 * finger, OnDrag measures at a limited rate, and OnDragEnd measures once more past that limit.
 * Measure casts the ray through ScreenInputRay and updates the movements, LastPoint and
 * measuredFrame together, so IsFresh tells readers whether the values belong to this frame.
 */
namespace Okaro.Logic.InputManager;

/// <summary>Follows a drag over the terrain: the ground where it began, and the ground under the fingers now.</summary>
public class WorldMovement : WorldMonoBehaviorSingleton<WorldMovement>
{
    public const float UPDATE_RAY_RATE = 120f;
    /// <summary>
    /// About 8.3 ms. At 60 frames a second, 16.7 ms apart, no frame is skipped; at 240 some are.
    /// </summary>
    public const float UPDATE_RAY_GAP = 1f / UPDATE_RAY_RATE;

    /// <summary>
    /// A bit mask for the ray, not a layer index.
    /// </summary>
    private static readonly int TERRAIN_LAYER = Layers.TERRAIN_LAYER_MASK;

    private Vector3 startPoint;
    private bool inDragging;
    private float nextUpdateRayTime;
    /// <summary>
    /// No frame has the number -1, so IsFresh is false until the first measurement.
    /// </summary>
    private int measuredFrame = -1;

    public Vector3 LastPoint { get; private set; }

    /// <summary>The way along the ground since the previous measurement.</summary>
    public Vector3 Movement { get; private set; }

    /// <summary>The way along the ground since the drag began.</summary>
    public Vector3 TotalMovement { get; private set; }

    /// <summary>False when this frame's ray was skipped or missed the terrain, so that the movements are old.</summary>
    public bool IsFresh => measuredFrame == Time.FrameCount;

    public Vector2 MiddlePoint => Touches.MiddlePoint;

    /// <summary>
    /// An override must call this base method, or OnDrag has no start point and measures nothing.
    /// </summary>
    public virtual void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        if (!ScreenInputRay.Instance.RaycastPoint(position, out var hit, TERRAIN_LAYER))
            return;
        inDragging = true;
        startPoint = hit.Point;
    }

    public virtual void OnDrag(Vector2 direction, float amount, TouchState.Layers layer, int fingerID)
    {
        if (!inDragging || Time.Now < nextUpdateRayTime)
            return;
        // The time is booked before the ray is cast, so a ray that misses the terrain also uses up
        // its turn.
        nextUpdateRayTime = Time.Now + UPDATE_RAY_GAP;
        Measure();
    }

    public void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        // The last finger's final position would be lost if it fell within the gap, so this
        // measurement ignores nextUpdateRayTime.
        if (layer == TouchState.Layers.World && fingerID == 0 && Touches.IsSoleFingerLifting)
            Measure();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
    }

    private void Measure()
    {
        // On a miss the old values stay, and measuredFrame with them.
        if (!ScreenInputRay.Instance.RaycastPoint(MiddlePoint, out var hit, TERRAIN_LAYER))
            return;
        // Height is dropped: from (2, 1, 3) to (5, 4, 7) the way is (3, 0, 4).
        TotalMovement = (hit.Point - startPoint).SetY(0f);
        Movement = (hit.Point - LastPoint).SetY(0f);
        LastPoint = hit.Point;
        measuredFrame = Time.FrameCount;
    }
}
