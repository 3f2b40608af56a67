namespace Okaro.Logic.GameManager;

/// <summary>
/// How the models of the map lie over one another in the view. The camera keeps its angle, so each triangle of a model,
/// pushed along the line of sight down to the ground, covers the same stretch of the view whatever the zoom and the
/// scroll: what the model covers is drawn once into a fine grid of the ground, tree by tree and roof by roof. A building in
/// the hand is drawn over everything, and once put down it stands behind what is nearer the camera: either way, where two
/// covers meet, one model hides the other. What is lower than a cell is wide, a path, a field, a fence, a flower bed, is
/// seen over and counts for nothing.
/// </summary>
public sealed class ModelSight
{
    /// <summary>The share of the smaller of two covers that they may have in common: a leaf's tip, a roof's eave.</summary>
    public const float SHARE = 0.01f;

    /// <summary>How many squares of the fine grid go along one side of a cell.</summary>
    private const int FINENESS = 2;

    private readonly Vector3 sight;
    private readonly float square;
    private readonly Vector3 own;
    private readonly List<(int X, int Z)> ownCover = [];
    private readonly List<int> areas = [];
    private readonly int[] hits;
    private readonly List<int> touched = [];
    private (int X, int Z) origin;
    private int width;
    private int depth;
    private int[] owners = [];

    private ModelSight(Camera camera, float cellSize, VGO building, IEnumerable<VGO> others)
    {
        (sight, square) = (camera.Node.Forward, cellSize / FINENESS);
        // The smaller drawn last, so that a tree at the forest's edge keeps its own squares, and its own share.
        var standing = others
            .Where(other => other != building && Stands(other, cellSize))
            .OrderByDescending(other => other.Bounds.X * other.Bounds.Y)
            .ToArray();
        var shapes = standing.Select(Shape).ToArray();
        Lay(shapes);
        for (var i = 0; i < shapes.Length; i++)
            Draw(shapes[i], i);
        hits = new int[shapes.Length];

        own = building.Node.Position;
        var mine = new HashSet<(int, int)>();
        var at = SquareOf(own.X, own.Z);
        foreach (var (a, b, c) in Shape(building))
            Cover(a, b, c, square => mine.Add((square.X - at.X, square.Z - at.Z)));
        ownCover.AddRange(mine);
    }

    /// <summary>The view of the map's models as the camera sees them now, and of the building in the hand.</summary>
    public static ModelSight Of(Camera camera, float cellSize, VGO building, IEnumerable<VGO> others) =>
        new(camera, cellSize, building, others);

    /// <summary>With its footprint's middle at a point of the ground, the building neither hides a model nor is hidden.</summary>
    public bool IsClearAt(Vector3 middle) => HiddenShareAt(middle) <= SHARE;

    /// <summary>
    /// With its footprint's middle at a point of the ground, how much of the smaller of two covers the building and the
    /// model that it overlaps most have in common: 0 where it is clear of every model.
    /// </summary>
    public float HiddenShareAt(Vector3 middle)
    {
        var (dx, dz) = ((int)MathF.Round((middle.X - own.X) / square), (int)MathF.Round((middle.Z - own.Z) / square));
        var at = SquareOf(own.X, own.Z);
        foreach (var (x, z) in ownCover)
        {
            var (gx, gz) = (at.X + x + dx - origin.X, at.Z + z + dz - origin.Z);
            if (gx < 0 || gz < 0 || gx >= width || gz >= depth || owners[gx * depth + gz] is not (>= 0 and var owner))
                continue;
            if (hits[owner]++ == 0)
                touched.Add(owner);
        }
        var most = 0f;
        foreach (var owner in touched)
        {
            most = MathF.Max(most, hits[owner] / (float)Math.Max(1, Math.Min(areas[owner], ownCover.Count)));
            hits[owner] = 0;
        }
        touched.Clear();
        return most;
    }

    // What walks, what takes no cells, such as a bird or a butterfly, and what is low enough to be seen over.
    private static bool Stands(VGO other, float cellSize) =>
        other.Node is { IsAlive: true, ActiveInHierarchy: true }
        && other.Bounds is { X: > 0, Y: > 0 }
        && Renderers(other).Any(renderer => renderer.Bounds.Max.Y - other.Node.Position.Y >= cellSize);

    private static IEnumerable<MeshRenderer> Renderers(VGO vgo) =>
        vgo.Node.GetFirstActiveChild()?.GetAllInChildren<MeshRenderer>() ?? [];

    /// <summary>The model's triangles, each corner slid along the line of sight down to the ground.</summary>
    private List<(Vector2 A, Vector2 B, Vector2 C)> Shape(VGO vgo)
    {
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        foreach (var renderer in Renderers(vgo))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var (vertices, indices, toWorld) = (mesh.Vertices, mesh.Indices, renderer.Node.LocalToWorld);
            for (var i = 0; i + 2 < indices.Length; i += 3)
                triangles.Add(
                    (
                        OnGround(vertices[indices[i]].Position, toWorld),
                        OnGround(vertices[indices[i + 1]].Position, toWorld),
                        OnGround(vertices[indices[i + 2]].Position, toWorld)
                    )
                );
        }
        return triangles;
    }

    private Vector2 OnGround(Vector3 local, in System.Numerics.Matrix4x4 toWorld)
    {
        Vector3 point = System.Numerics.Vector3.Transform(local, toWorld);
        var ground = point - sight * (point.Y / sight.Y);
        return new Vector2(ground.X, ground.Z);
    }

    // The fine grid spans what the models cover, and a building's height around it.
    private void Lay(IEnumerable<List<(Vector2 A, Vector2 B, Vector2 C)>> shapes)
    {
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        foreach (var (a, b, c) in shapes.SelectMany(shape => shape))
            (min, max) = (
                Vector2.Min(min, Vector2.Min(a, Vector2.Min(b, c))),
                Vector2.Max(max, Vector2.Max(a, Vector2.Max(b, c)))
            );
        if (min.X > max.X)
            (min, max) = (Vector2.Zero, Vector2.Zero);
        origin = SquareOf(min.X, min.Y);
        var end = SquareOf(max.X, max.Y);
        (width, depth) = (end.X - origin.X + 1, end.Z - origin.Z + 1);
        owners = new int[width * depth];
        Array.Fill(owners, -1);
    }

    private void Draw(List<(Vector2 A, Vector2 B, Vector2 C)> shape, int owner)
    {
        areas.Add(0);
        foreach (var (a, b, c) in shape)
            Cover(
                a,
                b,
                c,
                square =>
                {
                    ref var cell = ref owners[(square.X - origin.X) * depth + square.Z - origin.Z];
                    if (cell == owner)
                        return;
                    cell = owner;
                    areas[owner]++;
                }
            );
    }

    /// <summary>Every square whose middle the triangle covers, and those of its corners, which a sliver still reaches.</summary>
    private void Cover(Vector2 a, Vector2 b, Vector2 c, Action<(int X, int Z)> mark)
    {
        var (low, high) = (
            SquareOf(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y))),
            SquareOf(MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)))
        );
        mark(SquareOf(a.X, a.Y));
        mark(SquareOf(b.X, b.Y));
        mark(SquareOf(c.X, c.Y));
        if (low == high)
            return;
        var area = Cross(a, b, c);
        if (area == 0f)
            return;
        for (var x = low.X; x <= high.X; x++)
        for (var z = low.Z; z <= high.Z; z++)
        {
            var middle = new Vector2((x + 0.5f) * square, (z + 0.5f) * square);
            var (u, v, w) = (Cross(b, c, middle) / area, Cross(c, a, middle) / area, Cross(a, b, middle) / area);
            if (u >= 0f && v >= 0f && w >= 0f)
                mark((x, z));
        }
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private (int X, int Z) SquareOf(float x, float z) => ((int)MathF.Floor(x / square), (int)MathF.Floor(z / square));
}
