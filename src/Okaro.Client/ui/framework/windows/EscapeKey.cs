using Okaro.Logic.DirectorSystem;

namespace Okaro.UI;

/// <summary>
/// Escape closes the window on top as its close button would, unless the tutorial holds the player, which then hears why
/// where the step says.
/// </summary>
public static class EscapeKey
{
    private static readonly string[] CloseButtonNames = ["CloseButton", "Close_Button", "NewsPaperClose"];

    /// <summary>
    /// Screen windows are drawn over the world's, a higher layer over a lower, and within one the later sibling over the
    /// earlier.
    /// </summary>
    public static void Heed(IEnumerable<WindowBase> windows, Node screen)
    {
        if (!Input.WasHit(Key.Escape))
            return;
        if (Director.HasInstance && Director.Instance.HoldsPlayer)
        {
            Director.Instance.SayWhyHeld();
            return;
        }
        if (TopOf(windows, screen) is { } top)
            Close(top);
    }

    // Apart from Heed, which runs in every frame: a lambda that takes the screen would be made at each call.
    private static WindowBase? TopOf(IEnumerable<WindowBase> windows, Node screen) =>
        windows
            .Where(window => window.IsAlive && window.IsUp && CanClose(window))
            .OrderBy(window => window.Node.IsWithin(screen))
            .ThenBy(window => ScreenLayers.SortingOrderOf(window.Node))
            .ThenBy(window => window.Node, DrawOrder.Instance)
            .LastOrDefault();

    /// <summary>The button that closes the window, where it has one that can be pressed.</summary>
    public static Button? CloseButtonOf(WindowBase window) =>
        CloseButtonNames
            .Select(name => window.Node.FindDeep(name)?.Get<Button>())
            .FirstOrDefault(button => button is { Node.ActiveInHierarchy: true, IsInteractable: true });

    private static bool CanClose(WindowBase window) =>
        CloseButtonOf(window) is not null || window.CloseControl == WindowBase.CloseControls.ByWorldTap;

    private static void Close(WindowBase window)
    {
        if (CloseButtonOf(window) is { } button)
            button.Clicked.Invoke();
        else
            window.Close();
    }

    private sealed class DrawOrder : IComparer<Node>
    {
        public static readonly DrawOrder Instance = new();

        public int Compare(Node? x, Node? y) => PathOf(x).AsSpan().SequenceCompareTo(PathOf(y));

        private static int[] PathOf(Node? node) => node is null ? [] : [.. PathOf(node.Parent), node.SiblingIndex];
    }
}
