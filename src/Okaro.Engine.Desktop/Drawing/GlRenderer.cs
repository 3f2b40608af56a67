/*
 * Runs a frame through the painters in a fixed order: shadows, the camera's meshes and sprites,
 * the resolve of the samples, the full-screen passes and last the overlay, which the passes
 * therefore leave untouched. The painters share one GL state, so the blend function and depth
 * comparison set in the constructor must be put back by whoever changes them.
 */
namespace Okaro.Engine.Desktop;

/// <summary>Draws a draw list with OpenGL 3.3, into an image of any resolution.</summary>
internal sealed class GlRenderer
{
    private readonly GL gl;
    private readonly GpuAssets assets;
    private readonly ShadowMap shadows;
    private readonly MeshPainter meshes;
    private readonly SpritePainter sprites;
    private readonly PassPainter passes;
    private RenderTarget? canvas;
    private RenderTarget? resolved;

    public GlRenderer(GL gl, Quality quality)
    {
        this.gl = gl;
        Samples = quality.Samples;
        assets = new GpuAssets(gl, quality);
        shadows = new ShadowMap(gl, assets, quality);
        meshes = new MeshPainter(gl, assets, shadows, quality);
        sprites = new SpritePainter(gl, assets);
        passes = new PassPainter(gl, assets);
        // Uploaded rows are tightly packed. The default alignment of 4 would misread rows whose
        // byte length is not a multiple of 4.
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        // Expects colours already multiplied by their alpha: the source is added whole, and the
        // destination keeps a share of 1 - alpha.
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        // Equal depths must pass, because DrawForeground draws the same meshes a second time over
        // their own depths.
        gl.DepthFunc(GLEnum.Lequal);
    }

    /// <summary>Samples a pixel, from the next frame on.</summary>
    public int Samples { get; set; }

    /// <summary>Draws a frame, and returns the image that holds it until the next.</summary>
    public RenderTarget Draw(DrawList list, int width, int height)
    {
        var target = Resize(width, height);
        if (list.View is { } view)
            shadows.Update(view, list.Casters);

        target.Bind();
        // Clearing obeys the depth mask, and the sprites of the last frame left it off; without
        // this the old depths would stay.
        gl.DepthMask(true);
        gl.ClearColor(list.Background.R, list.Background.G, list.Background.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        DrawCamera(list, target);

        if (resolved is not null)
        {
            // The passes sample their input as a plain texture, so the multisampled canvas is
            // first resolved into one.
            target.CopyTo(resolved);
            target = resolved;
        }
        target = passes.Draw(list, target);
        target.Bind();
        sprites.DrawOnScreen(list[DrawLayer.Overlay], target);
        assets.EndFrame();
        return target;
    }

    /// <summary>Frees the copies of assets that were not drawn since the last call.</summary>
    public void ReleaseUnused() => assets.Sweep();

    private void DrawCamera(DrawList list, RenderTarget target)
    {
        if (list.View is not { } view)
        {
            sprites.DrawOnScreen(list[DrawLayer.Camera], target);
            return;
        }

        meshes.Begin(view, list.Clock, target);
        meshes.DrawWorld(list.Meshes);
        sprites.DrawInWorld(list[DrawLayer.World], view, target, hiddenByMeshes: true);
        sprites.DrawInWorld(list[DrawLayer.WorldOnTop], view, target, hiddenByMeshes: false);
        sprites.DrawLines(list.Lines, view);
        var camera = list[DrawLayer.Camera];
        // Splits the camera's batches around the foreground meshes: if 3 come before the
        // foreground order, batches 0 to 2 are drawn under the meshes and the rest over them.
        var under = camera.BatchesBefore(list.ForegroundOrder);
        sprites.DrawOnScreen(camera, target, ..under);
        meshes.DrawForeground(list.Foreground);
        sprites.DrawOnScreen(camera, target, under..);
    }

    private RenderTarget Resize(int width, int height)
    {
        // Samples takes part in the comparison, which is how a change to that property reaches the
        // next frame.
        if (canvas is not null && (canvas.Width, canvas.Height, canvas.Samples) == (width, height, Samples))
            return canvas;

        canvas?.Dispose();
        resolved?.Dispose();
        assets.SetResolution(width, height);
        resolved = Samples > 0 ? new RenderTarget(gl, width, height) : null;
        return canvas = new RenderTarget(gl, width, height, depth: true, samples: Samples);
    }
}
