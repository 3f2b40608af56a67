using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;

namespace MeadowHold.Tests.Interface;

/// <summary>
/// What a player would call cut: a picture, a label or a button that reaches past the screen's edge, a text that runs out
/// of the panel it is written on, two things that a row or column lays out over each other, a button that a mask cuts
/// outside a list, and a button that no pointer can reach. What lies wholly off the screen waits there to slide in, and light may spill over its edge.
/// </summary>
public static class CutParts
{
    // Half a unit of rounding on either side, and the width of a rim.
    private const float Slack = 3;

    // A text may run onto the rounded rim of its panel, but not past it.
    private const float Rim = 6;

    // Below this, two laid-out neighbours only touch.
    private const float Touch = 4;

    private static readonly Rect Everywhere = new(-1e6f, -1e6f, 2e6f, 2e6f);

    public static IEnumerable<string> Of(Node root)
    {
        var screen = Grown(Screen.Rect, Slack);
        foreach (var (node, clip) in Drawn(root, Everywhere))
        {
            var rect = DrawnRect(node);
            var seen = rect.Intersection(clip);
            if (seen.Width <= 0 || seen.Height <= 0 || !seen.Overlaps(Screen.Rect))
                continue;
            if (!LeansOnTheEdge(node) && !WindowBase.IsLight(node.Get<Graphic>()!) && !Inside(seen, screen))
                yield return $"{Game.PathOf(node)} at {Show(seen)} runs off the screen";
            if (node.Get<Button>() is not null && !InAList(node) && !Inside(rect, Grown(clip, Slack)))
                yield return $"{Game.PathOf(node)} at {Show(rect)} is cut to {Show(seen)} by the mask over it";
            if (node.Get<TextView>() is { } text && PanelOf(node, seen) is { } panel)
            {
                var room = Grown(Canvas.ScreenRectOf(panel).Intersection(clip), Rim);
                if (!Inside(seen, room))
                    yield return $"{Game.PathOf(node)} \"{text.Text}\" at {Show(seen)} runs out of {Game.PathOf(panel)} at {Show(room)}";
            }
        }
        foreach (var fault in Overlaps(root).Concat(Hidden(root)).Concat(Unreachable(root)))
            yield return fault;
    }

    /// <summary>Every node that draws something, with the part of the screen that its masks leave it.</summary>
    internal static IEnumerable<(Node Node, Rect Clip)> Drawn(Node node, Rect clip)
    {
        if (!node.ActiveSelf || node.Get<OpacityGroup>() is { Alpha: 0 })
            yield break;
        if (node.HasRect && node.Get<Graphic>() is { Enabled: true, Color.A: > 0 } graphic && Draws(graphic))
            yield return (node, clip);
        if (node.Get<ClipMask>() is not null)
            clip = clip.Intersection(Canvas.ScreenRectOf(node));
        foreach (var child in node.Children)
        foreach (var drawn in Drawn(child, clip))
            yield return drawn;
    }

    private static bool Draws(Graphic graphic) =>
        graphic switch
        {
            TextView text => text.Text.Trim().Length > 0,
            Image image => image.Sprite is not null,
            _ => true,
        };

    internal static Rect DrawnRect(Node node)
    {
        var rect = Canvas.ScreenRectOf(node);
        if (node.Get<TextView>() is not { } text || node.Rect.Width == 0 || node.Rect.Height == 0)
            return rect;
        var (local, bounds) = (node.Rect, text.TextBounds);
        var flip = node.WorldScale.X < 0;
        var left = (bounds.X - local.X) / local.Width;
        var right = (bounds.XMax - local.X) / local.Width;
        (left, right) = flip ? (1 - right, 1 - left) : (left, right);
        var bottom = (bounds.Y - local.Y) / local.Height;
        var top = (bounds.YMax - local.Y) / local.Height;
        return Rect.Between(
            rect.Min + rect.Size * new Vector2(left, bottom),
            rect.Min + rect.Size * new Vector2(right, top)
        );
    }

    // A panel's background may lean past the screen's edge, so that its rounded corner is out of sight.
    private static bool LeansOnTheEdge(Node node) =>
        node.Get<Image>() is { Sprite: { } sprite } && node.Get<TextView>() is null && IsBackground(sprite);

    private static bool IsBackground(Sprite sprite) =>
        sprite.Border != default && !sprite.Name.StartsWith("Button", StringComparison.Ordinal);

    /// <summary>
    /// The nearest node above that draws a stretched background under a text, on which it is written; a label beside a
    /// bar or a card is written on what is under them both.
    /// </summary>
    private static Node? PanelOf(Node node, Rect text)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (
                above.HasRect
                && above.Get<Image>() is { Enabled: true, Color.A: > 0, Sprite: { } sprite }
                && IsBackground(sprite)
                && Canvas.ScreenRectOf(above).Overlaps(text)
            )
                return above;
        return null;
    }

    /// <summary>Texts that a panel drawn after them, and so in front of them, covers in part or whole.</summary>
    private static IEnumerable<string> Hidden(Node root)
    {
        var drawn = Drawn(root, Everywhere).ToArray();
        for (var i = 0; i < drawn.Length; i++)
        {
            if (drawn[i].Node.Get<TextView>() is not { } text)
                continue;
            var words = DrawnRect(drawn[i].Node).Intersection(drawn[i].Clip);
            for (var j = i + 1; j < drawn.Length; j++)
            {
                var (cover, clip) = drawn[j];
                if (cover.Get<Image>() is not { Sprite: { } sprite } || !IsBackground(sprite))
                    continue;
                var common = words.Intersection(Canvas.ScreenRectOf(cover).Intersection(clip));
                if (common.Width > Touch && common.Height > Touch)
                {
                    yield return $"{Game.PathOf(drawn[i].Node)} \"{text.Text}\" is hidden under {Game.PathOf(cover)}";
                    break;
                }
            }
        }
    }

    private static IEnumerable<string> Overlaps(Node root)
    {
        foreach (var group in root.GetAllInChildren<LayoutGroup>().Where(group => group.Node.ActiveInHierarchy))
        {
            var laidOut = group
                .Node.Children.Where(child =>
                    child.ActiveSelf && child.HasRect && child.Get<LayoutElement>() is not { IgnoreLayout: true }
                )
                .Select(child => (child, Rect: DrawnRect(child)))
                .ToArray();
            for (var i = 0; i < laidOut.Length; i++)
            for (var j = i + 1; j < laidOut.Length; j++)
            {
                var common = laidOut[i].Rect.Intersection(laidOut[j].Rect);
                if (common.Width > Touch && common.Height > Touch)
                    yield return $"{Game.PathOf(laidOut[i].child)} and {laidOut[j].child.Name} lie over each other";
            }
        }
    }

    /// <summary>Buttons in sight that a pointer cannot press; those scrolled out of a list are reached by scrolling.</summary>
    private static IEnumerable<string> Unreachable(Node root) =>
        root.GetAllInChildren<Button>()
            .Where(button => button.Node.ActiveInHierarchy && button.Enabled && button.Interactable)
            .Where(button => Canvas.ScreenRectOf(button.Node).Overlaps(Screen.Rect))
            .Where(button =>
                Drawn(root, Everywhere).Any(drawn => drawn.Node == button.Node || IsWithin(drawn.Node, button.Node))
            )
            .Where(button => !InAList(button.Node) && Game.Reach(button.Node) is null)
            .Select(button =>
                $"{Game.PathOf(button.Node)} at {Show(Canvas.ScreenRectOf(button.Node))} cannot be reached: {Game.PathOf(EventSystem.Raycast(Canvas.ScreenRectOf(button.Node).Center).Node)} is over it"
            );

    private static bool InAList(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Get<ScrollView>() is not null)
                return true;
        return false;
    }

    private static bool IsWithin(Node node, Node above)
    {
        for (var step = node.Parent; step is not null; step = step.Parent)
            if (step == above)
                return true;
        return false;
    }

    private static bool Inside(Rect rect, Rect room) =>
        rect.X >= room.X && rect.Y >= room.Y && rect.XMax <= room.XMax && rect.YMax <= room.YMax;

    private static Rect Grown(Rect rect, float by) =>
        Rect.Between(rect.Min - new Vector2(by, by), rect.Max + new Vector2(by, by));

    private static string Show(Rect rect) => $"({rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0})";
}
