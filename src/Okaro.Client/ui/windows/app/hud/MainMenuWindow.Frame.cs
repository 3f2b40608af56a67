namespace Okaro.UI.Windows;

// What the HUD leaves to the farm, measured from what it draws: on a wide screen its panels are laid out by shares of
// the screen and stand further in, and a caption may be wider than its disc.
public sealed partial class MainMenuWindow
{
    private Node[] sideDiscs = [];
    private Node[] topRow = [];
    private readonly List<Rect> sideRects = [];
    private readonly List<Rect> topRects = [];
    private readonly List<Rect> otherRects = [];

    private void FindFrameParts()
    {
        sideDiscs =
        [
            .. new[] { shopPanel, questPanel, friendsPanel, eventsPanel }.Select(panel => panel.Child("Disc")),
        ];
        topRow =
        [
            settingPanel.Child("Disc"),
            userLevelStatPanel,
            coinResourcePanel,
            gemResourcePanel,
            conversationPanel.Child("Disc"),
        ];
    }

    // Only while the HUD is in: as it slides, the frame stays where it rests.
    private void MeasureFrame()
    {
        if (!isCompletlyInside)
            return;
        Measure(sideDiscs, sideRects);
        Measure(topRow, topRects);
        otherRects.Clear();
        if (shipPanel.ActiveInHierarchy && Drawn(shipDisc) is { } ship)
            otherRects.Add(ship);
        HudFrame.Lay(sideRects, topRects, otherRects);
    }

    private static void Measure(Node[] branches, List<Rect> rects)
    {
        rects.Clear();
        foreach (var branch in branches)
        {
            if (branch.ActiveInHierarchy && Drawn(branch) is { } rect)
                rects.Add(rect);
        }
    }

    /// <summary>
    /// What a branch draws, texts as far as their lines reach; none where it draws nothing. A part that moves by
    /// itself, such as a pointer that bounces, is left out, so that the frame holds still.
    /// </summary>
    private static Rect? Drawn(Node node)
    {
        if (!node.ActiveSelf || node.Get<UITweenEffect>() is { Enabled: true })
            return null;
        var drawn = node.Get<Graphic>() is { Enabled: true, Color.A: > 0 } graphic ? DrawnBy(node, graphic) : null;
        foreach (var child in node.Children)
        {
            if (Drawn(child) is { } rect)
                drawn = drawn is { } sum
                    ? Rect.Between(Vector2.Min(sum.Min, rect.Min), Vector2.Max(sum.Max, rect.Max))
                    : rect;
        }
        return drawn;
    }

    private static Rect? DrawnBy(Node node, Graphic graphic) =>
        graphic switch
        {
            TextView text when !string.IsNullOrWhiteSpace(text.Text) => Canvas.ScreenRectOf(node, text.TextBounds),
            Image { Sprite: not null } => Canvas.ScreenRectOf(node),
            _ => null,
        };
}
