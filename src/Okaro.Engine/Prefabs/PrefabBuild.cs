namespace Okaro.Engine;

/// <summary>One instantiation under way: what has to wait until the whole tree exists.</summary>
internal sealed class PrefabBuild(Node root)
{
    private readonly List<Action> links = [];

    public Node Root { get; } = root;

    /// <summary>The root stays inactive while it is filled; this is what it becomes.</summary>
    public bool RootActive { get; set; } = true;

    public void WhenComplete(Action link) => links.Add(link);

    public void Finish()
    {
        foreach (var link in links)
            link();
        Root.SetActive(RootActive);
    }
}
