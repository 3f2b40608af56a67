namespace Okaro.Engine;

/// <summary>Full-screen passes, for use inside <see cref="IImageEffect.OnRenderImage"/>.</summary>
public static class Graphics
{
    /// <summary>
    /// Draws one image into another through a material as it is now, or copies it. The mask shaders add their shape to
    /// the source, which may be the destination itself.
    /// </summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null) =>
        RenderScene.DrawList.Passes.Add(source, destination, material);

    public static void Clear(RenderTexture target, Color color) => RenderScene.DrawList.Passes.AddClear(target, color);
}
