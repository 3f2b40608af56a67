namespace Okaro.Engine;

/// <summary>Draws every mesh at or below its node in front of the camera's canvases: a character beside a window.</summary>
public sealed class ForegroundGroup : Component
{
    private Renderer? first;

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

    internal static ForegroundGroup? Above(Node node) =>
        node.GetInParent<ForegroundGroup>() is { Enabled: true } group ? group : null;

    protected override void OnActivate() => Revision++;

    protected override void OnDeactivate() => Revision++;
}
