namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>Shakes the camera's picture. It reads that picture itself, and so drops the effects before it.</summary>
public sealed class CameraShakeEffect() : PostProcessEffect("CameraShake")
{
    private readonly Material material = new(Shader.CameraShake);

    public float Amount { get; set; } = 1f;
    public float Speed { get; set; } = 1f;

    public override void Render(RenderTexture scene, RenderTexture previous)
    {
        material.SetFloat("_Amount", Amount);
        material.SetFloat("_Speed", Speed);
        Graphics.Blit(scene, Output, material);
    }
}
