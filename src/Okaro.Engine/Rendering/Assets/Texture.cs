using SkiaSharp;

namespace Okaro.Engine;

/// <summary>An image to draw with. Rows run from the top down, and uv (0, 0) is the top left corner.</summary>
public class Texture
{
    public Texture(int width, int height, byte[] pixels, TextureFormat format = TextureFormat.Rgba)
    {
        (Width, Height, Pixels, Format) = (width, height, pixels, format);
        Mipmaps = format == TextureFormat.Rgba;
        if (this is not RenderTexture)
            ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, ByteCount(width, height, format));
    }

    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
        : this(width, height, new byte[ByteCount(width, height, format)], format) { }

    public static Texture White { get; } = new(1, 1, [255, 255, 255, 255]);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public TextureFormat Format { get; }
    public byte[] Pixels { get; }
    public bool Mipmaps { get; set; }

    /// <summary>Whether the image tiles outside 0..1; otherwise its edges stretch on.</summary>
    public bool Repeat { get; set; }

    /// <summary>Counts changes, so that a backend knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public static unsafe Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var source = bitmap.PeekPixels();
        fixed (byte* pixels = texture.Pixels)
            source.ReadPixels(info, (nint)pixels, info.RowBytes);
        return texture;
    }

    /// <summary>Makes a texture by painting on a transparent canvas.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return FromBitmap(bitmap);
    }

    /// <summary>Announces that <see cref="Pixels"/> was written to.</summary>
    public void Apply() => Version++;

    private static int ByteCount(int width, int height, TextureFormat format) =>
        width * height * (format == TextureFormat.Rgba ? 4 : 1);
}
