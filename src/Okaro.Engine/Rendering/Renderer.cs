namespace Okaro.Engine;

/// <summary>Something in the world that is drawn with a material, for as long as it is enabled and active.</summary>
public abstract class Renderer : Component, IDrawable
{
    private Material? ownMaterial;

    /// <summary>The material in use, which other renderers may be using too.</summary>
    public Material SharedMaterial { get; set; } = Material.Default;

    /// <summary>This renderer's own material, copied from the shared one when first asked for.</summary>
    public Material Material
    {
        get => OwnsMaterial ? SharedMaterial : Material = new Material(SharedMaterial);
        set => SharedMaterial = ownMaterial = value;
    }

    /// <summary>The box that holds it, in world space.</summary>
    public abstract Bounds Bounds { get; }

    internal bool OwnsMaterial => ownMaterial == SharedMaterial;

    public abstract void Submit(DrawList list);

    protected override void OnActivate() => RenderScene.Add(this);

    protected override void OnDeactivate() => RenderScene.Remove(this);
}
