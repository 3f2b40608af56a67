/*
 * Holds a colour as three channels, nominally 0 to 1, made from a hex literal and handed to Skia
 * with a separate alpha.
 */
using SkiaSharp;

namespace Okaro.Art.Kit;

/// <summary>An sRGB surface colour; multiplying lightens or darkens it.</summary>
internal readonly record struct Paint(Vector3 Rgb)
{
    /// <summary>
    /// 0xB57A42 becomes (181, 122, 66) / 255; hex must lie between 0 and 0xFFFFFF.
    /// </summary>
    public static implicit operator Paint(int hex) => new(new Vector3(hex >> 16, (hex >> 8) & 255, hex & 255) / 255);

    public static Paint operator *(Paint paint, double shade) =>
        new(Vector3.Min(paint.Rgb * (float)shade, Vector3.One));

    public Paint Mix(Paint other, double share) => new(Vector3.Lerp(Rgb, other.Rgb, (float)Math.Clamp(share, 0, 1)));

    public SKColor ToSkia(double alpha = 1) => (SKColor)new SKColorF(Rgb.X, Rgb.Y, Rgb.Z, (float)alpha);
}
