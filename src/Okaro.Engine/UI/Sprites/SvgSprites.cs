using System.Xml.Linq;
using Svg.Skia;

namespace Okaro.Engine;

/// <summary>
/// Serves content/icons/X.svg as "Sprites/X". A view box that starts below zero makes that much bleed, and
/// <c>data-border</c> gives one, two (sides, ends) or four (left, bottom, right, top) borders for slicing.
/// </summary>
public static class SvgSprites
{
    private const float FewestPixelsPerUnit = 1.5f;

    /// <summary>Enough for a 4K window; mipmaps serve the smaller ones.</summary>
    private const float MostPixelsPerUnit = 2.5f;
    private const float LongestSide = 2048;

    // The library that reads them does not promise to bear two threads.
    private static readonly Lock Reading = new();

    private static float spritePixelsPerUnit = MostPixelsPerUnit;

    public static IResourceSource Source { get; } =
        new FolderSource("Sprites", ContentFolder.Of("icons"), ".svg", Read);

    /// <summary>Serves content/textures/X.svg as "Textures/X", a pixel to each unit of its view box.</summary>
    public static IResourceSource TextureSource { get; } =
        new FolderSource("Textures", ContentFolder.Of("textures"), ".svg", ReadTexture);

    /// <summary>Paints sprites from now on no finer than a display of that height can show, which saves time and memory.</summary>
    public static void FitTo(int displayPixels) =>
        spritePixelsPerUnit = Math.Clamp((float)displayPixels / Screen.Height, FewestPixelsPerUnit, MostPixelsPerUnit);

    private static Texture ReadTexture(string path, string file) =>
        Rasterise(XElement.Load(file), Read(path, file).Size, pixelsPerUnit: 1);

    private static Sprite Read(string path, string file)
    {
        var root = XElement.Load(file);
        if (Numbers(root, "viewBox") is not [var left, _, var width, var height])
            throw new InvalidDataException($"{file}: the viewBox needs four numbers");

        var (whole, bleed) = (new Vector2(width, height), MathF.Max(0, -left));
        return new Sprite(
            Path.GetFileName(path),
            whole - Vector2.One * (2 * bleed),
            () => Rasterise(root, whole, spritePixelsPerUnit)
        )
        {
            Bleed = bleed,
            Border = Margins.From(Numbers(root, "data-border")),
        };
    }

    private static Texture Rasterise(XElement root, Vector2 size, float pixelsPerUnit)
    {
        var pixels = size * MathF.Min(pixelsPerUnit, LongestSide / MathF.Max(size.X, size.Y));
        var (width, height) = ((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        root.SetAttributeValue("width", width);
        root.SetAttributeValue("height", height);
        using var svg = new SKSvg();
        SkiaSharp.SKPicture? picture;
        lock (Reading)
            picture = svg.FromSvg(root.ToString());
        return Texture.Paint(width, height, canvas => canvas.DrawPicture(picture));
    }

    private static float[] Numbers(XElement element, string attribute) =>
        Array.ConvertAll(
            element.Attribute(attribute)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [],
            number => float.Parse(number, CultureInfo.InvariantCulture)
        );
}
