namespace Okaro.Engine;

/// <summary>
/// One object of the scene: a name, a place among its parent's children, a transform, optionally a rectangle, and
/// the components that make it do something.
/// </summary>
public sealed partial class Node : IDestroyable
{
    private readonly List<Node> children = [];
    private bool destroying;

    public Node(string name, Node? parent = null, bool active = true)
    {
        Name = name;
        Parent = parent;
        ActiveSelf = active;
        ActiveInHierarchy = active && (parent?.ActiveInHierarchy ?? true);
        Siblings.Add(this);
        AnnounceToParent();
    }

    public string Name { get; set; }

    /// <summary>An index of <see cref="SceneLayers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>Lets a root node outlive the loading of another scene.</summary>
    public bool KeepAcrossScenes { get; set; }

    public bool IsDestroyed { get; private set; }
    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public ListView<Node> Children => new(children);
    public int ChildCount => children.Count;

    /// <summary>The names from the root down to this node, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (IsDestroyed)
                return;
            var siblings = Siblings;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            AnnounceToParent();
        }
    }

    private List<Node> Siblings => Parent?.children ?? Scene.RootList;

    public Node GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether this is the given node or lies somewhere below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a path of child names such as "Frame/Title", active or not.</summary>
    public Node? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>Makes this the last child of another node, keeping either its world pose or its local values.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
            throw new InvalidOperationException($"{parent} cannot become the parent of {this}");

        var (position, rotation, scale, oldSize) = (Position, Rotation, WorldScale, size);
        MoveUnder(parent);
        if (keepWorld)
            RestoreWorldPose(position, rotation, scale, oldSize);
        RefreshActivity();
        NotifySubtree(Hook.ParentChanged);
    }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public void DestroyNow()
    {
        if (destroying)
            return;
        ShutdownSubtree();
        Siblings.Remove(this);
        AnnounceToParent();
        MarkSubtreeDestroyed();
        Parent = null;
    }

    public override string ToString() => Path;

    private void MoveUnder(Node? parent)
    {
        Siblings.Remove(this);
        AnnounceToParent();
        Parent = parent;
        Siblings.Add(this);
        RefreshRect();
        InvalidateWorld();
        AnnounceToParent();
    }

    private void AnnounceToParent()
    {
        Scene.StructureVersion++;
        Parent?.Notify(Hook.ChildrenChanged);
    }

    // The hooks see the whole subtree still in place, but already inactive.
    private void ShutdownSubtree()
    {
        destroying = true;
        using var affected = ComponentBatch.Rent();
        SpreadActivity(affected);
        affected.Refresh();

        foreach (var component in components.ToArray())
            component.Shutdown();
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this && !child.destroying)
                child.ShutdownSubtree();
        }
    }

    private void MarkSubtreeDestroyed()
    {
        IsDestroyed = destroying = true;
        foreach (var component in components)
            component.MarkDestroyed();
        foreach (var child in children)
            child.MarkSubtreeDestroyed();
    }
}
