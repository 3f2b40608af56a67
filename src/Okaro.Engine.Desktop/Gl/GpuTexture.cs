/*
 * Keeps an OpenGL copy of a Texture and refreshes it lazily: Bind compares the texture's version
 * with the one last uploaded, and sends pixels, sampling and mipmaps again only when they differ.
 * The static helpers act on whichever texture is bound to Texture2D, so callers bind first;
 * RenderTarget and ShadowMap use them for textures of their own.
 */
namespace Okaro.Engine.Desktop;

/// <summary>A texture's pixels on the graphics card, uploaded again when they change.</summary>
internal sealed unsafe class GpuTexture(GL gl, Texture texture, Quality quality) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    private int version = -1;

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(GL gl, GLEnum minification, GLEnum wrap)
    {
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)minification);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
    }

    /// <summary>Gives the bound texture its size and format, and its pixels if there are any.</summary>
    public static void Store(GL gl, int width, int height, TextureFormat format, ReadOnlySpan<byte> pixels)
    {
        var (stored, given) = format == TextureFormat.Rgba ? (GLEnum.Rgba8, GLEnum.Rgba) : (GLEnum.R8, GLEnum.Red);
        // An empty span pins as a null pointer, for which OpenGL reserves the storage and leaves
        // its contents undefined; RenderTarget relies on that.
        fixed (byte* data = pixels)
            gl.TexImage2D(
                GLEnum.Texture2D,
                0,
                (int)stored,
                (uint)width,
                (uint)height,
                0,
                given,
                GLEnum.UnsignedByte,
                data
            );
    }

    public void Bind()
    {
        gl.BindTexture(GLEnum.Texture2D, handle);
        if (version == texture.Version)
            return;

        version = texture.Version;
        Store(gl, texture.Width, texture.Height, texture.Format, texture.Pixels);
        var mipFilter = quality.BlendsMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        SetSampling(
            gl,
            texture.Mipmaps ? mipFilter : GLEnum.Linear,
            texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge
        );
        // Must follow Store, because the smaller levels are computed from the level 0 just
        // uploaded.
        if (texture.Mipmaps)
            gl.GenerateMipmap(GLEnum.Texture2D);
    }

    public void Dispose() => gl.DeleteTexture(handle);
}
