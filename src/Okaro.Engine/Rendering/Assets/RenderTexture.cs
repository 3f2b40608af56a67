namespace Okaro.Engine;

/// <summary>
/// An image that full-screen passes draw into. Its pixels live in the backend, which gives an image that fills the
/// screen the window's true resolution, whatever shape the screen has taken since it was made.
/// </summary>
public sealed class RenderTexture(int width, int height, int depth = 0, TextureFormat format = TextureFormat.Rgba)
    : Texture(width, height, [], format)
{
    /// <summary>The depth bits asked for. Passes do not test depth, so none are set aside.</summary>
    public int Depth { get; } = depth;

    /// <summary>Whether it covers the whole screen, rather than being of a size of its own.</summary>
    public bool FillsScreen { get; init; }

    /// <summary>An image as large as the screen, now and after the screen changes its shape.</summary>
    public static RenderTexture OfScreen(int depth = 0, TextureFormat format = TextureFormat.Rgba) =>
        new(Screen.Width, Screen.Height, depth, format) { FillsScreen = true };
}
