/*
 * Wraps a framebuffer whose colour goes either to a texture that can be sampled, when samples is
 * 0, or to a multisampled renderbuffer, which CopyTo or CopyToWindow resolves into readable
 * pixels. The constructor binds the framebuffer before attaching anything, since the attach
 * methods work on the bound one, and leaves it bound.
 */
namespace Okaro.Engine.Desktop;

/// <summary>An image to draw into. One with several samples a pixel must be copied before it can be read.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly GL gl;
    private readonly uint framebuffer;
    private readonly List<uint> renderbuffers = [];

    public RenderTarget(
        GL gl,
        int width,
        int height,
        TextureFormat format = TextureFormat.Rgba,
        bool depth = false,
        int samples = 0
    )
    {
        (this.gl, Width, Height, Samples) = (gl, width, height, samples);
        framebuffer = gl.GenFramebuffer();
        Bind();
        // The format given counts for the texture alone; a multisampled colour buffer is Rgba8
        // whatever was asked for.
        if (samples > 0)
            AttachBuffer(GLEnum.ColorAttachment0, GLEnum.Rgba8, samples);
        else
            Texture = AttachTexture(format);
        if (depth)
            AttachBuffer(GLEnum.DepthAttachment, GLEnum.DepthComponent24, samples);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    /// <summary>
    /// Stays 0 for a multisampled target. OpenGL ignores 0 when deleting, so Dispose needs no case
    /// for it.
    /// </summary>
    public uint Texture { get; }

    public void Bind()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        // The viewport belongs to the context, not the framebuffer, so it would otherwise keep the
        // previous target's size.
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void CopyTo(RenderTarget target) =>
        CopyTo(target.framebuffer, new PixelArea(0, 0, target.Width, target.Height));

    public void CopyToWindow(PixelArea area) => CopyTo(0, area);

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
    }

    private void CopyTo(uint target, PixelArea area)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, target);
        // Equal sizes copy pixel for pixel, others are blended while scaling. OpenGL refuses to
        // scale a multisampled source, so for one the sizes must match.
        var filter = (area.Width, area.Height) == (Width, Height) ? GLEnum.Nearest : GLEnum.Linear;
        gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            area.X,
            area.Y,
            area.X + area.Width,
            area.Y + area.Height,
            ClearBufferMask.ColorBufferBit,
            filter
        );
    }

    private uint AttachTexture(TextureFormat format)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, texture);
        GpuTexture.Store(gl, Width, Height, format, []);
        GpuTexture.SetSampling(gl, GLEnum.Linear, GLEnum.ClampToEdge);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture, 0);
        return texture;
    }

    private void AttachBuffer(GLEnum attachment, GLEnum format, int samples)
    {
        uint buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
