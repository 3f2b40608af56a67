namespace Okaro.Engine;

/// <summary>A recipe for a tree of nodes, written in YAML or in code.</summary>
public abstract class Prefab(string name)
{
    /// <summary>The name that each new root gets.</summary>
    public string Name { get; } = name;

    /// <summary>A prefab whose code fills a new, still inactive node.</summary>
    public static Prefab FromBuilder(string name, Action<Node> build) => new Built(name, build);

    /// <summary>Makes the tree. Its hooks run before this returns, once all its fields are set.</summary>
    public Node Instantiate(Node? parent = null)
    {
        long start = MakingCosts.BeginInstantiating();
        try
        {
            Prepare();
            var root = new Node(Name, parent, active: false);
            var build = new PrefabBuild(root);
            Apply(root, build);
            build.Finish();
            return root;
        }
        finally
        {
            MakingCosts.EndInstantiating(start);
        }
    }

    /// <summary>Does ahead of time what the first instantiation would otherwise do.</summary>
    public virtual void Prepare() { }

    internal abstract void Apply(Node node, PrefabBuild build);

    private sealed class Built(string name, Action<Node> fill) : Prefab(name)
    {
        internal override void Apply(Node node, PrefabBuild build) => fill(node);
    }
}
