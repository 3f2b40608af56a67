namespace Okaro.UI;

/// <summary>Tells how tall a game object looks, so that its windows stand above it.</summary>
public sealed class VisualHelper : MonoBehaviorBase
{
    /// <summary>In cells.</summary>
    public float Height { get; set; }
}
