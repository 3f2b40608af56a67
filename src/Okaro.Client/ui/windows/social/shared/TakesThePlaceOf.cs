namespace Okaro.UI.Windows;

/// <summary>
/// A panel over others that hides them while it is shown, so that nothing of them peeks out around it or is cut in
/// half at its edge; they come back when it goes. The prefab names them, among the node's siblings.
/// </summary>
public sealed class TakesThePlaceOf : UIMonoBehavior
{
    private Node[]? covered;

    public string[] Nodes { get; set; } = [];

    protected override void OnActivate()
    {
        base.OnActivate();
        covered ??= [.. Nodes.Select(name => Node.Parent!.FindDeep(name)).OfType<Node>()];
        Show(false);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Show(true);
    }

    private void Show(bool shown)
    {
        foreach (var node in covered ?? [])
            node.SetActive(shown);
    }
}
