using EventBasedAction = Okaro.Logic.VGOSystem.VBehavior.VBehaviorGenericActions.EventBasedAction;

namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>
/// Holds the filter hooks of all event-based actions. Most wait for their own object's events, so with a hook each,
/// every broadcast would ask thousands of actions to find one.
/// </summary>
internal sealed class ActionEventRouter : Singleton<ActionEventRouter>
{
    // Under no owner stand the actions that hear every broadcast of the code.
    private readonly Dictionary<(string Code, VGO? Owner), List<EventBasedAction>> actions = [];
    private readonly Dictionary<string, int> counts = [];

    public void Add(EventBasedAction action)
    {
        if (!actions.TryGetValue(KeyOf(action), out var listening))
            actions[KeyOf(action)] = listening = [];
        listening.Add(action);
        if ((counts[action.EventName] = counts.GetValueOrDefault(action.EventName) + 1) == 1)
            EventManager.AddFilterEventListener(action.EventName, Route);
    }

    public void Remove(EventBasedAction action)
    {
        if (!actions.TryGetValue(KeyOf(action), out var listening) || !listening.Remove(action))
            return;
        if (listening.Count == 0)
            actions.Remove(KeyOf(action));
        if (--counts[action.EventName] == 0)
            EventManager.RemoveFilterEventListener(action.EventName, Route);
    }

    /// <summary>The game object that a broadcast's target or parameter is, or carries.</summary>
    public static VGO? ObjectOf(object? value) => value as VGO ?? (value as Node)?.Get<VGO>();

    private static (string, VGO?) KeyOf(EventBasedAction action) =>
        (action.EventName, action.OnlySelfEvents ? action.Target : null);

    private void Route(FilterEventData data)
    {
        if (ObjectOf(data.Target) is { } target)
            Deliver(data, target);
        Deliver(data, null);
    }

    private void Deliver(FilterEventData data, VGO? owner)
    {
        if (!actions.TryGetValue((data.Event, owner), out var listening))
            return;
        // Experience can raise the level, whose patches have actions listen anew.
        using var copy = new ScratchList<EventBasedAction>();
        copy.Items.AddRange(listening);
        foreach (var action in copy.Items)
            action.OnEvent(data);
    }
}
