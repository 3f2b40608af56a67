/*
 * Draws sprite layers and lines with one program and one set of buffers, refilled for each call.
 * World and screen drawing differ only in the transform and the depth test. Prepare sets the state
 * they depend on, since the mesh and pass painters leave it changed. Nothing here writes depth, so
 * sprites cover one another in batch order.
 */
namespace Okaro.Engine.Desktop;

/// <summary>Draws the flat things of a frame: images, text, particles and lines.</summary>
internal sealed unsafe class SpritePainter
{
    private readonly GL gl;
    private readonly GpuAssets assets;
    private readonly GlProgram program;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;

    public SpritePainter(GL gl, GpuAssets assets)
    {
        (this.gl, this.assets) = (gl, assets);
        program = new GlProgram(gl, "Sprite");
        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        // The vertex array remembers this binding, so the buffer's name need not be kept; binding
        // the array in Prepare brings it back.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        GpuMesh.DescribeVertices(gl, sizeof(SpriteVertex), 3, 2, 4, 1);
    }

    public void DrawInWorld(SpriteLayer layer, in CameraView view, RenderTarget target, bool hiddenByMeshes) =>
        Draw(layer, view.ViewProjection, target, hiddenByMeshes, ..);

    public void DrawOnScreen(SpriteLayer layer, RenderTarget target) => DrawOnScreen(layer, target, ..);

    /// <summary>Draws a range of the layer's batches, so that something else may come between them.</summary>
    public void DrawOnScreen(SpriteLayer layer, RenderTarget target, Range batches)
    {
        // Maps logical screen units to the range -1 to 1: at a width of 800, x = 400 gives 400 * 2
        // / 800 - 1 = 0. The target's own size plays no part, so the layout is the same at any
        // resolution.
        var toClip =
            Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        Draw(layer, toClip, target, testsDepth: false, batches);
    }

    public void DrawLines(ReadOnlySpan<SpriteVertex> ends, in CameraView view)
    {
        if (ends.IsEmpty)
            return;

        Prepare(ends, view.ViewProjection, testsDepth: true);
        // Binds white, so that a texture left from an earlier batch does not tint the lines.
        assets.Bind(0, null);
        gl.DrawArrays(GLEnum.Lines, 0, (uint)ends.Length);
    }

    private void Draw(SpriteLayer layer, in Matrix4x4 transform, RenderTarget target, bool testsDepth, Range range)
    {
        if (layer.Batches[range].IsEmpty)
            return;

        // The whole layer is uploaded even for a part of its batches, because FirstIndex counts
        // from the start of the layer's indices.
        Prepare(layer.Vertices, transform, testsDepth);
        // Must follow Prepare, which binds the vertex array that owns the index buffer.
        gl.BufferData(GLEnum.ElementArrayBuffer, layer.Indices, GLEnum.StreamDraw);
        var screen = new PixelArea(0, 0, target.Width, target.Height);
        foreach (ref readonly var batch in layer.Batches[range])
        {
            assets.Bind(0, batch.Texture);
            // A batch without a clip passes null, which lifts the clip of the batch before it.
            gl.Clip(batch.Clip is { } clip ? screen.FromLogical(clip) : null);
            // The last argument is an offset in bytes: a FirstIndex of 6 becomes 24.
            gl.DrawElements(
                GLEnum.Triangles,
                (uint)batch.IndexCount,
                GLEnum.UnsignedInt,
                (void*)(batch.FirstIndex * sizeof(int))
            );
        }
        // A clip left on would also confine later painters and clears.
        gl.Clip(null);
    }

    private void Prepare(ReadOnlySpan<SpriteVertex> vertices, in Matrix4x4 transform, bool testsDepth)
    {
        gl.Toggle(GLEnum.DepthTest, testsDepth);
        gl.DepthMask(false);
        gl.Disable(GLEnum.CullFace);
        gl.Enable(GLEnum.Blend);
        program.Use();
        program.Set("Transform", transform);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertexBuffer);
        gl.BufferData(GLEnum.ArrayBuffer, vertices, GLEnum.StreamDraw);
    }
}
