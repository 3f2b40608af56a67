namespace Okaro.UI.Windows;

/// <summary>Where a count lies on the bar of a goal. A goal of nothing counts as reached.</summary>
internal static class ProgressScale
{
    public static float Share(uint count, uint goal) => count >= goal ? 1 : (float)count / goal;

    /// <summary>Centres a node, which is anchored by its left edge, on that point of the bar.</summary>
    public static void Place(Node node, Node bar, uint count, uint goal) =>
        node.AnchoredPosition = new Vector2(bar.Size.X * Share(count, goal) - node.Size.X / 2, node.AnchoredPosition.Y);
}
