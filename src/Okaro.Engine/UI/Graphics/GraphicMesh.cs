/*
 * Collects vertices and, in threes, the indices that join them into triangles. A Graphic keeps one
 * instance, and its CurrentMesh clears and refills it through BuildMesh, so the lists' storage is
 * reused between builds.
 */
using System.Runtime.InteropServices;

namespace Okaro.Engine.UI;

/// <summary>The triangles of a graphic, in its node's space.</summary>
public sealed class GraphicMesh
{
    private readonly List<SpriteVertex> vertices = [];
    private readonly List<int> indices = [];

    /// <summary>
    /// The span looks straight into the list's storage, so take it after the last AddVertex: growth
    /// moves the list to a new array and leaves the span on the old one.
    /// </summary>
    public ReadOnlySpan<SpriteVertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Returns the new vertex's index. Uv (0, 0) is the texture's top left corner.</summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color, float edge = SpriteVertex.Plain)
    {
        vertices.Add(new SpriteVertex(position, uv, color, edge));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void AddQuad(Rect rect, Rect uv, Color color, float edge = SpriteVertex.Plain)
    {
        // Y runs up in the node but down in the texture, so the bottom left corner takes the
        // largest V.
        var first = AddVertex(rect.Min, new Vector2(uv.X, uv.YMax), color, edge);
        AddVertex(new Vector2(rect.X, rect.YMax), uv.Min, color, edge);
        AddVertex(rect.Max, new Vector2(uv.XMax, uv.Y), color, edge);
        AddVertex(new Vector2(rect.XMax, rect.Y), uv.Max, color, edge);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    internal void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }
}
