namespace Okaro.Engine.UI;

/// <summary>A graphic under the pointer, and where in its own space; the default value is no hit.</summary>
public readonly record struct UIHit(Graphic Graphic, Vector2 LocalPoint)
{
    public Node? Node => Graphic?.Node;

    /// <summary>Higher is nearer to the player.</summary>
    internal (DrawLayer Layer, int Order, int Index) Depth { get; init; }
}
