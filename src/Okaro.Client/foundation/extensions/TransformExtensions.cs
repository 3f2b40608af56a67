namespace Okaro.Utilities.Extensions;

/// <summary>Searches in the scene graph.</summary>
public static class TransformExtensions
{
    /// <summary>The behaviours of the node's game object; null when it has none.</summary>
    public static VBehaviorBase[]? GetVBehaviors(this Node node) => node.Get<VGO>()?.VBehaviors;

    /// <summary>The children of the node's game object; null when it has none.</summary>
    public static VGO[]? GetChildren(this Node node) => node.Get<VGO>()?.Children;

    /// <summary>The first node of that name, depth first and starting with this one.</summary>
    [ExcludeEncryption]
    public static Node? FindDeep(this Node node, string name, bool includeDisables = true)
    {
        if (node.Name == name && (includeDisables || node.ActiveInHierarchy))
            return node;
        foreach (var child in node.Children)
        {
            if (child.FindDeep(name, includeDisables) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every node of that name, active or not; null when there is none.</summary>
    [ExcludeEncryption]
    public static Node[]? FindDeepAll(this Node node, string name) =>
        Subtree(node).Where(candidate => candidate.Name == name).ToArray() is { Length: > 0 } found ? found : null;

    /// <summary>The first child whose own switch is on, whatever its parents' are.</summary>
    [ExcludeEncryption]
    public static Node? GetFirstActiveChild(this Node node)
    {
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
                return child;
        }
        return null;
    }

    /// <summary>The interface element at a path of child names.</summary>
    public static Node? FindRect(this Node node, string name) =>
        node.Find(name) is { HasRect: true } child ? child : null;

    private static IEnumerable<Node> Subtree(Node node) => node.Children.SelectMany(Subtree).Prepend(node);
}
