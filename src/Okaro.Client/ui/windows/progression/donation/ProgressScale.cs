namespace Okaro.UI.Windows;

/// <summary>Where a count lies on the bar of a goal. A goal of nothing counts as reached.</summary>
internal static class ProgressScale
{
    public static float Share(uint count, uint goal) => count >= goal ? 1 : (float)count / goal;

    /// <summary>
    /// Centres a node, which is anchored by its left edge, on that point of the bar. The bar fills from the right in a
    /// right-to-left language, and so the point is measured from there.
    /// </summary>
    public static void Place(Node node, Node bar, uint count, uint goal)
    {
        var along = bar.Size.X * Share(count, goal);
        var x = UIText.IsRightToLeft ? bar.Size.X - along : along;
        node.AnchoredPosition = new Vector2(x - node.Size.X / 2, node.AnchoredPosition.Y);
    }
}
