/*
 * Builds a lookup table of output tones once, from the percentage given at construction, and has
 * the contrast shader apply it to the camera's picture on each render.
 */
namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>Spreads the camera's tones away from mid grey, by a percentage.</summary>
public sealed class ContrastCorrectionEffect(float contrast) : PostProcessEffect("Contrast")
{
    private const int TABLE_SIZE = 255;
    private const int MID_GREY = 127;

    private readonly Material material = new(Shader.Contrast);
    private readonly Texture contrastTable = new(TABLE_SIZE, 1, BuildTable(contrast), TextureFormat.SingleChannel);

    public override void Render(RenderTexture scene, RenderTexture previous)
    {
        material.SetTexture("_ContrastTable", contrastTable);
        Graphics.Blit(scene, Output, material);
    }

    /// <summary>
    /// Each tone moves away from 127 in proportion to its distance, and overshoot is clamped: at
    /// contrast 50, tone 201 becomes 238 and tone 21 becomes 0 instead of -32.
    /// </summary>
    private static byte[] BuildTable(float contrast) =>
        [
            .. Enumerable
                .Range(0, TABLE_SIZE)
                .Select(tone => byte.CreateSaturating(MathF.Round(tone + (tone - MID_GREY) * contrast / 100f))),
        ];
}
