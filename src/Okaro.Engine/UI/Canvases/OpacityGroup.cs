namespace Okaro.Engine.UI;

/// <summary>Fades, greys or disables a whole branch.</summary>
public sealed class OpacityGroup : Component, IFadeable
{
    public float Alpha { get; set; } = 1;
    public bool Grey { get; set; }

    /// <summary>Whether the controls in the branch respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through the branch.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
