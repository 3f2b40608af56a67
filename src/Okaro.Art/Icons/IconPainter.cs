/*
 * Renders a model into a small bitmap. Paint has Pose flatten the shown parts into one geometry,
 * seen from the camera and fitted to the frame, then rasterises that at twice the size, shrinks it
 * and draws an outline behind it. ToTexture does the same at the standard size and disposes the
 * bitmap once the texture is made.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Okaro.Art.Icons;

/// <summary>Takes a model's picture without a graphics device: fitted, smoothed, and outlined to read on any panel.</summary>
internal static class IconPainter
{
    public const int Size = 192;
    /// <summary>
    /// At a factor of 2, linear filtering averages four large pixels into each small one; a higher
    /// factor would skip some.
    /// </summary>
    private const int Oversampling = 2;
    private const float Margin = 0.05f;
    private const float OutlineBlur = 0.014f;
    private const int OutlineHardness = 7;
    private static readonly Paint Outline = 0x5A3418;

    public static Texture ToTexture(Model model, Shot shot)
    {
        using var bitmap = Paint(model, shot, Size);
        return Texture.FromBitmap(bitmap);
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Paint(Model model, Shot shot, int size, float outlineBlur = OutlineBlur)
    {
        var large = size * Oversampling;
        using var rasteriser = new Rasteriser(large);
        var pixels = rasteriser.Draw(Pose(model, shot, large));
        var info = new SKImageInfo(large, large, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var sharp = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(pixels));
        var bitmap = new SKBitmap(info.WithSize(size, size));
        using var canvas = new SKCanvas(bitmap);
        // The outline is taken from the bitmap's alpha, so whatever the model does not cover must
        // start transparent.
        canvas.Clear();
        canvas.DrawImage(sharp, SKRect.Create(size, size), new SKSamplingOptions(SKFilterMode.Linear));
        DrawOutlineBehind(canvas, bitmap, outlineBlur);
        return bitmap;
    }

    /// <summary>A blurred silhouette whose alpha is steepened has a round, even edge.</summary>
    private static void DrawOutlineBehind(SKCanvas canvas, SKBitmap bitmap, float outlineBlur)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, bitmap.Width * outlineBlur);
        using var paint = new SKPaint { MaskFilter = blur };
        using var silhouette = new SKBitmap();
        bitmap.ExtractAlpha(silhouette, paint, out var offset);
        // A blurred alpha of 37 or more becomes solid, since 37 * 7 passes 255; fainter values
        // leave a narrow soft rim.
        foreach (ref var alpha in silhouette.GetPixelSpan())
            alpha = (byte)Math.Min(alpha * OutlineHardness, byte.MaxValue);
        // DstOver paints behind what is already there. The offset realigns the silhouette, which
        // the blur has made larger than the bitmap.
        using var ink = new SKPaint { Color = Outline.ToSkia(), BlendMode = SKBlendMode.DstOver };
        canvas.DrawBitmap(silhouette, offset.X, offset.Y, SKSamplingOptions.Default, ink);
    }

    /// <summary>The model's triangles in pixels, with normals in the camera's frame.</summary>
    private static Geometry Pose(Model model, Shot shot, int size)
    {
        var posed = new Geometry();
        // Conjugating the camera's rotation inverts it, which turns the model into the camera's
        // frame.
        Gather(
            model,
            Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Model.Rotation((shot.Pitch, shot.Yaw, 0)))),
            posed
        );
        // Aggregate without a seed throws on an empty list, so the model must show at least one
        // point.
        var high = posed.Positions.Aggregate(Vector3.Max);
        // Crop is the share kept from the top: with top 10, bottom 0 and a crop of 0.6 the floor
        // is 4. Points below it stay in the geometry but do not affect the fit.
        var floor = float.Lerp(high.Y, posed.Positions.Min(point => point.Y), shot.Crop);
        var shown = posed.Positions.Where(point => point.Y >= floor - 0.001f).ToArray();
        var low = shown.Aggregate(Vector3.Min);
        high = shown.Aggregate(Vector3.Max);
        var scale = size * (1 - 2 * Margin) / Math.Max(high.X - low.X, high.Y - low.Y);
        var centre = (low + high) / 2;
        // The y axis is flipped because pixel rows run downwards.
        foreach (ref var point in CollectionsMarshal.AsSpan(posed.Positions))
            point = (point - centre) * new Vector3(scale, -scale, scale) + new Vector3(size / 2f, size / 2f, 0);
        return posed;
    }

    private static void Gather(Model part, Matrix4x4 parent, Geometry into)
    {
        // Returning here leaves out the part's children as well.
        if (part.IsHidden || part.OnlyState is not null)
            return;
        // The count is read before points are added, because the part's indices start from 0: with
        // 100 points already gathered, index 3 becomes 103.
        var (toView, source, first) = (part.Placement * parent, part.Geometry, into.Positions.Count);
        for (var i = 0; i < source.Positions.Count; i++)
            into.Add(
                Vector3.Transform(source.Positions[i], toView),
                Vector3.Normalize(Vector3.TransformNormal(source.Normals[i], toView)),
                source.Colors[i]
            );
        into.Indices.AddRange(source.Indices.Select(index => first + index));
        foreach (var child in part.Parts)
            Gather(child, toView, into);
    }
}
