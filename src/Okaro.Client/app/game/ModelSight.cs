// The runtime's own vectors in the loops over every corner of a mesh, which the game's precompiled code inlines.
using Flat = System.Numerics.Vector2;
using Solid = System.Numerics.Vector3;

namespace Okaro.Logic.GameManager;

/// <summary>
/// How the models of the map lie over one another in the view. The camera keeps its angle, so each triangle of a model,
/// pushed along the line of sight down to the ground, covers the same stretch of the view whatever the zoom and the
/// scroll: what the model covers is drawn once into a fine grid of the ground, tree by tree and roof by roof. A building in
/// the hand is drawn over everything, and once put down it stands behind what is nearer the camera: either way, where two
/// covers meet, one model hides the other. What is lower than a cell is wide, a path, a field, a fence, a flower bed, is
/// seen over and counts for nothing. Which of two covers that meet is in front follows their footprints: the one nearer
/// the camera along one side of the ground, or by its middle where the footprints lie apart along both. Only what can
/// meet the building at one of the places asked about is drawn, for the forest alone has hundreds of thousands of
/// triangles.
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
    private int[] areas = [];
    private readonly List<(Vector2 Low, Vector2 High)> footprints = [];
    private readonly Vector2 ownHalf;
    private readonly int[] hits;
    private readonly List<int> touched = [];
    private readonly GroundPoints reach;
    private (int X, int Z) ownLow;
    private (int X, int Z) ownHigh;
    private (int X, int Z) origin;
    private int width;
    private int depth;
    private int[] owners = [];

    /// <summary>A rectangle of squares of the fine grid, from one corner to the other, both included.</summary>
    private readonly record struct Span((int X, int Z) First, (int X, int Z) Last)
    {
        public Span Including(Span? other) =>
            other is not { } more
                ? this
                : new(
                    (Math.Min(First.X, more.First.X), Math.Min(First.Z, more.First.Z)),
                    (Math.Max(Last.X, more.Last.X), Math.Max(Last.Z, more.Last.Z))
                );
    }

    /// <summary>A model that stands, its meshes and the squares that each one's box covers, and all of them.</summary>
    private sealed record Parts(VGO Model, (MeshRenderer Renderer, Span Span)[] Meshes, Span Span);

    private ModelSight(
        Camera camera,
        float cellSize,
        VGO building,
        IEnumerable<VGO> others,
        IReadOnlyCollection<Vector3> middles
    )
    {
        (sight, square) = (camera.Node.Forward, cellSize / FINENESS);
        own = building.Node.Position;
        ownHalf = Half(building, cellSize);
        CoverOwn(building);
        reach = new GroundPoints(middles.Select(SquareUnder).ToArray());
        // The smaller drawn last, so that a tree at the forest's edge keeps its own squares, and its own share.
        var standing = others
            .Where(other => other != building)
            .Select(other => PartsOf(other, cellSize))
            .OfType<Parts>()
            .Where(parts => Reaches(parts.Span))
            .OrderByDescending(parts => parts.Model.Bounds.X * parts.Model.Bounds.Y)
            .ToArray();
        footprints.AddRange(
            standing.Select(parts => FootprintOf(parts.Model.Node.Position, Half(parts.Model, cellSize)))
        );
        Lay(standing.Select(parts => parts.Span));
        areas = new int[standing.Length];
        for (var i = 0; i < standing.Length; i++)
            Draw(standing[i], i);
        hits = new int[standing.Length];
    }

    /// <summary>
    /// The view of the map's models as the camera sees them now, and of the building in the hand as it would stand with
    /// its footprint's middle at any of the points given: what can meet it at none of them is left out.
    /// </summary>
    public static ModelSight Of(
        Camera camera,
        float cellSize,
        VGO building,
        IEnumerable<VGO> others,
        IReadOnlyCollection<Vector3> middles
    ) => new(camera, cellSize, building, others, middles);

    /// <summary>
    /// With its footprint's middle at one of the points that the view was made for, how much of the smaller of two covers
    /// the building and the model that it overlaps most have in common, 0 where it is clear of every model; and how much
    /// of its own cover lies under models in front of it, nearer the camera, 0 where nothing stands in front of it.
    /// </summary>
    public (float Hidden, float Behind) SharesAt(Vector3 middle)
    {
        var at = SquareUnder(middle);
        foreach (var (x, z) in ownCover)
        {
            var (gx, gz) = (at.X + x - origin.X, at.Z + z - origin.Z);
            if (gx < 0 || gz < 0 || gx >= width || gz >= depth || owners[gx * depth + gz] is not (>= 0 and var owner))
                continue;
            if (hits[owner]++ == 0)
                touched.Add(owner);
        }
        var (most, behind) = (0f, 0);
        var mine = FootprintOf(middle, ownHalf);
        foreach (var owner in touched)
        {
            most = MathF.Max(most, hits[owner] / (float)Math.Max(1, Math.Min(areas[owner], ownCover.Count)));
            if (IsInFront(footprints[owner], mine))
                behind += hits[owner];
            hits[owner] = 0;
        }
        touched.Clear();
        return (most, behind / (float)Math.Max(1, ownCover.Count));
    }

    // The building's own cover, as squares from the one under its middle, and the rectangle that they span.
    private void CoverOwn(VGO building)
    {
        var mine = new HashSet<(int, int)>();
        var at = SquareOf(own.X, own.Z);
        foreach (var triangle in Renderers(building).SelectMany(Shape))
            Cover(triangle, square => mine.Add((square.X - at.X, square.Z - at.Z)));
        ownCover.AddRange(mine);
        if (ownCover.Count > 0)
            (ownLow, ownHigh) = (
                (ownCover.Min(square => square.X), ownCover.Min(square => square.Z)),
                (ownCover.Max(square => square.X), ownCover.Max(square => square.Z))
            );
    }

    // The square under the building's middle, which its own cover is counted from, with that middle at a point.
    private (int X, int Z) SquareUnder(Vector3 middle)
    {
        var at = SquareOf(own.X, own.Z);
        return (
            at.X + (int)MathF.Round((middle.X - own.X) / square),
            at.Z + (int)MathF.Round((middle.Z - own.Z) / square)
        );
    }

    // What walks, what takes no cells, such as a bird or a butterfly, and what is low enough to be seen over, has none.
    private Parts? PartsOf(VGO other, float cellSize)
    {
        if (other.Node is not { IsAlive: true, ActiveInHierarchy: true } || other.Bounds is not { X: > 0, Y: > 0 })
            return null;
        var (renderers, ground) = (Renderers(other), other.Node.Position.Y);
        if (!renderers.Any(renderer => renderer.Bounds.Max.Y - ground >= cellSize))
            return null;
        var meshes = new List<(MeshRenderer, Span)>(renderers.Length);
        foreach (var renderer in renderers)
            if (renderer.Mesh is not null)
                meshes.Add((renderer, SpanOf(renderer)));
        if (meshes.Count == 0)
            return null;
        var all = meshes[0].Item2;
        foreach (var (_, span) in meshes)
            all = span.Including(all);
        return new Parts(other, [.. meshes], all);
    }

    // The squares that the mesh's box covers when slid to the ground, a square wider for the box's rounding.
    private Span SpanOf(MeshRenderer renderer)
    {
        var box = renderer.Bounds;
        var (min, max) = (box.Min, box.Max);
        var (low, high) = (new Flat(float.MaxValue), new Flat(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var ground = OnGround(
                new Solid(
                    (corner & 1) == 0 ? min.X : max.X,
                    (corner & 2) == 0 ? min.Y : max.Y,
                    (corner & 4) == 0 ? min.Z : max.Z
                )
            );
            (low, high) = (Flat.Min(low, ground), Flat.Max(high, ground));
        }
        var (first, last) = (SquareOf(low.X, low.Y), SquareOf(high.X, high.Y));
        return new Span((first.X - 1, first.Z - 1), (last.X + 1, last.Z + 1));
    }

    private Span SpanOf((Flat A, Flat B, Flat C) triangle)
    {
        var (a, b, c) = triangle;
        return new Span(
            SquareOf(MathF.Min(a.X, MathF.Min(b.X, c.X)), MathF.Min(a.Y, MathF.Min(b.Y, c.Y))),
            SquareOf(MathF.Max(a.X, MathF.Max(b.X, c.X)), MathF.Max(a.Y, MathF.Max(b.Y, c.Y)))
        );
    }

    // Whether the squares reach the building's cover with its middle at one of the points that the view is made for.
    private bool Reaches(Span span) =>
        reach.AnyIn(
            (span.First.X - ownHigh.X, span.First.Z - ownHigh.Z),
            (span.Last.X - ownLow.X, span.Last.Z - ownLow.Z)
        );

    private static Vector2 Half(VGO vgo, float cellSize) => new Vector2(vgo.Bounds.X, vgo.Bounds.Y) * (cellSize / 2f);

    private static (Vector2 Low, Vector2 High) FootprintOf(Vector3 middle, Vector2 half) =>
        (new Vector2(middle.X, middle.Z) - half, new Vector2(middle.X, middle.Z) + half);

    // What lies wholly before the other along one side of the ground, as the camera looks, is nearer the camera.
    private bool IsInFront((Vector2 Low, Vector2 High) one, (Vector2 Low, Vector2 High) other)
    {
        var alongX = Before(sight.X, one.Low.X, one.High.X, other.Low.X, other.High.X);
        var alongZ = Before(sight.Z, one.Low.Y, one.High.Y, other.Low.Y, other.High.Y);
        return (alongX, alongZ) switch
        {
            (true, not false) or (null, true) => true,
            (false, not true) or (null, false) => false,
            _ => Depth(one) < Depth(other),
        };
    }

    // Before or after along a side that the camera looks along, or neither where the two spans overlap.
    private static bool? Before(float toward, float low, float high, float otherLow, float otherHigh) =>
        (toward >= 0f ? high <= otherLow : low >= otherHigh) ? true
        : (toward >= 0f ? low >= otherHigh : high <= otherLow) ? false
        : null;

    private float Depth((Vector2 Low, Vector2 High) footprint) =>
        (footprint.Low.X + footprint.High.X) * sight.X + (footprint.Low.Y + footprint.High.Y) * sight.Z;

    private static MeshRenderer[] Renderers(VGO vgo) =>
        vgo.Node.GetFirstActiveChild()?.GetAllInChildren<MeshRenderer>() ?? [];

    /// <summary>The mesh's triangles, each corner slid along the line of sight down to the ground.</summary>
    private IEnumerable<(Flat A, Flat B, Flat C)> Shape(MeshRenderer renderer)
    {
        if (renderer.Mesh is not { } mesh)
            yield break;
        var (vertices, indices, toWorld) = (mesh.Vertices, mesh.Indices, renderer.Node.LocalToWorld);
        var grounds = new Flat[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var at = vertices[i].Position;
            grounds[i] = OnGround(Solid.Transform(new Solid(at.X, at.Y, at.Z), toWorld));
        }
        for (var i = 0; i + 2 < indices.Length; i += 3)
            yield return (grounds[indices[i]], grounds[indices[i + 1]], grounds[indices[i + 2]]);
    }

    // Down the line of sight: the world's x and z where it meets the ground.
    private Flat OnGround(Solid point)
    {
        var along = point.Y / sight.Y;
        return new Flat(point.X - sight.X * along, point.Z - sight.Z * along);
    }

    // The fine grid spans what the models cover, and a building's height around it.
    private void Lay(IEnumerable<Span> spans)
    {
        var all = new Span((0, 0), (0, 0));
        if (spans.Aggregate((Span?)null, (some, span) => span.Including(some)) is { } covered)
            all = covered;
        origin = all.First;
        (width, depth) = (all.Last.X - origin.X + 1, all.Last.Z - origin.Z + 1);
        owners = new int[width * depth];
        Array.Fill(owners, -1);
    }

    /// <summary>
    /// Draws what of the model can meet the building at one of its points. Its share is of the smaller of two covers,
    /// so while what is drawn comes to less than the building's own, more of the rest is drawn, for the model's size.
    /// </summary>
    private void Draw(Parts model, int owner)
    {
        Action<(int X, int Z)> mark = square =>
        {
            ref var cell = ref owners[(square.X - origin.X) * depth + square.Z - origin.Z];
            if (cell == owner)
                return;
            cell = owner;
            areas[owner]++;
        };
        var (asideMeshes, asideTriangles) = (new List<MeshRenderer>(), new List<(Flat A, Flat B, Flat C)>());
        foreach (var (renderer, span) in model.Meshes)
        {
            if (!Reaches(span))
            {
                asideMeshes.Add(renderer);
                continue;
            }
            foreach (var triangle in Shape(renderer))
                if (Reaches(SpanOf(triangle)))
                    Cover(triangle, mark);
                else
                    asideTriangles.Add(triangle);
        }
        foreach (var triangle in asideTriangles.Concat(asideMeshes.SelectMany(Shape)))
        {
            if (areas[owner] >= ownCover.Count)
                return;
            Cover(triangle, mark);
        }
    }

    /// <summary>Every square whose middle the triangle covers, and those of its corners, which a sliver still reaches.</summary>
    private void Cover((Flat A, Flat B, Flat C) triangle, Action<(int X, int Z)> mark)
    {
        var (a, b, c) = triangle;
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
            var middle = new Flat((x + 0.5f) * square, (z + 0.5f) * square);
            var (u, v, w) = (Cross(b, c, middle) / area, Cross(c, a, middle) / area, Cross(a, b, middle) / area);
            if (u >= 0f && v >= 0f && w >= 0f)
                mark((x, z));
        }
    }

    private static float Cross(Flat a, Flat b, Flat c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private (int X, int Z) SquareOf(float x, float z) => ((int)MathF.Floor(x / square), (int)MathF.Floor(z / square));
}
