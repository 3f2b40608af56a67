namespace Okaro.Art.Kit;

/// <summary>The coloured triangles of one rigid part.</summary>
internal sealed class Geometry
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector3> Colors { get; } = [];
    public List<int> Indices { get; } = [];

    public int Add(Vector3 position, Vector3 normal, Vector3 color)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    /// <summary>Winds the triangle to agree with its normals, so that no shape has to think about order.</summary>
    public void Triangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (facing.LengthSquared() < 1e-12f)
            return;
        if (Vector3.Dot(facing, Normals[a] + Normals[b] + Normals[c]) < 0)
            (b, c) = (c, b);
        Indices.AddRange(a, b, c);
    }

    /// <summary>Empties it, and gives up its memory.</summary>
    public void Release()
    {
        foreach (var list in (List<Vector3>[])[Positions, Normals, Colors])
        {
            list.Clear();
            list.TrimExcess();
        }
        Indices.Clear();
        Indices.TrimExcess();
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Shades the vertices added since <paramref name="first"/> from their lowest to their highest.</summary>
    public void Shade(int first, float foot, float top)
    {
        float low = float.MaxValue,
            high = float.MinValue;
        for (var i = first; i < Positions.Count; i++)
            (low, high) = (Math.Min(low, Positions[i].Y), Math.Max(high, Positions[i].Y));
        if (high - low < 0.01f)
            return;
        for (var i = first; i < Positions.Count; i++)
            Colors[i] = Vector3.Min(
                Colors[i] * float.Lerp(foot, top, (Positions[i].Y - low) / (high - low)),
                Vector3.One
            );
    }

    /// <summary>Tilts the normals added since <paramref name="first"/> halfway towards the sky.</summary>
    public void LeanSkywards(int first)
    {
        for (var i = first; i < Normals.Count; i++)
            Normals[i] = Vector3.Normalize(Normals[i] + Vector3.UnitY * 0.9f);
    }

    /// <summary>Drops the triangles from <paramref name="firstIndex"/> on whose three corners are all hidden.</summary>
    public void Trim(int firstIndex, Func<Vector3, bool> isHidden)
    {
        var kept = firstIndex;
        for (var i = firstIndex; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            if (isHidden(Positions[a]) && isHidden(Positions[b]) && isHidden(Positions[c]))
                continue;
            (Indices[kept], Indices[kept + 1], Indices[kept + 2]) = (a, b, c);
            kept += 3;
        }
        Indices.RemoveRange(kept, Indices.Count - kept);
    }
}
