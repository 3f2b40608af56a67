/*
 * Greys the previous effect's output through a mask that is redrawn on every render. Callers add
 * areas, keep the returned object to move or resize it, and hand the same object back to remove
 * it. Changes to an area show at the next render, since its material is read only then.
 */
namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>Turns the picture grey, except for the areas that the player is meant to touch.</summary>
public sealed partial class GrayScaleEffect() : PostProcessEffect("GrayScaleChain")
{
    private readonly Material grayScaleMaterial = new(Shader.GrayScale);
    private readonly List<Area> areas = [];
    private readonly RenderTexture targetOutput = RenderTexture.OfScreen(DEPTH_BITS, TextureFormat.SingleChannel);

    public CircleArea AddExceptionCircleArea() => Add(new CircleArea());

    public RectangleArea AddExceptionRectangleArea() => Add(new RectangleArea());

    public UIArea AddExceptionUIArea() => Add(new UIArea());

    public void RemoveExceptionArea(Area? area)
    {
        Development.Assert(area is not null, "Area cannot be null");
        areas.Remove(area!);
    }

    public void SetParameters(float scale, float rScale, float gScale, float bScale)
    {
        grayScaleMaterial.SetFloat("Scale", scale);
        grayScaleMaterial.SetFloat("RScale", rScale);
        grayScaleMaterial.SetFloat("GScale", gScale);
        grayScaleMaterial.SetFloat("BScale", bScale);
    }

    public override void Render(RenderTexture scene, RenderTexture previous)
    {
        // Starts from an empty mask, or shapes that have since moved or been removed would stay
        // coloured.
        Graphics.Clear(targetOutput, Color.Black);
        // Source and target are the same texture, so each area adds to those drawn before it.
        foreach (var area in areas)
            area.Render(targetOutput, targetOutput);
        grayScaleMaterial.SetTexture("GrayScaleMask", targetOutput);
        Graphics.Blit(previous, Output, grayScaleMaterial);
    }

    private T Add<T>(T area)
        where T : Area
    {
        areas.Add(area);
        return area;
    }
}
