/*
 * Keeps a cache for each kind of asset, which makes a copy at the first lookup and frees it once
 * it has gone unused between sweeps. EndFrame advances the caches' periodic sweep, while Sweep
 * forces one.
 */
namespace Okaro.Engine.Desktop;

/// <summary>Finds or makes the graphics card's copy of each mesh, texture and render texture.</summary>
internal sealed class GpuAssets
{
    private readonly GL gl;
    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly GpuCache<Texture, GpuTexture> textures;
    private readonly GpuCache<RenderTexture, RenderTarget> targets;
    private (int Width, int Height) resolution;

    public GpuAssets(GL gl, Quality quality)
    {
        this.gl = gl;
        meshes = new(mesh => new GpuMesh(gl, mesh));
        textures = new(texture => new GpuTexture(gl, texture, quality));
        targets = new(CreateTarget);
    }

    public GpuMesh this[Mesh mesh] => meshes[mesh];
    public RenderTarget this[RenderTexture texture] => targets[texture];

    /// <summary>Binds a texture, or plain white for none.</summary>
    public void Bind(int unit, Texture? texture)
    {
        // Selected before the texture is looked up, as making and binding one both act on the
        // active unit.
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        if (texture is RenderTexture target)
            gl.BindTexture(GLEnum.Texture2D, targets[target].Texture);
        else
            textures[texture ?? Texture.White].Bind();
    }

    /// <summary>Sets the true size of render textures that are as large as the logical screen.</summary>
    public void SetResolution(int width, int height)
    {
        resolution = (width, height);
        // The first sweep only sets the recent copies aside and the second frees them, so together
        // they empty the cache. The contents are lost, and the next lookup makes a target at the
        // new resolution.
        targets.Sweep();
        targets.Sweep();
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        textures.EndFrame();
        targets.EndFrame();
    }

    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
        targets.Sweep();
    }

    private RenderTarget CreateTarget(RenderTexture texture)
    {
        var size = (texture.Width, texture.Height);
        // With a logical screen of 800 by 600 drawn at 1600 by 1200, a texture of 800 by 600 is
        // made at 1600 by 1200, while one of 256 by 256 keeps its size.
        var (width, height) = texture.FillsScreen || size == (Screen.Width, Screen.Height) ? resolution : size;
        // A lookup can come in the middle of drawing, so the framebuffer in use is noted and bound
        // again after the new target is made.
        uint drawingInto = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        var target = new RenderTarget(gl, width, height, texture.Format);
        gl.BindFramebuffer(GLEnum.Framebuffer, drawingInto);
        return target;
    }
}
