namespace Okaro.Logic.InputManager;

/// <summary>Casts rays from the screen into the world, and answers a repeated cast of the same frame from memory.</summary>
public sealed class ScreenInputRay : WorldMonoBehaviorSingleton<ScreenInputRay>
{
    public const float RAY_LENGTH = 1000f;

    /// <summary>The mask that stands for the default layers, at any distance.</summary>
    public const int ANY_LAYER = -1;

    private readonly List<RaycastResult> perFrameResults = [];
    private readonly List<RaycastResult> perFrameShapes = [];
    private readonly List<MeshRenderer> drawn = [];

    private static Camera Camera => CameraController.Camera;

    public bool Raycast(Ray ray, out RayHit hit, int layerMask = ANY_LAYER)
    {
        if (Recall(perFrameResults, ray, layerMask, out hit, out var known))
            return known;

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

    /// <summary>
    /// The nearest collider whose own drawn shape the ray through the point meets. An object's box is wider and taller
    /// than what it draws, and a nearer box would otherwise answer for the object that stands behind it. Where the ray
    /// meets boxes but nothing that they draw, the nearest box answers, so that an object's footprint still finds it.
    /// The ground, which every ray meets, answers only so.
    /// </summary>
    public bool RaycastShape(Vector2 point, out RayHit hit, int layerMask)
    {
        var ray = Camera.ScreenPointToRay(point);
        if (Recall(perFrameShapes, ray, layerMask, out hit, out var known))
            return known;

        RaycastAll(ray, out var boxes, layerMask);
        hit = boxes.Length > 0 ? boxes[0] : default;
        var nearest = float.PositiveInfinity;
        foreach (var box in boxes)
        {
            // Nothing that a box holds is nearer than where the ray enters it.
            if (box.Distance > nearest)
                break;
            if (!IsGround(box.Node!) && DrawnDistance(box.Node!, ray) is { } distance && distance < nearest)
                (nearest, hit) = (distance, box with { Point = ray.PointAt(distance), Distance = distance });
        }
        perFrameShapes.Add(new RaycastResult(ray, layerMask, boxes.Length > 0, hit));
        return boxes.Length > 0;
    }

    protected override void OnLateFrame()
    {
        perFrameResults.Clear();
        perFrameShapes.Clear();
    }

    private static bool Recall(List<RaycastResult> results, Ray ray, int layerMask, out RayHit hit, out bool intersects)
    {
        foreach (var known in results)
        {
            if (known.LayerMask != layerMask || known.Ray.Origin != ray.Origin || known.Ray.Direction != ray.Direction)
                continue;
            (hit, intersects) = (known.HitInfo, known.DoesIntersects);
            return true;
        }
        (hit, intersects) = (default, false);
        return false;
    }

    /// <summary>How far along the ray the nearest triangle is that the box's node draws, less what boxes within it hold.</summary>
    private float? DrawnDistance(Node owner, Ray ray)
    {
        drawn.Clear();
        owner.CollectInChildren(drawn);
        float? nearest = null;
        foreach (var renderer in drawn)
        {
            if (
                renderer.Enabled
                && BoxOf(renderer.Node) == owner
                && MeshRay.Raycast(renderer, ray, out var distance)
                && distance < (nearest ?? float.PositiveInfinity)
            )
                nearest = distance;
        }
        return nearest;
    }

    private static bool IsGround(Node node) => (Layers.TERRAIN_LAYER_MASK & (1 << node.Layer)) != 0;

    private static Node? BoxOf(Node node)
    {
        for (var step = node; step is not null; step = step.Parent)
            if (step.Get<Collider>() is not null)
                return step;
        return null;
    }

    /// <summary>One cast and its outcome.</summary>
    public record struct RaycastResult(Ray Ray, int LayerMask, bool DoesIntersects, RayHit HitInfo);
}
