using SkiaSharp;

namespace Okaro.Engine.UI;

/// <summary>The distance fields of all glyphs drawn so far, on one texture that serves every size and outline.</summary>
internal static class GlyphAtlas
{
    /// <summary>How far the field reaches beyond a glyph's edge, in ems; no outline can be thicker.</summary>
    public const float Reach = (float)Spread / PixelsPerEm;

    private const int Side = 2048;
    private const int PixelsPerEm = 60;
    private const int Spread = 12;

    private static readonly Dictionary<(Typeface, ushort), (Rect Quad, Rect Uv)> Entries = [];
    private static int x;
    private static int y;
    private static int shelfHeight;

    public static Texture Texture { get; } = new(Side, Side, TextureFormat.SingleChannel) { Name = "Glyphs" };

    /// <summary>Goes up when the atlas was full and started over, which spoils the meshes built before.</summary>
    public static int Generation { get; private set; }

    /// <summary>A glyph's quad, in ems from its origin and empty for a blank, and its place on the texture.</summary>
    public static (Rect Quad, Rect Uv) Find(Typeface typeface, ushort glyph) =>
        Entries.TryGetValue((typeface, glyph), out var entry)
            ? entry
            : Entries[(typeface, glyph)] = MakingCosts.Paint(() => Add(typeface, glyph));

    private static (Rect Quad, Rect Uv) Add(Typeface typeface, ushort glyph)
    {
        using var font = new SKFont(typeface.Outlines, PixelsPerEm) { Hinting = SKFontHinting.None };
        using var path = font.GetGlyphPath(glyph);
        if (path is null || path.IsEmpty)
            return default;

        var box = SKRectI.Inflate(SKRectI.Ceiling(path.Bounds, outwards: true), Spread, Spread);
        MakeRoom(box.Width, box.Height);
        Paint(path, box);
        var size = new Vector2(box.Width, box.Height);
        var uv = new Rect(new Vector2(x, y) / Side, size / Side);
        x += box.Width;
        return (new Rect(new Vector2(box.Left, -box.Bottom) / PixelsPerEm, size / PixelsPerEm), uv);
    }

    private static void MakeRoom(int width, int height)
    {
        if (x + width > Side)
            (x, y, shelfHeight) = (0, y + shelfHeight, 0);
        if (y + height > Side)
        {
            (x, y, shelfHeight) = (0, 0, 0);
            Entries.Clear();
            Array.Clear(Texture.Pixels);
            Generation++;
        }
        shelfHeight = Math.Max(shelfHeight, height);
    }

    private static void Paint(SKPath path, SKRectI box)
    {
        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, ink);

        var pixels = bitmap.GetPixelSpan();
        DistanceField.FromCoverage(pixels, box.Width, box.Height, Spread);
        for (var row = 0; row < box.Height; row++)
            pixels.Slice(row * box.Width, box.Width).CopyTo(Texture.Pixels.AsSpan((y + row) * Side + x));
        Texture.Apply();
    }
}
