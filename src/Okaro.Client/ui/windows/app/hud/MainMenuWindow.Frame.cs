namespace Okaro.UI.Windows;

// What the HUD leaves to the farm, measured from what it draws: on a wide screen its panels are laid out by shares of
// the screen and stand further in, and a caption may be wider than its disc.
public sealed partial class MainMenuWindow
{
    private Node[] sideButtons = [];
    private Node[] topRow = [];
    private readonly List<Rect> sideRects = [];
    private readonly List<Rect> topRects = [];
    private readonly List<Rect> otherRects = [];

    private void FindFrameParts()
    {
        sideButtons = [shopPanel, questPanel, friendsPanel, eventsPanel];
        topRow = [settingPanel, userLevelStatPanel, coinResourcePanel, gemResourcePanel, conversationPanel];
    }

    // Only while the HUD is in: as it slides, the frame stays where it rests.
    private void MeasureFrame()
    {
        if (!isCompletlyInside)
            return;
        Measure(sideButtons, sideRects);
        Measure(topRow, topRects);
        otherRects.Clear();
        if (shipPanel.ActiveInHierarchy && DrawnOn(shipPanel) is { } ship)
            otherRects.Add(ship);
        HudFrame.Lay(sideRects, topRects, otherRects);
    }

    private static void Measure(Node[] panels, List<Rect> rects)
    {
        rects.Clear();
        foreach (var panel in panels)
        {
            if (panel.ActiveInHierarchy && DrawnOn(panel) is { } rect)
                rects.Add(rect);
        }
    }

    /// <summary>
    /// What a panel draws on itself: its disc, caption and badges, but not its own picture, which stretches with the
    /// panel as it slides and is bare or a faint glow.
    /// </summary>
    private static Rect? DrawnOn(Node panel)
    {
        Rect? drawn = null;
        foreach (var child in panel.Children)
            drawn = Including(drawn, Drawn(child));
        return drawn;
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
            drawn = Including(drawn, Drawn(child));
        return drawn;
    }

    private static Rect? Including(Rect? sum, Rect? rect) =>
        (sum, rect) switch
        {
            ({ } a, { } b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)),
            _ => sum ?? rect,
        };

    private static Rect? DrawnBy(Node node, Graphic graphic) =>
        graphic switch
        {
            TextView text when !string.IsNullOrWhiteSpace(text.Text) => Canvas.ScreenRectOf(node, text.TextBounds),
            Image { Sprite: not null } => Canvas.ScreenRectOf(node),
            _ => null,
        };
}
