namespace Okaro.Engine;

/// <summary>
/// An image that full-screen passes draw into. Its pixels live in the backend, which gives an image of the logical
/// screen's size the window's true resolution.
/// </summary>
public sealed class RenderTexture(int width, int height, int depth = 0, TextureFormat format = TextureFormat.Rgba)
    : Texture(width, height, [], format)
{
    /// <summary>The depth bits asked for. Passes do not test depth, so none are set aside.</summary>
    public int Depth { get; } = depth;
}
