namespace Okaro.Logic.GameManager;

/// <summary>
/// How the models of the map lie over one another in the view. The camera keeps its angle, so the drawn box of a model,
/// pushed along the line of sight down to the ground, covers the same stretch of the view whatever the zoom and the
/// scroll. A building in the hand is drawn over everything, and once put down it stands behind what is nearer the
/// camera: either way, where two covers meet, one model hides the other.
/// </summary>
public sealed class ModelSight
{
    /// <summary>How much of its drawn box's cover a model's outline fills along each side: a roof, a crown, a fence.</summary>
    private const float OUTLINE = 0.75f;

    /// <summary>The share of the smaller of two covers that they may have in common, as a bush's edge before a wall.</summary>
    private const float SHARE = 0.25f;

    private readonly Vector3 sight;
    private readonly Vector3 across;
    private readonly Vector3 along;
    private readonly List<Rect> covers = [];
    private readonly Rect own;

    private ModelSight(Camera camera, VGO building, IEnumerable<VGO> others)
    {
        sight = camera.Node.Forward;
        across = camera.Node.Right.SetY(0f).Normalized;
        along = sight.SetY(0f).Normalized;
        foreach (var other in others)
        {
            if (other != building && Stands(other) && DrawnBox(other) is { } box)
                covers.Add(CoverOf(box));
        }
        if (DrawnBox(building) is { } drawn)
            own = CoverOf(drawn with { Center = drawn.Center - building.Node.Position });
    }

    /// <summary>The view of the map's models as the camera sees them now, and of the building in the hand.</summary>
    public static ModelSight Of(Camera camera, VGO building, IEnumerable<VGO> others) => new(camera, building, others);

    /// <summary>With its footprint's middle at a point of the ground, the building neither hides a model nor is hidden.</summary>
    public bool IsClearAt(Vector3 middle)
    {
        var at = own with { X = own.X + Vector3.Dot(middle, across), Y = own.Y + Vector3.Dot(middle, along) };
        foreach (var cover in covers)
        {
            if (cover.Overlaps(at) && Area(cover.Intersection(at)) > SHARE * MathF.Min(Area(cover), Area(at)))
                return false;
        }
        return true;
    }

    // What walks, and what takes no cells, such as a bird or a butterfly, comes and goes.
    private static bool Stands(VGO other) =>
        other.Node is { IsAlive: true, ActiveInHierarchy: true } && other.Bounds is { X: > 0, Y: > 0 };

    private static Bounds? DrawnBox(VGO vgo)
    {
        if (vgo.Node.GetFirstActiveChild() is not { } model)
            return null;
        Bounds? box = null;
        foreach (var renderer in model.GetAllInChildren<MeshRenderer>())
            box = box is { } sofar ? sofar.Including(renderer.Bounds) : renderer.Bounds;
        return box;
    }

    // Each corner slides along the line of sight to the ground, and is measured across the view and along it.
    private Rect CoverOf(Bounds box)
    {
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var ground = point - sight * (point.Y / sight.Y);
            var onView = new Vector2(Vector3.Dot(ground, across), Vector3.Dot(ground, along));
            (min, max) = (Vector2.Min(min, onView), Vector2.Max(max, onView));
        }
        var (middle, half) = ((min + max) / 2f, (max - min) * (OUTLINE / 2f));
        return Rect.Between(middle - half, middle + half);
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;
}
