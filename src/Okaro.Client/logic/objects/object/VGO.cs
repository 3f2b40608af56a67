namespace Okaro.Logic.VGOSystem;

/// <summary>
/// Anything that stands on the farm or that the rules treat as a thing: a definition of the catalogue, one player's
/// state, the behaviours that hold its rules, and its models. <see cref="VGOManager"/> makes and takes back all of them.
/// </summary>
public partial class VGO : WorldMonoBehavior, ISerializable, IPoolObject, IStateController, IDebugDrawable
{
    private readonly List<VGO> children = [];

    public VGOIdentifier Identifier { get; set; }

    /// <summary>Random at first. A pooled object keeps that of its last use until an instance record names another.</summary>
    public OUID ObjectID { get; set; }

    public VGO? Parent { get; private set; }

    /// <summary>The mode that the object was last told; <c>None</c> after every reading of its definition.</summary>
    public GameControllerBase.States State { get; private set; }

    public StringID Name { get; set; } = StringID.Empty;

    public StringID Description { get; set; } = StringID.Empty;

    public VLayer Layer { get; set; } = 0;

    public int Priority { get; set; }

    public string? BaseName { get; set; }

    /// <summary>Made for its data alone: it has no model and takes no cells.</summary>
    public bool IsLogicOnly { get; set; }

    public object? CreationUserData { get; set; }

    public VGO[] Children => [.. children];

    /// <summary>The children without a copy.</summary>
    internal IReadOnlyList<VGO> ChildList => children;

    public bool enabled
    {
        get => Enabled;
        set
        {
            if (Enabled == value)
                return;
            Enabled = value;
            OnChangeState(CurrentMode.State);
        }
    }

    /// <summary>Hangs a child under the node of that name, or under this object when there is none.</summary>
    public void AddChild(VGO child, string? parentName)
    {
        var anchor = string.IsNullOrEmpty(parentName) ? null : Node.FindDeep(parentName);
        child.Node.SetParent(anchor ?? Node, keepWorld: false);
        child.Parent = this;
        children.Add(child);
    }

    public void RemoveChild(VGO child)
    {
        children.Remove(child);
        VGOManager.Instance.Destroy(child);
        child.Parent = null;
    }

    public void RemoveAllChildren()
    {
        while (children.Count > 0)
            RemoveChild(children[0]);
    }

    /// <summary>Tells the behaviours. Children are not visited: they hear of the mode when they are announced.</summary>
    public void OnChangeState(GameControllerBase.States state)
    {
        State = state;
        Tell(state, static (behavior, state) => behavior.OnChangeState(state));
        for (var i = 0; i < runtimeVBehaviors.Count; i++)
            runtimeVBehaviors[i].VBehavior.OnChangeState(state);
    }

    public void OnMapLoaded()
    {
        for (var i = 0; i < children.Count; i++)
            children[i].OnMapLoaded();
        Tell(static behavior => behavior.OnMapLoaded());
    }

    public void GoOutOfPool()
    {
        Node.SetActive(true);
        Tell(static behavior => behavior.GoOutOfPool());
    }

    public void GoInPool()
    {
        Node.SetActive(false);
        Tell(static behavior => behavior.GoInPool());
    }

    public virtual void OnDebugDrawEnabled(DebugDrawItems item) =>
        Tell(item, static (behavior, item) => behavior.OnDebugDrawEnabled(item));

    public virtual void OnDebugDrawDisabled(DebugDrawItems item) =>
        Tell(item, static (behavior, item) => behavior.OnDebugDrawDisabled(item));

    public virtual void OnDebugDraw(DebugDrawItems item) =>
        Tell(item, static (behavior, item) => behavior.OnDebugDraw(item));

    internal void OnDeserializeFinished()
    {
        for (var i = 0; i < children.Count; i++)
            children[i].OnDeserializeFinished();
        Tell(static behavior => behavior.OnDeserializeFinished());
    }

    internal void GameStarted() => Tell(static behavior => behavior.GameStarted());

    /// <summary>Takes a former child back to the top of the scene.</summary>
    internal void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Node.SetParent(null, keepWorld: false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ObjectID = OUID.CreateNew();
        collider = Node.Add<BoxCollider>();
        SkipsFrames = true;
    }
}
