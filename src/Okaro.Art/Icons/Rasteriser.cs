/*
 * Turns posed triangles into a square picture by way of two flat arrays, one colour and one depth
 * per pixel, both indexed y * size + x. Draw resets them and hands each index triple to Fill,
 * which finds the covered pixels and asks Light for the colour wherever the triangle is nearest so
 * far. The arrays are rented from shared pools for the life of the instance, so read the span that
 * Draw returns before the next Draw or Dispose.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace Okaro.Art.Icons;

/// <summary>Fills depth-tested triangles that are already in pixels, in the farm's warm sun and blue sky light.</summary>
internal sealed class Rasteriser(int size) : IDisposable
{
    private const int LargestPooled = 512 * 512;
    private const int PooledBuffers = 3;
    private const float Gloss = 0.16f;
    private static readonly Vector3 ToSun = Vector3.Normalize(new(-0.42f, 0.58f, -0.7f));
    private static readonly Vector3 Halfway = Vector3.Normalize(ToSun - Vector3.UnitZ);
    private static readonly Vector3 Sun = new(0.80f, 0.70f, 0.50f);
    private static readonly Vector3 Earth = new(0.58f, 0.50f, 0.44f);
    private static readonly Vector3 Sky = new(0.42f, 0.49f, 0.63f);

    // Icons are painted by the hundred; anything larger is painted once, and its buffers are not kept.
    private static readonly ArrayPool<uint> PixelPool = ArrayPool<uint>.Create(LargestPooled, PooledBuffers);
    private static readonly ArrayPool<float> DepthPool = ArrayPool<float>.Create(LargestPooled, PooledBuffers);

    private readonly uint[] pixels = PixelPool.Rent(size * size);
    private readonly float[] depths = DepthPool.Rent(size * size);

    /// <summary>Rows of RGBA pixels, clear where nothing was drawn.</summary>
    public Span<uint> Draw(Geometry posed)
    {
        // A rented array may be longer than asked for and still hold old values, so only its first
        // size * size entries are reset and used.
        pixels.AsSpan(0, size * size).Clear();
        depths.AsSpan(0, size * size).Fill(float.MaxValue);
        for (var i = 0; i < posed.Indices.Count; i += 3)
            Fill(posed, posed.Indices[i], posed.Indices[i + 1], posed.Indices[i + 2]);
        return pixels.AsSpan(0, size * size);
    }

    public void Dispose()
    {
        PixelPool.Return(pixels);
        DepthPool.Return(depths);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Geometry posed, int i, int j, int k)
    {
        var (a, b, c) = (posed.Positions[i], posed.Positions[j], posed.Positions[k]);
        // Twice the signed area: corners (0,0), (4,0), (0,4) give 16 and the opposite winding
        // gives -16. Triangles wound that way, or flat, stop before the divisions below.
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (area <= 0)
            return;
        var (colorA, colorB, colorC) = (posed.Colors[i], posed.Colors[j], posed.Colors[k]);
        var (normalA, normalB, normalC) = (posed.Normals[i], posed.Normals[j], posed.Normals[k]);
        var low = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(size - 1));
        for (var y = (int)low.Y; y <= high.Y; y++)
        for (var x = (int)low.X; x <= high.X; x++)
        {
            // The corners' weights sum to 1: in that triangle, pixel (1,1) gets 0.5, 0.25 and
            // 0.25.
            var u = ((b.X - x) * (c.Y - y) - (b.Y - y) * (c.X - x)) / area;
            var v = ((c.X - x) * (a.Y - y) - (c.Y - y) * (a.X - x)) / area;
            var w = 1 - u - v;
            var depth = a.Z * u + b.Z * v + c.Z * w;
            // The small tolerance keeps rounding from opening gaps along shared edges; at equal
            // depth the triangle drawn first stays.
            if (u < -1e-4f || v < -1e-4f || w < -1e-4f || depth >= depths[y * size + x])
                continue;
            depths[y * size + x] = depth;
            pixels[y * size + x] = Light(
                colorA * u + colorB * v + colorC * w,
                Vector3.Normalize(normalA * u + normalB * v + normalC * w)
            );
        }
    }

    // Squaring stands in for the sRGB curve.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Light(Vector3 color, Vector3 normal)
    {
        var light =
            Sun * Math.Max(0, 0.85f * Vector3.Dot(normal, ToSun) + 0.2f)
            + Vector3.Lerp(Earth, Sky, normal.Y * 0.5f + 0.5f);
        // Six squarings raise the cosine to its 64th power: 0.99 keeps about 0.53, but 0.9 only
        // 0.001.
        var glint = Math.Max(0, Vector3.Dot(normal, Halfway));
        for (var i = 0; i < 6; i++)
            glint *= glint;
        var lit =
            Vector3.SquareRoot(Vector3.Min(color * color * light + new Vector3(glint * Gloss), Vector3.One)) * 255;
        // The cap at one holds each channel to 255, so none spills into the next byte; red is
        // lowest.
        return (uint)((int)lit.X | (int)lit.Y << 8 | (int)lit.Z << 16) | 0xFF000000;
    }
}
