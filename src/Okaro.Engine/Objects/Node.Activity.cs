namespace Okaro.Engine;

public sealed partial class Node
{
    /// <summary>The node's own switch, whatever its parents' are.</summary>
    public bool ActiveSelf { get; private set; }
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Switches the node; the hooks of the whole subtree run inside this call, parents first.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActivity();
        AnnounceToParent();
    }

    /// <summary>Calls a hook on the node's running components.</summary>
    internal void Notify(Hook hook)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                components[i].Call(hook);
        }
    }

    private void NotifySubtree(Hook hook)
    {
        if (!ActiveInHierarchy)
            return;
        Notify(hook);
        for (int i = 0; i < children.Count; i++)
            children[i].NotifySubtree(hook);
    }

    private void RefreshActivity()
    {
        using var affected = ComponentBatch.Rent();
        SpreadActivity(affected);
        affected.Refresh();
    }

    private void SpreadActivity(ComponentBatch affected)
    {
        bool active = ActiveSelf && !destroying && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
