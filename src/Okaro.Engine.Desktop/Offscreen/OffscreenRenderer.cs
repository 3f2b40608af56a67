using SDL;
using SkiaSharp;

namespace Okaro.Engine.Desktop;

/// <summary>Draws frames without showing them, for pictures and measurements. It needs a display, if only a virtual one.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GlWindow window = new("Offscreen", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    private readonly GlRenderer renderer;

    /// <summary>Without a quality, it takes the one that the game's window would have on this machine.</summary>
    public OffscreenRenderer(Quality? quality = null)
    {
        renderer = new GlRenderer(window.Gl, quality ?? Quality.For(window.Gl));
        window.SetCurrent(false);
    }

    /// <summary>Draws a frame, and waits until it is finished.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        window.SetCurrent(true);
        renderer.Draw(list, width, height);
        window.Gl.Finish();
    }

    /// <summary>Draws a frame and reads it back. Any thread may call it, one at a time.</summary>
    public SKBitmap Capture(DrawList list, int width, int height)
    {
        window.SetCurrent(true);
        try
        {
            renderer.Draw(list, width, height).Bind();
            renderer.ReleaseUnused();
            return window.Gl.ReadPicture(width, height);
        }
        finally
        {
            window.SetCurrent(false);
        }
    }

    public void Dispose() => window.Dispose();
}
