/*
 * Holds one depth texture that is reused like a wrapping floor of tiles, redrawing only those that
 * ShadowTiles marks dirty. Update plans the tiles, splits the window into pages, and in each page
 * clears the dirty tiles before drawing the casters that reach them. Drawing and lookup share
 * WorldToMap, so kept depths still line up with the world. SetUniforms belongs after Update,
 * because planning may change the tile size and with it the matrix.
 */
namespace Okaro.Engine.Desktop;

/// <summary>The depth of the world as the sun sees it, kept from frame to frame.</summary>
internal sealed unsafe class ShadowMap
{
    private const int Resolution = 2048;
    private const int TileTexels = Resolution / ShadowTiles.PerSide;
    private const float DepthReach = 1000;
    private const float BlurTexels = 3.2f;
    private const float NormalOffsetTexels = 3f;
    private const float BiasTexels = 1.5f;

    private readonly GL gl;
    private readonly GpuAssets assets;
    private readonly Quality quality;
    private readonly GlProgram program;
    private readonly ShadowTiles tiles = new();
    private readonly uint texture;
    private readonly uint framebuffer;

    public ShadowMap(GL gl, GpuAssets assets, Quality quality)
    {
        (this.gl, this.assets, this.quality) = (gl, assets, quality);
        program = new GlProgram(gl, "Depth");
        gl.BindTexture(GLEnum.Texture2D, texture = gl.GenTexture());
        gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            (int)GLEnum.DepthComponent32f,
            Resolution,
            Resolution,
            0,
            GLEnum.DepthComponent,
            GLEnum.Float,
            null
        );
        // Repeat lets shaders look up map coordinates beyond 0 to 1, which WorldToMap yields for
        // tiles outside the first page.
        GpuTexture.SetSampling(gl, GLEnum.Linear, GLEnum.Repeat);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer = gl.GenFramebuffer());
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    /// <summary>
    /// World units per texel: a tile is 2048 / 16 = 128 texels wide, so a Size of 64 gives 0.5.
    /// Size is 0 before the first Plan, which leaves WorldToMap without a usable scale until then.
    /// </summary>
    private float TexelSize => tiles.Size / TileTexels;

    /// <summary>From the world to the map: x and y count its widths, and z runs from 0 to 1.</summary>
    private Matrix4x4 WorldToMap =>
        Sun.WorldToLight
        * Matrix4x4.CreateScale(1 / (TexelSize * Resolution), 1 / (TexelSize * Resolution), 0.5f / DepthReach)
        * Matrix4x4.CreateTranslation(0, 0, 0.5f);

    public void Update(in CameraView view, ReadOnlySpan<MeshDraw> casters)
    {
        // Comes first, as it sets the size, window, dirty flags and caster list that everything
        // below reads. That list holds indices into this same span.
        tiles.Plan(view, casters, quality.ShadowBudget);
        var window = tiles.Window;
        if (!tiles.AnyDirty(window))
            return;

        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Resolution, Resolution);
        gl.Enable(GLEnum.DepthTest);
        gl.DepthMask(true);
        program.Use();

        // The window straddles the map's edges, so it is drawn as up to four pages.
        const int side = ShadowTiles.PerSide;
        // Pages start at multiples of 16. A window from -3 to 9 starts at -3 - 13 = -16, giving
        // the pages -16 to -1 and 0 to 15.
        for (int y = window.MinY - ShadowTiles.Wrap(window.MinY); y <= window.MaxY; y += side)
        for (int x = window.MinX - ShadowTiles.Wrap(window.MinX); x <= window.MaxX; x += side)
            DrawPage(new TileRange(x, y, x + side - 1, y + side - 1), casters);
        gl.Clip(null);
    }

    public void Bind(int unit)
    {
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        gl.BindTexture(GLEnum.Texture2D, texture);
    }

    public void SetUniforms(GlProgram receiver)
    {
        // Turns 1.5 texels of world length into map depth. Depth grows away from the sun, so
        // subtracting it moves receivers towards the light and keeps surfaces from shadowing
        // themselves.
        float bias = BiasTexels * TexelSize * 0.5f / DepthReach;
        receiver.Set("ShadowMatrix", WorldToMap * Matrix4x4.CreateTranslation(0, 0, -bias));
        receiver.Set("NormalOffset", NormalOffsetTexels * TexelSize);
        receiver.Set("ShadowRadius", BlurTexels / Resolution);
    }

    private static PixelArea Texels(TileRange range) =>
        new(
            ShadowTiles.Wrap(range.MinX) * TileTexels,
            ShadowTiles.Wrap(range.MinY) * TileTexels,
            (range.MaxX - range.MinX + 1) * TileTexels,
            (range.MaxY - range.MinY + 1) * TileTexels
        );

    private void DrawPage(TileRange page, ReadOnlySpan<MeshDraw> casters)
    {
        var area = page.Within(tiles.Window);
        ClearDirtyTiles(area);

        // A caster may spill into tiles that were kept; it is in those already, so that changes nothing.
        gl.Clip(Texels(area));
        // Moves this page to the clip range of -1 to 1. Tile 20 starts at 20 / 16 = 1.25 map
        // widths; on the page from 16 that becomes (1.25 - 1 - 0.5) * 2 = -0.5, which is texel
        // 512, just where Texels puts it.
        var toClip =
            WorldToMap
            * Matrix4x4.CreateTranslation(
                -page.MinX / ShadowTiles.PerSide - 0.5f,
                -page.MinY / ShadowTiles.PerSide - 0.5f,
                -0.5f
            )
            * Matrix4x4.CreateScale(2);
        foreach (var (index, range) in tiles.Casters)
        {
            if (tiles.AnyDirty(range.Within(area)))
                Draw(casters[index], toClip);
        }
    }

    private void Draw(in MeshDraw draw, in Matrix4x4 toClip)
    {
        bool bothSides = draw.Material.DoubleSided;
        gl.Toggle(GLEnum.CullFace, !bothSides);
        // A mirroring transform has a negative determinant and reverses the winding, so the front
        // face is swapped to match.
        gl.FrontFace(draw.Transform.GetDeterminant() < 0 ? GLEnum.Ccw : GLEnum.CW);
        program.Set("Transform", draw.Transform * toClip);
        assets[draw.Mesh].Draw(bothSides ? MeshSide.Whole : MeshSide.Towards(Sun.Direction, draw.Transform));
    }

    private void ClearDirtyTiles(TileRange area)
    {
        for (int y = area.MinY; y <= area.MaxY; y++)
        for (int x = area.MinX; x <= area.MaxX; x++)
        {
            if (!tiles.IsDirty(x, y))
                continue;
            // Clear ignores the viewport, so the clip is what spares the neighbouring tiles that
            // are kept.
            gl.Clip(Texels(new TileRange(x, y, x, y)));
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
    }
}
