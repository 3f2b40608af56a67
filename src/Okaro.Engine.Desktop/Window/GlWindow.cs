using SDL;
using static SDL.SDL3;

namespace Okaro.Engine.Desktop;

/// <summary>A native window with an OpenGL 3.3 context.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_GLContextState* context;

    public GlWindow(string title, int width, int height, SDL_WindowFlags flags)
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new DisplayException($"The game needs OpenGL 3.3, which this display lacks ({SDL_GetError()}).");
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Where in the window the logical screen is shown.</summary>
    public PixelArea GameArea => PixelArea.Fit(PixelSize.Width, PixelSize.Height);

    public static void StartVideo()
    {
        // Left to itself, the library falls back on drivers that show nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    /// <summary>Takes the context for the calling thread, or lets go of it.</summary>
    public void SetCurrent(bool current) => SDL_GL_MakeCurrent(Handle, current ? context : null);

    /// <summary>Puts a picture in the middle of the window, with black bars where its shape leaves room.</summary>
    public void Fill(RenderTarget picture, PixelArea area)
    {
        if ((area.Width, area.Height) != PixelSize)
        {
            Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        picture.CopyToWindow(area);
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
    }
}
