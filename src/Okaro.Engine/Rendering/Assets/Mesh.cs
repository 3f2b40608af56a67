namespace Okaro.Engine;

/// <summary>Indexed triangles. A triangle (a, b, c) is seen from the side to which Cross(b - a, c - a) points.</summary>
public sealed class Mesh
{
    public Mesh(MeshVertex[] vertices, int[] indices) => Set(vertices, indices);

    public string Name { get; set; } = "";
    public MeshVertex[] Vertices { get; private set; } = [];
    public int[] Indices { get; private set; } = [];
    public Bounds Bounds { get; private set; }
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Counts changes, so that a backend knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A white unit square in the x-y plane, seen from -z.</summary>
    public static Mesh Quad { get; } =
        new([QuadCorner(0, 0), QuadCorner(0, 1), QuadCorner(1, 1), QuadCorner(1, 0)], [0, 1, 2, 0, 2, 3]);

    /// <summary>Takes over the arrays; call it again after changing them.</summary>
    public void Set(MeshVertex[] vertices, int[] indices)
    {
        Vertices = vertices;
        Indices = indices;
        Bounds = Enclose(vertices);
        Version++;
    }

    private static MeshVertex QuadCorner(int x, int y) =>
        new(new Vector3(x - 0.5f, y - 0.5f, 0), new Vector3(0, 0, -1), Color.White, new Vector2(x, 1 - y));

    private static Bounds Enclose(MeshVertex[] vertices)
    {
        if (vertices.Length == 0)
            return default;

        Vector3 min = vertices[0].Position,
            max = min;
        foreach (var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return new Bounds((min + max) * 0.5f, max - min);
    }
}
