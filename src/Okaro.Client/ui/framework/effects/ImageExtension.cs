namespace Okaro.UI;

/// <summary>An image that switches between two materials.</summary>
public sealed class ImageExtension : Image
{
    public Material? DefaultMaterial { get; set; }

    /// <summary>Greys the image, unless its prefab names another material.</summary>
    public Material? AlternativeMaterial { get; set; } = new(Shader.GrayScale);

    public void SetDefaultMaterial() => Use(DefaultMaterial);

    public void SetAlternativeMaterial() => Use(AlternativeMaterial);

    protected override void OnCreate()
    {
        base.OnCreate();
        DefaultMaterial ??= Material;
    }

    private void Use(Material? material) => (Material, Grey) = (material, material?.Shader == Shader.GrayScale);
}
