namespace Okaro.UI.Windows;

/// <summary>
/// Turns a row of children that the prefab lays out from the left about its middle, for Persian. The pictures
/// named are turned over as well, so that an arrow points the other way.
/// </summary>
public sealed class ReadingSide(Node row, params string[] pictures)
{
    private bool mirrored;

    public void Follow()
    {
        if (mirrored == UIText.IsRightToLeft)
            return;
        mirrored = !mirrored;
        foreach (var child in row.Children)
        {
            Mirror(child);
            if (pictures.Contains(child.Name))
                child.LocalScale = child.LocalScale with { X = -child.LocalScale.X };
        }
    }

    private static void Mirror(Node node)
    {
        (node.AnchorMin, node.AnchorMax) = (
            node.AnchorMin with
            {
                X = 1 - node.AnchorMax.X,
            },
            node.AnchorMax with
            {
                X = 1 - node.AnchorMin.X,
            }
        );
        node.Pivot = node.Pivot with { X = 1 - node.Pivot.X };
        node.AnchoredPosition = node.AnchoredPosition with { X = -node.AnchoredPosition.X };
    }
}
