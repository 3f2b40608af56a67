namespace Okaro.Engine;

/// <summary>
/// One corner of an image, glyph or particle, with an sRGB colour of straight alpha. An <paramref name="Edge"/> above
/// zero makes the texture a distance field that is inked from that value up (0.5 is a glyph's own edge, less is an
/// outline); otherwise it is one of the constants.
/// </summary>
public record struct SpriteVertex(Vector3 Position, Vector2 Uv, Color Color, float Edge = SpriteVertex.Plain)
{
    public const float Plain = 0;
    public const float Grey = -1;

    /// <summary>Adds light to what is behind, for sparks and glows.</summary>
    public const float Additive = -2;
}
