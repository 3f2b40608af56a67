namespace Okaro.Engine;

/// <summary>How a texture's pixels are stored.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel: sRGB with premultiplied alpha.</summary>
    Rgba,

    /// <summary>One byte a pixel, for glyph distances, masks and tables.</summary>
    SingleChannel,
}
