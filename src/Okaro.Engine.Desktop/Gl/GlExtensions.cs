/*
 * Adds helpers to GL that switch a capability by a flag, limit drawing to a rectangle, and copy
 * the framebuffer into a bitmap.
 */
using SkiaSharp;

namespace Okaro.Engine.Desktop;

/// <summary>Shorthands for OpenGL's state.</summary>
internal static class GlExtensions
{
    public static void Toggle(this GL gl, GLEnum capability, bool enabled)
    {
        if (enabled)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Reads back the bound framebuffer.</summary>
    public static SKBitmap ReadPicture(this GL gl, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        // OpenGL counts rows from the bottom, the bitmap from the top: at a height of 100, row 0
        // is read from y = 99. Going row by row also respects RowBytes.
        for (int row = 0; row < height; row++)
            gl.ReadPixels(
                0,
                height - 1 - row,
                (uint)width,
                1,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                pixels[(row * bitmap.RowBytes)..]
            );
        return bitmap;
    }

    /// <summary>Confines drawing and clearing to an area, or lifts the confinement.</summary>
    public static void Clip(this GL gl, PixelArea? clip)
    {
        gl.Toggle(GLEnum.ScissorTest, clip is not null);
        // Clamped before the cast, as a width of -1 would become 4294967295; zero lets nothing be
        // drawn.
        if (clip is { } area)
            gl.Scissor(area.X, area.Y, (uint)Math.Max(0, area.Width), (uint)Math.Max(0, area.Height));
    }
}
