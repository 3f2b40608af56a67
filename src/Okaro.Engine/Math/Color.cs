namespace Okaro.Engine;

/// <summary>An sRGB colour with straight alpha, each channel in 0..1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color Clear => default;
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 0.92f, 0.02f);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; the number sign is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        color = text.Length == 6 ? FromRgb(bits) : FromRgb(bits >> 8).WithAlpha((byte)bits / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) =>
        new(
            Maths.Lerp(from.R, to.R, t),
            Maths.Lerp(from.G, to.G, t),
            Maths.Lerp(from.B, to.B, t),
            Maths.Lerp(from.A, to.A, t)
        );

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Darker below 1 and lighter above, with the same alpha.</summary>
    public readonly Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    /// <summary>How bright the colour looks, from 0 for black to 1 for white, whatever its alpha.</summary>
    public readonly float Luminance => 0.2126f * Linear(R) + 0.7152f * Linear(G) + 0.0722f * Linear(B);

    /// <summary>From 1 for two equal colours to 21 for black and white; text wants 4.5 against what is behind it.</summary>
    public static float Contrast(Color a, Color b)
    {
        var (lighter, darker) = (MathF.Max(a.Luminance, b.Luminance), MathF.Min(a.Luminance, b.Luminance));
        return (lighter + 0.05f) / (darker + 0.05f);
    }

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
