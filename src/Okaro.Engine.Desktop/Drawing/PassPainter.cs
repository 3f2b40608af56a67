/*
 * Copies the scene into a render texture, runs the passes over render textures in list order, and
 * returns the one named as the result. Each pass with a source is drawn as a single triangle, set
 * up by the recipe for its shader; a shader without a recipe is treated as a plain copy. Depth
 * testing and culling are left off afterwards, while the blend function is restored.
 */
namespace Okaro.Engine.Desktop;

/// <summary>Runs a frame's full-screen passes.</summary>
internal sealed class PassPainter(GL gl, GpuAssets assets)
{
    private static readonly Dictionary<Shader, Recipe> Recipes = new()
    {
        [Shader.Copy] = new("COPY", []),
        [Shader.GrayScale] = new("GRAY_SCALE", ["Scale", "RScale", "GScale", "BScale"], "GrayScaleMask"),
        [Shader.CircleMask] = new("CIRCLE_MASK", ["_Center", "_Radius"], IsMask: true),
        [Shader.RectangleMask] = new("RECTANGLE_MASK", ["_Center", "_Bounds"], IsMask: true),
        [Shader.SpriteMask] = new("SPRITE_MASK", ["_Bounds"], "_Sprite", IsMask: true),
        [Shader.CameraShake] = new("CAMERA_SHAKE", ["_Amount", "_Speed"]),
        [Shader.Contrast] = new("CONTRAST", [], "_ContrastTable"),
        [Shader.Fxaa] = new("FXAA", ["InverseScreenSize"]),
    };

    private readonly Dictionary<string, GlProgram> programs = [];
    /// <summary>
    /// The core profile refuses to draw without a bound vertex array, even though the triangle
    /// takes no vertex data from buffers.
    /// </summary>
    private readonly uint emptyVertexArray = gl.GenVertexArray();

    /// <summary>Returns the image that the passes make of the scene: the scene itself, if there are none.</summary>
    public RenderTarget Draw(DrawList list, RenderTarget scene)
    {
        var passes = list.Passes;
        if (passes.Items.IsEmpty)
            return scene;

        scene.CopyTo(assets[passes.Scene]);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.CullFace);
        gl.BindVertexArray(emptyVertexArray);
        // Applies to masks, the only recipes drawn with blending. A source of 0 keeps the
        // destination, 1 turns it white, and 0.5 over 0.5 gives 0.5 + 0.5 * 0.5 = 0.75.
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcColor);
        foreach (var pass in passes.Items)
            Run(pass, list.Clock);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        return assets[passes.Result];
    }

    private void Run(FullScreenPass pass, float clock)
    {
        var (source, destination, material) = pass;
        // A pass without a source only fills its destination with the material's colour.
        if (source is null)
        {
            assets[destination].Bind();
            gl.ClearColor(material.Color.R, material.Color.G, material.Color.B, material.Color.A);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }

        // A mask's shape is blended onto the destination, as no image can be read while it is written.
        var recipe = Recipes.GetValueOrDefault(material.Shader) ?? Recipes[Shader.Copy];
        // Puts the source beneath the mask first. When source and destination are the same, the
        // image is already there.
        if (recipe.IsMask && source != destination)
            Run(Recipes[Shader.Copy], pass, clock);
        Run(recipe, pass, clock);
    }

    private void Run(Recipe recipe, FullScreenPass pass, float clock)
    {
        // Making a target disturbs the bound textures, so it comes first.
        var target = assets[pass.Destination];
        // A mask gets white in place of its source, which may be the very image being written.
        assets.Bind(0, recipe.IsMask ? null : pass.Source);
        assets.Bind(1, recipe.Texture is null ? null : pass.Material.GetTexture(recipe.Texture));
        target.Bind();
        gl.Toggle(GLEnum.Blend, recipe.IsMask);
        // Only the mask itself is confined to its bounds. The copy before it runs with the same
        // material, hence the test of the recipe too, and must fill the whole target.
        gl.Clip(
            pass.Material.Shader == Shader.SpriteMask && recipe.IsMask
                ? Cover(pass.Material.GetVector("_Bounds"), target)
                : null
        );

        if (!programs.TryGetValue(recipe.Definition, out var program))
            programs[recipe.Definition] = program = new GlProgram(gl, "Pass", recipe.Definition);
        program.Use();
        program.SetSampler("Extra", 1);
        program.Set("Aspect", (float)target.Width / target.Height);
        program.Set("Clock", clock);
        foreach (string name in recipe.Parameters)
            program.Set(name, pass.Material.GetVector(name));
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        gl.Clip(null);
    }

    private static PixelArea Cover(Vector4 fractions, RenderTarget target)
    {
        var pixels = fractions * new Vector4(target.Width, target.Height, target.Width, target.Height);
        // Casting cuts off fractions at both the start and the size, so 2 pixels are added to keep
        // the far edge covered. A start of 100.5 and width of 200.5 end at 301; the area starts at
        // 100, is 202 wide and ends at 302.
        return new PixelArea((int)pixels.X, (int)pixels.Y, (int)pixels.Z + 2, (int)pixels.W + 2);
    }

    /// <summary>
    /// Texture names the material's texture for the second unit, and Parameters the vectors copied
    /// to uniforms of the same name.
    /// </summary>
    private sealed record Recipe(string Definition, string[] Parameters, string? Texture = null, bool IsMask = false);
}
