using System.Runtime.InteropServices;

namespace Okaro.Engine;

/// <summary>
/// All that one frame shows, for a backend to draw in this order: meshes, the world's layers, lines, the camera layer
/// below <see cref="ForegroundOrder"/>, foreground meshes, the rest of the camera layer, full-screen passes, the overlay
/// layer.
/// </summary>
public sealed class DrawList
{
    private readonly SpriteLayer[] layers = [new(), new(), new(), new()];
    private readonly List<MeshDraw> meshes = [];
    private readonly List<long> sortKeys = [];
    private readonly List<MeshDraw> foreground = [];
    private readonly List<MeshDraw> casters = [];
    private readonly List<SpriteVertex> lines = [];
    private readonly Frustum frustum = new();

    /// <summary>The view of the world; none when there is no camera, and only flat things are drawn.</summary>
    public CameraView? View { get; private set; }
    public Color Background { get; private set; }

    /// <summary>Seconds of game time, for shaders that move.</summary>
    public float Clock { get; private set; }
    public PassList Passes { get; } = new();

    /// <summary>The meshes in view: by queue, the solid ones from near to far, the blended from far to near.</summary>
    public ReadOnlySpan<MeshDraw> Meshes => CollectionsMarshal.AsSpan(meshes);
    public ReadOnlySpan<MeshDraw> Foreground => CollectionsMarshal.AsSpan(foreground);

    /// <summary>The sorting order of the camera layer from which its sprites are drawn over the foreground meshes.</summary>
    public int ForegroundOrder { get; private set; } = int.MaxValue;

    /// <summary>All meshes that cast a shadow, in view or not.</summary>
    public ReadOnlySpan<MeshDraw> Casters => CollectionsMarshal.AsSpan(casters);

    /// <summary>The two ends of each line, in world space.</summary>
    public ReadOnlySpan<SpriteVertex> Lines => CollectionsMarshal.AsSpan(lines);

    public SpriteLayer this[DrawLayer layer] => layers[(int)layer];

    public void AddMesh(in MeshDraw draw, bool castsShadow)
    {
        if (View is null)
            return;
        if (castsShadow)
            casters.Add(draw);
        if (!frustum.Touches(draw.Bounds) || draw.Material.Opacity <= 0)
            return;

        if (castsShadow)
            ContactShadow.Add(this[DrawLayer.World], draw.Bounds);
        meshes.Add(draw with { Opacity = draw.Material.Opacity });
        sortKeys.Add(SortKey(draw, View.Value));
    }

    /// <summary>Adds a mesh drawn over the camera layer, or under its sprites from an order on when one is given.</summary>
    public void AddForeground(in MeshDraw draw, float opacity, int drawnUnder = int.MaxValue)
    {
        if (opacity <= 0)
            return;
        foreground.Add(draw with { Opacity = opacity });
        ForegroundOrder = Math.Min(ForegroundOrder, drawnUnder);
    }

    public void AddLine(Vector3 from, Vector3 to, Color color)
    {
        lines.Add(new SpriteVertex(from, default, color));
        lines.Add(new SpriteVertex(to, default, color));
    }

    /// <summary>Adds a quad in the world that faces the camera, turned anticlockwise by an angle in degrees.</summary>
    public void AddBillboard(
        Texture? texture,
        Vector3 center,
        Vector2 size,
        float angle,
        Color color,
        float edge = SpriteVertex.Plain,
        DrawLayer layer = DrawLayer.World
    )
    {
        if (View is not { } view)
            return;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var right = (view.Right * cos + view.Up * sin) * (size.X / 2);
        var up = (view.Up * cos - view.Right * sin) * (size.Y / 2);
        this[layer].AddQuad(texture, center, right, up, color, edge);
    }

    /// <summary>Whether any of a box in the world may be in view.</summary>
    public bool Sees(Bounds box) => View is not null && frustum.Touches(box);

    internal void Begin(Camera? camera)
    {
        View = camera?.View;
        Background = camera?.BackgroundColor ?? Color.Black;
        Clock = Time.Now;
        if (View is { } view)
            frustum.Set(view.ViewProjection);

        meshes.Clear();
        sortKeys.Clear();
        foreground.Clear();
        ForegroundOrder = int.MaxValue;
        casters.Clear();
        lines.Clear();
        Passes.Clear();
        foreach (var layer in layers)
            layer.Clear();
    }

    internal void End()
    {
        CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(meshes));
        foreach (var layer in layers)
            layer.Sort();
    }

    private static long SortKey(in MeshDraw draw, in CameraView view)
    {
        var material = draw.Material;
        float depth = MathF.Max(0, Vector3.Dot(draw.Bounds.Center - view.Position, view.Forward));
        int distance = BitConverter.SingleToInt32Bits(depth);
        if (material.IsBlended)
            return ((long)Math.Max(material.RenderQueue, Material.LastOpaqueQueue + 1) << 32) + int.MaxValue - distance;

        // Ground and water come last in their queue, so that no pixel that a model covers is shaded for them.
        bool isBackdrop = material.Shader == Shader.Ground || material.Shader == Shader.Water;
        return ((long)material.RenderQueue << 32) + distance + (isBackdrop ? 1L << 31 : 0);
    }
}
