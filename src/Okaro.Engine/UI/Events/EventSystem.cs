namespace Okaro.Engine.UI;

/// <summary>Knows which node has the keyboard, and what lies under a point of the screen.</summary>
public sealed class EventSystem : Component
{
    private static readonly List<UIHit> Scratch = [];

    private readonly UIEvent selection = new();

    static EventSystem() => ProcessState.OnReset(() => Current = null);

    public static EventSystem? Current { get; private set; }

    public Node? Selected
    {
        get => field.IsAlive ? field : null;
        private set;
    }

    /// <summary>Appends the hits on all canvases, front-most first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<UIHit> hits) => CanvasScene.Raycast(screenPoint, hits);

    /// <summary>The front-most hit; its node is null when the point is over no interface.</summary>
    public static UIHit Raycast(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, Scratch);
        var first = Scratch.Count > 0 ? Scratch[0] : default;
        Scratch.Clear();
        return first;
    }

    public static bool IsOverInterface(Vector2 screenPoint) => Raycast(screenPoint).Node is not null;

    public void Select(Node? node)
    {
        var previous = Selected;
        if (node == previous)
            return;
        Selected = node;
        UIEvents.Deselect.Send(previous, selection);
        UIEvents.Select.Send(node, selection);
    }

    protected override void OnActivate() => Current = this;

    protected override void OnDeactivate()
    {
        if (Current == this)
            Current = null;
    }
}
