namespace Okaro.Engine;

/// <summary>
/// Draws every mesh at or below its node in front of the camera's canvases, or of those drawn before a given order: a
/// character beside a window, which stands over the HUD and behind the window's own panel.
/// </summary>
public sealed class ForegroundGroup : Component
{
    // Seldom more than one: renderers look for their own among these, not through every ancestor's components.
    private static readonly List<ForegroundGroup> Running = [];

    private Renderer? first;

    /// <summary>The camera's canvases of this sorting order and above are drawn over the group.</summary>
    public int DrawnUnder { get; set; } = int.MaxValue;

    static ForegroundGroup() => ProcessState.OnReset(Running.Clear);

    /// <summary>Changes whenever a group comes or goes, so that renderers need not search in every frame.</summary>
    internal static int Revision { get; private set; }

    /// <summary>The whole group fades with the material of its first renderer.</summary>
    internal float Opacity
    {
        get
        {
            if (!first.IsAlive)
                first = Node.GetInChildren<Renderer>();
            return first?.SharedMaterial.Opacity ?? 1;
        }
    }

    /// <summary>The running group nearest above the node, or on it.</summary>
    internal static ForegroundGroup? Above(Node node)
    {
        if (Running.Count == 0)
            return null;
        for (var at = node; at is not null; at = at.Parent)
        {
            foreach (var group in Running)
            {
                if (group.Node == at)
                    return group;
            }
        }
        return null;
    }

    protected override void OnActivate()
    {
        Running.Add(this);
        Revision++;
    }

    protected override void OnDeactivate()
    {
        Running.Remove(this);
        Revision++;
    }
}
