using System.Runtime.InteropServices;

namespace Okaro.Engine;

/// <summary>The flat triangles of one <see cref="DrawLayer"/>, drawn by order and then as they were added.</summary>
public sealed class SpriteLayer
{
    private static readonly Comparison<SpriteBatch> ByOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.FirstIndex.CompareTo(b.FirstIndex);

    private readonly List<SpriteVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<SpriteBatch> batches = [];

    public ReadOnlySpan<SpriteVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<SpriteBatch> Batches => CollectionsMarshal.AsSpan(batches);

    // An array, because a span literal allocates at each use in a debug build.
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    /// <summary>Makes room for indexed triangles, and returns their vertices for the caller to fill at once.</summary>
    public Span<SpriteVertex> AddTriangles(
        Texture? texture,
        int vertexCount,
        ReadOnlySpan<int> triangles,
        Rect? clip = null,
        int order = 0
    )
    {
        Extend(texture ?? Texture.White, clip, order, triangles.Length);
        foreach (int index in triangles)
            indices.Add(vertices.Count + index);
        return Grow(vertexCount);
    }

    /// <summary>Makes room for quads, and returns their corners (four each, going round) to be filled at once.</summary>
    public Span<SpriteVertex> AddQuads(Texture? texture, int count, Rect? clip = null, int order = 0)
    {
        Extend(texture ?? Texture.White, clip, order, count * QuadIndices.Length);
        for (int quad = 0; quad < count; quad++)
        {
            foreach (int index in QuadIndices)
                indices.Add(vertices.Count + 4 * quad + index);
        }
        return Grow(4 * count);
    }

    /// <summary>Adds a whole texture around a centre; the two axes reach from there to its right and top edges.</summary>
    public void AddQuad(
        Texture? texture,
        Vector3 center,
        Vector3 right,
        Vector3 up,
        Color color,
        float edge = SpriteVertex.Plain,
        Rect? clip = null,
        int order = 0
    )
    {
        var corners = AddQuads(texture, 1, clip, order);
        corners[0] = new(center - right - up, new Vector2(0, 1), color, edge);
        corners[1] = new(center - right + up, new Vector2(0, 0), color, edge);
        corners[2] = new(center + right + up, new Vector2(1, 0), color, edge);
        corners[3] = new(center + right - up, new Vector2(1, 1), color, edge);
    }

    /// <summary>How many of the sorted batches come before a sorting order.</summary>
    public int BatchesBefore(int order)
    {
        int count = 0;
        while (count < batches.Count && batches[count].Order < order)
            count++;
        return count;
    }

    internal void Sort() => batches.Sort(ByOrder);

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    private void Extend(Texture texture, Rect? clip, int order, int indexCount)
    {
        if (batches is [.., var last] && last.Texture == texture && last.Order == order && last.Clip == clip)
            batches[^1] = last with { IndexCount = last.IndexCount + indexCount };
        else if (indexCount > 0)
            batches.Add(new SpriteBatch(texture, clip, indices.Count, indexCount, order));
    }

    private Span<SpriteVertex> Grow(int count)
    {
        CollectionsMarshal.SetCount(vertices, vertices.Count + count);
        return CollectionsMarshal.AsSpan(vertices)[^count..];
    }
}
