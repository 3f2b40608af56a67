using Flat = System.Numerics.Vector2;
using Solid = System.Numerics.Vector3;

namespace Okaro.Logic.GameManager;

/// <summary>
/// A mesh where its node stands, each corner slid along a line of sight down to the ground when it is first asked for,
/// so that what is never asked for costs nothing.
/// </summary>
public sealed class SlidMesh
{
    private readonly MeshVertex[] vertices;
    private readonly int[] indices;
    private readonly System.Numerics.Matrix4x4 toWorld;
    private readonly Solid sight;
    private readonly Flat[] grounds;
    private readonly bool[] slid;

    public SlidMesh(MeshRenderer renderer, Solid sight)
    {
        var mesh = renderer.Mesh ?? new Mesh([], []);
        (vertices, indices, toWorld, this.sight) = (mesh.Vertices, mesh.Indices, renderer.Node.LocalToWorld, sight);
        (grounds, slid) = (new Flat[vertices.Length], new bool[vertices.Length]);
    }

    public int Triangles => indices.Length / 3;

    /// <summary>Where a point of the world meets the ground down the line of sight: its x and z there.</summary>
    public static Flat OnGround(Solid point, Solid sight)
    {
        var along = point.Y / sight.Y;
        return new Flat(point.X - sight.X * along, point.Z - sight.Z * along);
    }

    public (Flat A, Flat B, Flat C) Triangle(int triangle) =>
        (Corner(indices[triangle * 3]), Corner(indices[triangle * 3 + 1]), Corner(indices[triangle * 3 + 2]));

    /// <summary>
    /// The rectangle of the ground that holds the triangles from the first to the end, worked out from the box around
    /// their corners in the mesh's own space, without sliding any of them.
    /// </summary>
    public (Flat Low, Flat High) Around(int first, int end)
    {
        var (min, max) = (new Solid(float.MaxValue), new Solid(float.MinValue));
        for (var i = first * 3; i < end * 3; i++)
        {
            var at = vertices[indices[i]].Position;
            var point = new Solid(at.X, at.Y, at.Z);
            (min, max) = (Solid.Min(min, point), Solid.Max(max, point));
        }
        var (low, high) = (new Flat(float.MaxValue), new Flat(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Solid(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z
            );
            var ground = OnGround(Solid.Transform(point, toWorld), sight);
            (low, high) = (Flat.Min(low, ground), Flat.Max(high, ground));
        }
        return (low, high);
    }

    private Flat Corner(int index)
    {
        if (slid[index])
            return grounds[index];
        var at = vertices[index].Position;
        slid[index] = true;
        return grounds[index] = OnGround(Solid.Transform(new Solid(at.X, at.Y, at.Z), toWorld), sight);
    }
}
