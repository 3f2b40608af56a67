namespace Okaro.Engine;

/// <summary>A piece of behaviour on a node. Make one with <see cref="Node.Add{T}"/> and override the hooks it needs.</summary>
public abstract partial class Component : IDestroyable
{
    private bool enabled = true;

    /// <summary>The node that carries this component. Not yet set while the constructor runs.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it is enabled and its node is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>While set, <see cref="OnFrame"/> is not called and an idle component costs a frame nothing.</summary>
    protected bool SkipsFrames
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                Scene.RelistForFrames(this);
        }
    }

    /// <summary>Removes the component at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyLater(this);

    public void DestroyNow()
    {
        if (IsDestroyed || removing)
            return;
        Shutdown();
        MarkDestroyed();
        Node.Forget(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the node is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnActivate() { }

    /// <summary>Once, before the first frame in which the component runs.</summary>
    protected virtual void OnBegin() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    /// <summary>Every frame after the late frame and the tweens; for what only moves pictures and sounds.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnDeactivate() { }

    /// <summary>When it is destroyed, provided that it was created.</summary>
    protected virtual void OnRemove() { }

    protected virtual void OnPause(bool pause) { }

    protected virtual void OnFocus(bool focus) { }

    protected virtual void OnQuit() { }

    protected virtual void OnRectResized() { }

    /// <summary>A direct child came, went, changed its place or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The node, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>The camera on the same node has drawn the frame.</summary>
    protected virtual void OnCameraRendered() { }

    /// <summary>Every frame after the layout; for overlays that are drawn anew each time.</summary>
    protected virtual void OnImmediateGui() { }
}
