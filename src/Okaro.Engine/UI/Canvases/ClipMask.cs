namespace Okaro.Engine.UI;

/// <summary>Keeps the drawing and the hits of a node's children inside its rectangle.</summary>
public sealed class ClipMask : Component
{
    public Margins Padding { get; set; }
}
