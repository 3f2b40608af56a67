namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>
/// A part of a game object's rules. Definitions name behaviours by class. A behaviour registers its queries and
/// listeners while it is active, and most switch themselves on and off with the mode.
/// </summary>
public abstract partial class VBehaviorBase
    : WorldMonoBehavior,
        ISerializable,
        IStateController,
        IDebugDrawable,
        IPoolObject
{
    private VGO? vgo;

    /// <summary>The owner. Null on the catalogue's templates, whose behaviours only read and write definitions.</summary>
    public VGO VGO => vgo!;

    /// <summary>The outermost object above the owner, or the owner itself.</summary>
    public VGO? TopVGO
    {
        get
        {
            var top = vgo;
            while (top?.Parent is { } parent)
                top = parent;
            return top;
        }
    }

    public virtual bool enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>The end of every reading of the definition; not the start of the game.</summary>
    public virtual void GameStarted() { }

    public virtual void Serialize(ISerializeObject data) { }

    public virtual void Deserialize(ISerializeObject data) { }

    public virtual void SerializeInstance(ISerializeObject data) { }

    public virtual void DeserializeInstance(ISerializeObject data) { }

    public virtual void OnChangeState(GameControllerBase.States state) { }

    public virtual void OnDeserializeFinished() { }

    public virtual void OnMapLoaded() { }

    public virtual void OnDebugDrawEnabled(DebugDrawItems item) { }

    public virtual void OnDebugDrawDisabled(DebugDrawItems item) { }

    public virtual void OnDebugDraw(DebugDrawItems item) { }

    public virtual void GoOutOfPool() { }

    public virtual void GoInPool() { }

    /// <summary>Links a behaviour that is added while its object is put away, and so is not created yet.</summary>
    internal void Adopt(VGO owner) => vgo = owner;

    protected override void OnCreate()
    {
        base.OnCreate();
        vgo = Node.Get<VGO>();
    }
}
