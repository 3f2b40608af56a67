namespace Okaro.Engine;

/// <summary>A run of a layer's triangles with one texture, and one clip rectangle in logical pixels.</summary>
public record struct SpriteBatch(Texture Texture, Rect? Clip, int FirstIndex, int IndexCount, int Order);
