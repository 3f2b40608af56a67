namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>Smooths jagged edges.</summary>
public sealed class FXAAEffect : PostProcessEffect
{
    private readonly Material material = new(Shader.Fxaa);

    public FXAAEffect()
        : base("FXAA") => material.SetVector("InverseScreenSize", 1f / Screen.Width, 1f / Screen.Height);

    public override void Render(RenderTexture scene, RenderTexture previous) =>
        Graphics.Blit(previous, Output, material);
}
