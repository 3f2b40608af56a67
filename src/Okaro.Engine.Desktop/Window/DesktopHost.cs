using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Okaro.Engine.Desktop;

/// <summary>Runs the engine in a resizable window, with the real clock, pointer, keyboard and loudspeaker.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    // While minimised nothing is drawn, but two frames a second keep connections and timers alive.
    private const int MinimisedFrameMilliseconds = 500;

    // Below this the interface's smallest text would be too small to read.
    private const int SmallestWidth = 960;
    private const int SmallestHeight = 600;
    private const float LargestShareOfDesktop = 0.85f;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly GlWindow window;
    private readonly GlRenderer renderer;
    private readonly InputReader input;
    private readonly MouseCursor cursor;
    private readonly SoundDevice sound = new();
    private readonly SmoothingGovernor? smoothing;
    private readonly bool pacedByDisplay;
    private readonly FramePacer pacer;

    /// <summary>Opens the window: at the size given, or else at one that suits the desktop.</summary>
    /// <exception cref="DisplayException">There is no display, or it cannot draw the game.</exception>
    public DesktopHost(string title, (int Width, int Height)? size = null)
    {
        GlWindow.StartVideo();
        var (width, height) = size ?? ComfortableSize();
        window = new GlWindow(
            title,
            width,
            height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        SDL_SetWindowMinimumSize(window.Handle, Math.Min(width, SmallestWidth), Math.Min(height, SmallestHeight));

        if (SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(window.Handle)) is not null and var display)
            SvgSprites.FitTo((int)(display->h * display->pixel_density));

        var quality = Quality.For(window.Gl);
        pacedByDisplay = SDL_GL_SetSwapInterval(1) && quality == Quality.Full;
        smoothing = quality == Quality.Software ? new SmoothingGovernor() : null;
        pacer = new FramePacer(drawsInSoftware: quality == Quality.Software);
        renderer = new GlRenderer(window.Gl, quality);
        input = new InputReader(window);
        cursor = new MouseCursor();
        Time.RealClock = () => Now;
        Application.Browser = address => SDL_OpenURL(address.AbsoluteUri);
    }

    /// <summary>Raised when a frame has reached the window.</summary>
    public event Action? FrameShown;

    private double Now => clock.Elapsed.TotalSeconds;

    /// <summary>Runs frames until the window is closed or the game quits, and then runs the quit hooks.</summary>
    public void Run()
    {
        double previous = Now;
        while (ReadEvents())
        {
            double start = Now;
            FrameLoop.Step(start - previous);
            previous = start;
            input.EndFrame();
            cursor.Update();
            sound.Update(Application.IsPaused);
            if (SDL_ScreenSaverEnabled() != Application.AllowsScreenSleep)
                _ = Application.AllowsScreenSleep ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
            if (Application.IsPaused)
            {
                SDL_WaitEventTimeout(null, MinimisedFrameMilliseconds);
                continue;
            }

            if (pacer.WantsPicture(start))
                Show(start);
            WaitForNextFrame(start);
        }
        SDL_HideWindow(window.Handle);
        Application.Shutdown();
    }

    /// <summary>The window's pixels for the latest frame.</summary>
    public SKBitmap Capture()
    {
        Draw();
        window.Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        return window.Gl.ReadPicture(window.PixelSize.Width, window.PixelSize.Height);
    }

    public void Dispose()
    {
        sound.Dispose();
        cursor.Dispose();
        window.Dispose();
    }

    private static (int, int) ComfortableSize()
    {
        SDL_Rect desktop;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop))
            return (Screen.Width, Screen.Height);

        float density = MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        int width = (int)MathF.Min(Screen.Width * density, desktop.w * LargestShareOfDesktop);
        var area = PixelArea.Fit(width, (int)(desktop.h * LargestShareOfDesktop));
        return (area.Width, area.Height);
    }

    private bool ReadEvents()
    {
        // The logical screen takes the window's shape before the pointer's events are read into it.
        Screen.TakeShapeOf(window.PixelSize.Width, window.PixelSize.Height);
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            switch (next.Type)
            {
                case >= SDL_EventType.SDL_EVENT_WINDOW_FIRST
                and <= SDL_EventType.SDL_EVENT_WINDOW_LAST when next.window.windowID != SDL_GetWindowID(window.Handle):
                    break;
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    Application.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                    Application.SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                    Application.SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    Application.SetFocus(next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                default:
                    pacer.NoteInput(
                        Now,
                        movesView: next.Type is SDL_EventType.SDL_EVENT_MOUSE_WHEEL || Input.IsHeld(MouseButton.Left)
                    );
                    input.Read(next);
                    break;
            }
        }
        return !Application.QuitRequested;
    }

    private void Show(double frameStart)
    {
        Draw();
        SDL_GL_SwapWindow(window.Handle);
        pacer.NotePicture(Now);
        if (smoothing is not null && !Application.IsLoading)
            renderer.Samples = smoothing.Affords(Now - frameStart) ? Quality.Full.Samples : 0;
        FrameShown?.Invoke();
    }

    private void Draw()
    {
        var area = window.GameArea;
        window.Fill(renderer.Draw(RenderScene.DrawList, area.Width, area.Height), area);
    }

    private void WaitForNextFrame(double frameStart)
    {
        // Where the display sets the pace, waking a little early keeps a frame from missing its refresh.
        double length = (pacedByDisplay ? 0.9 : 1.0) * pacer.FrameLength(frameStart);
        double left = frameStart + length - Now;
        if (left > 0)
            SDL_DelayNS((ulong)(left * 1e9));
    }
}
