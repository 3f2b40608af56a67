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
            Mirror(child, turnsOver: pictures.Contains(child.Name));
    }

    // A picture turned over about its pivot fills the mirrored box only with the pivot it had: one that kept its
    // mirrored pivot would stand off its place by its own width, under the edge of the row.
    private static void Mirror(Node node, bool turnsOver)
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
        node.AnchoredPosition = node.AnchoredPosition with { X = -node.AnchoredPosition.X };
        if (turnsOver)
            node.LocalScale = node.LocalScale with { X = -node.LocalScale.X };
        else
            node.Pivot = node.Pivot with { X = 1 - node.Pivot.X };
    }
}
