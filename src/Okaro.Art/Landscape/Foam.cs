/*
 * Makes the mesh and the material for a strip of foam over the surf. The shape comes from
 * Terrain.Surf, and Mesh sets texture coordinates that suit the picture from PaintStreaks: u along
 * the shore, v across it.
 */
using SkiaSharp;

namespace Okaro.Art.Landscape;

/// <summary>Streaks of foam along the beach, on a texture that repeats so that it can be scrolled.</summary>
internal static class Foam
{
    private const float RepeatLength = 64;
    private const int Width = 512;
    private const int Height = 64;
    private const int Streaks = 9;

    public static Mesh Mesh()
    {
        var geometry = Model.From("Surf", Terrain.Surf).Geometry;
        return ModelBaker.ToMesh(
            geometry,
            [.. geometry.Indices],
            point => new(point.X / RepeatLength, Terrain.AcrossSurf(point))
        );
    }

    public static Material Material()
    {
        var texture = Texture.Paint(Width, Height, PaintStreaks);
        texture.Repeat = true;
        return new(Shader.Unlit) { Texture = texture, RenderQueue = Engine.Material.TransparentQueue };
    }

    private static void PaintStreaks(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170) };
        // The streaks span x 22 to 498 and y 8 to 55, inside the 512 by 64 picture, so none is cut
        // where the texture repeats.
        for (var i = 0; i < Streaks; i++)
            canvas.DrawOval(48 + i * 52, 12 + i * 17 % 40, 26 + i * 11 % 20, 4, paint);
    }
}
