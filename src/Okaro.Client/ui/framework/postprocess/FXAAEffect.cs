namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>Smooths jagged edges.</summary>
public sealed class FXAAEffect : PostProcessEffect
{
    private readonly Material material = new(Shader.Fxaa);

    public FXAAEffect()
        : base("FXAA") { }

    // The screen may have changed its shape since the last frame.
    public override void Render(RenderTexture scene, RenderTexture previous)
    {
        material.SetVector("InverseScreenSize", 1f / Screen.Width, 1f / Screen.Height);
        Graphics.Blit(previous, Output, material);
    }
}
