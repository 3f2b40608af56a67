namespace Okaro.Engine.UI;

/// <summary>Overrides what layouts and size fitters make of a node. A negative size leaves the node's own.</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float MaxWidth { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;

    /// <summary>The node's share of a row's or column's spare room.</summary>
    public float Flexible { get; set; }

    /// <summary>The size that a node asks for; its present size when nothing on it has a wish.</summary>
    public static Vector2 PreferredSizeOf(Node node)
    {
        var size = node.Get<IPreferredSize>() is { } source and Component { Enabled: true }
            ? source.PreferredSize
            : node.Size;
        return node.Get<LayoutElement>() is { Enabled: true } element ? element.Constrain(size) : size;
    }

    private Vector2 Constrain(Vector2 size)
    {
        size = new Vector2(
            PreferredWidth < 0 ? size.X : PreferredWidth,
            PreferredHeight < 0 ? size.Y : PreferredHeight
        );
        size.X = MaxWidth < 0 ? size.X : MathF.Min(size.X, MaxWidth);
        return Vector2.Max(size, new Vector2(MinWidth, MinHeight));
    }
}
