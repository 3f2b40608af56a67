/*
 * Draws meshes in the order given, with one shader program for each combination of kind, texture
 * and foreground, compiled when first needed. Begin has to run before the two drawing methods, as
 * it stores the view, clock and pixel size that Use hands to a program. Both methods forget the
 * current program and material at the start, so their first mesh sets up its state afresh whatever
 * other painters did in between.
 */
namespace Okaro.Engine.Desktop;

/// <summary>Draws meshes with their materials.</summary>
internal sealed class MeshPainter(GL gl, GpuAssets assets, ShadowMap shadows, Quality quality)
{
    private const int MainUnit = 0;
    private const int DetailUnit = 1;
    private const int ShadowUnit = 2;

    // A software renderer fills pixels on its other threads only once it is told that a batch is complete.
    private const int TrianglesPerBatch = 12_000;

    // The share of the depth range, nearest the camera, that holds what is drawn over the world.
    private const double OverWorldDepth = 0.01;

    /// <summary>
    /// Bound when a ground material has no detail texture; passing null to Bind would put white
    /// there instead of this mid grey.
    /// </summary>
    private static readonly Texture NeutralDetail = new(1, 1, [128, 128, 128, 255]);

    private readonly Dictionary<(string Kind, bool Textured, bool Foreground), GlProgram> programs = [];
    private CameraView view;
    private float clock;
    private Vector2 pixelSize;
    private GlProgram? program;
    private Material? material;

    public void Begin(in CameraView cameraView, float time, RenderTarget target) =>
        (view, clock, pixelSize) = (cameraView, time, new Vector2(1f / target.Width, 1f / target.Height));

    public void DrawWorld(ReadOnlySpan<MeshDraw> draws)
    {
        (program, material) = (null, null);
        shadows.Bind(ShadowUnit);
        int batched = 0;
        foreach (ref readonly var draw in draws)
        {
            // Neighbours with the same material skip the state changes. The order is kept, so
            // sorting by material is up to whoever fills the list.
            if (draw.Material != material)
            {
                Apply(draw.Material, foreground: false);
                gl.Toggle(GLEnum.Blend, draw.Material.IsBlended);
                gl.Toggle(GLEnum.DepthTest, draw.Material.RenderQueue < Material.OverlayQueue);
                // Blended meshes are still tested against depth but do not write it, so they do
                // not hide what is drawn later behind them.
                gl.DepthMask(!draw.Material.IsBlended);
                // Squeezes such meshes into the nearest hundredth of the range: a depth of 0.5
                // becomes 0.005. They land in front of nearly the whole world and still hide each
                // other correctly.
                gl.DepthRange(0, draw.Material.DrawnOverWorld ? OverWorldDepth : 1);
            }
            batched += Draw(draw);
            if (quality.SparesPixels && batched >= TrianglesPerBatch)
            {
                gl.Flush();
                batched = 0;
            }
        }
        // The range outlives this method, so it is reset for the sprites and foreground that
        // follow.
        gl.DepthRange(0, 1);
    }

    /// <summary>Draws over all that is there. Depth goes first, so that a fading figure does not show its insides.</summary>
    public void DrawForeground(ReadOnlySpan<MeshDraw> draws)
    {
        if (draws.IsEmpty)
            return;

        (program, material) = (null, null);
        gl.Enable(GLEnum.DepthTest);
        gl.Enable(GLEnum.Blend);
        gl.DepthMask(true);
        // Drops the world's depths, so that foreground meshes are tested only against each other.
        gl.Clear(ClearBufferMask.DepthBufferBit);
        // The first run writes depth alone, the second colour. In the second, only fragments at
        // the nearest stored depth pass, so inner surfaces stay hidden even at half opacity.
        // Ending on true also leaves colour writing on for later painters.
        foreach (bool colors in (ReadOnlySpan<bool>)[false, true])
        {
            gl.ColorMask(colors, colors, colors, colors);
            foreach (ref readonly var draw in draws)
            {
                Apply(draw.Material, foreground: true);
                Draw(draw);
            }
        }
    }

    private static string KindOf(Shader shader) =>
        shader == Shader.Ground ? "GROUND"
        : shader == Shader.Water ? "WATER"
        : shader == Shader.Unlit || shader == Shader.Colored ? "UNLIT"
        : "LIT";

    private static bool ShowsBothSides(Material material) => material.DoubleSided || KindOf(material.Shader) == "UNLIT";

    private int Draw(in MeshDraw draw)
    {
        // Apply must have run before, as it is what sets the program.
        program!.Set("Model", draw.Transform);
        program.Set("Opacity", draw.Opacity);
        // A mirroring transform reverses the winding of the triangles. A scale of (-1, 1, 1) has
        // determinant -1, so the front becomes counter-clockwise and culling still removes the
        // back.
        gl.FrontFace(draw.Transform.GetDeterminant() < 0 ? GLEnum.Ccw : GLEnum.CW);
        return assets[draw.Mesh].Draw(VisibleSide(draw));
    }

    private MeshSide VisibleSide(in MeshDraw draw)
    {
        if (ShowsBothSides(draw.Material))
            return MeshSide.Whole;
        // Under an orthographic view the direction to the camera is the same for each point, so
        // one side can be picked whatever the distance.
        if (view.Orthographic)
            return MeshSide.Towards(-view.Forward, draw.Transform);

        var toCamera = view.Position - draw.Bounds.Center;
        // In perspective the direction varies across the mesh, so one direction may stand for it
        // only if the mesh is small for its distance. Extents of length 1 seen from 10 away give a
        // ratio of 0.1, which has to be below WidestAngle; otherwise the whole mesh is drawn.
        bool isDistant = draw.Bounds.Extents.Length < MeshSide.WidestAngle * toCamera.Length;
        return isDistant ? MeshSide.Towards(toCamera, draw.Transform) : MeshSide.Whole;
    }

    private void Apply(Material next, bool foreground)
    {
        material = next;
        var active = Use((KindOf(next.Shader), next.Texture is not null, foreground));
        var (tint, scale, offset) = (next.Color, next.TextureScale, next.TextureOffset);
        active.Set("Tint", new Vector4(tint.R, tint.G, tint.B, tint.A));
        gl.Toggle(GLEnum.CullFace, !ShowsBothSides(next));
        if (next.Texture is not null)
        {
            active.Set("UvTransform", new Vector4(scale.X, scale.Y, offset.X, offset.Y));
            assets.Bind(MainUnit, next.Texture);
        }
        if (next.Shader == Shader.Ground)
        {
            float size = next.GetFloat("_DetailSize");
            // A size of 4 gives a scale of 0.25; zero or less falls back to 1, which avoids
            // dividing by zero.
            active.Set("DetailScale", size > 0 ? 1 / size : 1);
            assets.Bind(DetailUnit, next.GetTexture("_Detail") ?? NeutralDetail);
        }
    }

    private GlProgram Use((string Kind, bool Textured, bool Foreground) variant)
    {
        if (!programs.TryGetValue(variant, out var next))
            programs[variant] = next = Compile(variant.Kind, variant.Textured, variant.Foreground);
        if (next == program)
            return next;

        // Uniforms stay with their program, so one that was last used in an earlier frame still
        // holds that frame's view and clock. They are set again at each switch.
        next.Use();
        next.Set("ViewProjection", view.ViewProjection);
        next.Set("ToCamera", -view.Forward);
        next.Set("ToSun", Sun.Direction);
        next.Set("Clock", clock);
        next.Set("PixelSize", pixelSize.X, pixelSize.Y);
        shadows.SetUniforms(next);
        return program = next;
    }

    private GlProgram Compile(string kind, bool textured, bool foreground)
    {
        var compiled = new GlProgram(
            gl,
            "Mesh",
            kind,
            textured ? "TEXTURED" : "PLAIN",
            foreground ? "FOREGROUND" : "WORLD",
            quality.SparesPixels ? "SOFTWARE" : "HARDWARE"
        );
        // The texture units are constants, so the samplers need setting only once, but the program
        // must be in use for that.
        compiled.Use();
        compiled.SetSampler("Main", MainUnit);
        compiled.SetSampler("Detail", DetailUnit);
        compiled.SetSampler("ShadowMap", ShadowUnit);
        return compiled;
    }
}
