/*
 * Records the hooks the engine calls, one word each in the order of the calls. Take returns the
 * words joined by spaces and empties the list, so a test sees only what happened since it last
 * asked.
 */
namespace Okaro.Engine.Tests;

/// <summary>Notes its hooks, and has a field of each kind that a prefab can set.</summary>
public class Probe : Component
{
    private readonly List<string> calls = [];

    public Action? EachFrame { get; set; }
    public int Count { get; set; }
    public Color Color { get; set; }
    public List<Node> Targets { get; set; } = [];
    public int CountAtCreation { get; private set; }

    public string Take()
    {
        string text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }

    protected override void OnCreate()
    {
        // Keeps the value Count had when the create hook ran, which shows whether a prefab set its
        // fields before that.
        CountAtCreation = Count;
        calls.Add("create");
    }

    protected override void OnFrame()
    {
        // Noted before the action runs, so the frame is on record even when the action throws.
        calls.Add("frame");
        EachFrame?.Invoke();
    }

    protected override void OnActivate() => calls.Add("activate");

    protected override void OnBegin() => calls.Add("begin");

    protected override void OnLateFrame() => calls.Add("late");

    protected override void OnDeactivate() => calls.Add("deactivate");

    protected override void OnRemove() => calls.Add("remove");
}
