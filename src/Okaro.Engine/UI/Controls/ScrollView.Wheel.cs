namespace Okaro.Engine.UI;

// The wheel reaches a list wherever the pointer is over it, also between its items, where what the pointer hits may
// be a picture that the list is drawn over rather than a part of the list.
public partial class ScrollView
{
    private static readonly List<ScrollView> Running = [];

    static ScrollView() => ProcessState.OnReset(Running.Clear);

    /// <summary>The topmost list that shows the point and is drawn over the node that the pointer hit.</summary>
    internal static ScrollView? Over(Node hit, Vector2 point)
    {
        ScrollView? topmost = null;
        foreach (var list in Running)
        {
            if (Canvas.RootOf(list.Node) != Canvas.RootOf(hit) || !Canvas.ScreenRectOf(list.View).Contains(point))
                continue;
            if (IsDrawnOver(list.Node, hit) && (topmost is null || IsDrawnOver(list.Node, topmost.Node)))
                topmost = list;
        }
        return topmost;
    }

    protected override void OnActivate() => Running.Add(this);

    /// <summary>Whether the node comes later in the order of drawing: below the other, or in a later branch.</summary>
    private static bool IsDrawnOver(Node node, Node other)
    {
        List<Node> path = [.. Lineage(node)];
        for (var below = (Node?)null; other is not null; (below, other) = (other, other.Parent!))
        {
            var at = path.IndexOf(other);
            if (at == 0)
                return false;
            if (at > 0)
                return below is null || path[at - 1].SiblingIndex > below.SiblingIndex;
            if (other.Parent is null)
                return false;
        }
        return false;
    }

    private static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }
}
