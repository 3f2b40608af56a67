using SkiaSharp;

namespace Okaro.Engine;

/// <summary>The soft darkening under an upright thing, which settles it on the ground where the sun's shadow does not.</summary>
internal static class ContactShadow
{
    private const int TextureSize = 64;
    private const float GroundTolerance = 0.6f;
    private const float Lift = 0.08f;
    private const float Reach = 0.66f;

    // Wider meshes are whole groves, and flatter ones are fields and pens: neither shades its own middle.
    private const float WidestThing = 26;
    private const float LeastHeightOverWidth = 0.55f;

    private static readonly Color Shade = new(0.05f, 0.14f, 0.08f, 0.3f);
    private static readonly Texture Blob = Texture.Paint(TextureSize, TextureSize, PaintBlob);

    public static void Add(SpriteLayer layer, Bounds box)
    {
        float width = MathF.Max(box.Size.X, box.Size.Z);
        if (MathF.Abs(box.Min.Y) > GroundTolerance || width > WidestThing || box.Size.Y < width * LeastHeightOverWidth)
            return;

        var center = new Vector3(box.Center.X, Lift, box.Center.Z);
        layer.AddQuad(
            Blob,
            center,
            Vector3.Right * (box.Size.X * Reach),
            Vector3.Forward * (box.Size.Z * Reach),
            Shade,
            order: int.MinValue
        );
    }

    private static void PaintBlob(SKCanvas canvas)
    {
        const float middle = TextureSize / 2f;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, TextureSize / 10f);
        using var paint = new SKPaint { Color = SKColors.White, MaskFilter = blur };
        canvas.DrawCircle(middle, middle, middle * 0.58f, paint);
    }
}
