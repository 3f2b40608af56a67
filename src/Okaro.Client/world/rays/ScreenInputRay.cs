namespace Okaro.Logic.InputManager;

/// <summary>Casts rays from the screen into the world, and answers a repeated cast of the same frame from memory.</summary>
public sealed class ScreenInputRay : WorldMonoBehaviorSingleton<ScreenInputRay>
{
    public const float RAY_LENGTH = 1000f;

    /// <summary>The mask that stands for the default layers, at any distance.</summary>
    public const int ANY_LAYER = -1;

    private readonly List<RaycastResult> perFrameResults = [];

    private static Camera Camera => CameraController.Camera;

    public bool Raycast(Ray ray, out RayHit hit, int layerMask = ANY_LAYER)
    {
        foreach (var known in perFrameResults)
        {
            if (known.LayerMask != layerMask || known.Ray.Origin != ray.Origin || known.Ray.Direction != ray.Direction)
                continue;
            hit = known.HitInfo;
            return known.DoesIntersects;
        }

        var intersects =
            layerMask == ANY_LAYER
                ? Physics.Raycast(ray, out hit)
                : Physics.Raycast(ray, out hit, RAY_LENGTH, layerMask);
        perFrameResults.Add(new RaycastResult(ray, layerMask, intersects, hit));
        return intersects;
    }

    public bool RaycastPoint(Vector2 point, out RayHit hit, int layerMask = ANY_LAYER) =>
        Raycast(Camera.ScreenPointToRay(point), out hit, layerMask);

    public bool RaycastViewport(Vector2 point, out RayHit hit, int layerMask = ANY_LAYER) =>
        Raycast(Camera.ViewportPointToRay(point), out hit, layerMask);

    public bool RaycastTouch(int touchIndex, out RayHit hit, int layerMask = ANY_LAYER)
    {
        hit = default;
        return Touches.At(touchIndex) is { } touch && RaycastPoint(touch.Position, out hit, layerMask);
    }

    public bool RaycastTouchAll(int touchIndex, out RayHit[] hits, int layerMask = ANY_LAYER)
    {
        hits = [];
        return Touches.At(touchIndex) is { } touch
            && RaycastAll(Camera.ScreenPointToRay(touch.Position), out hits, layerMask);
    }

    public bool RaycastAll(Ray ray, out RayHit[] hits, int layerMask = ANY_LAYER)
    {
        hits = layerMask == ANY_LAYER ? Physics.RaycastAll(ray) : Physics.RaycastAll(ray, RAY_LENGTH, layerMask);
        return hits.Length > 0;
    }

    protected override void OnLateFrame() => perFrameResults.Clear();

    /// <summary>One cast and its outcome.</summary>
    public record struct RaycastResult(Ray Ray, int LayerMask, bool DoesIntersects, RayHit HitInfo);
}
