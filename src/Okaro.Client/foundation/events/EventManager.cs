namespace Okaro.Utilities.EventSystem;

/// <summary>
/// The event bus, through which the parts of the game speak upward and sideways. Main thread only. A broadcast
/// works on the handlers as they stood when it began, so handlers may freely add, remove and broadcast.
/// </summary>
public static partial class EventManager
{
    private static readonly Dictionary<string, ListenerList> eventTable = [];
    private static readonly HookTable preEventTable = new();
    private static readonly HookTable filterEventTable = new();
    private static readonly HashSet<string> permanentMessages = [];
    private static EventManagerHelper? helper;

    static EventManager() =>
        ProcessState.OnReset(() =>
        {
            Cleanup();
            permanentMessages.Clear();
            helper = null;
        });

    /// <summary>Knows the titles of the codes. A restart destroys its object, but it goes on answering.</summary>
    public static EventManagerHelper EventManagerHelper =>
        helper.IsAlive ? helper! : helper = new Node("EventManager").Add<EventManagerHelper>();

    /// <summary>The number of handlers and hooks of all codes together.</summary>
    public static int ListenerCount =>
        eventTable.Values.Sum(listeners => listeners.Count) + preEventTable.Count + filterEventTable.Count;

    /// <summary>The number of handlers of each code that has any.</summary>
    public static Dictionary<string, int> CountListeners() =>
        eventTable.ToDictionary(entry => entry.Key, entry => entry.Value.Count);

    public static void AddPreEventListener(string code, EventDelegate hook) => preEventTable.Add(code, hook);

    public static void RemovePreEventListener(string code, EventDelegate hook) => preEventTable.Remove(code, hook);

    public static void AddFilterEventListener(string code, EventDelegate hook) => filterEventTable.Add(code, hook);

    public static void RemoveFilterEventListener(string code, EventDelegate hook) =>
        filterEventTable.Remove(code, hook);

    /// <summary>Notes a code as listened to for good. <see cref="Cleanup"/> forgets its handlers all the same.</summary>
    public static void MarkAsPermanent(string code) => permanentMessages.Add(code);

    /// <summary>Queues a job for each handler of the code. Hooks run at once.</summary>
    public static void BroadcastAllAsync(string code)
    {
        if (OnBroadcastAll(code, []))
            return;
        using var handlers = Select<Callback>(code, Audience.Everyone);
        foreach (var listener in handlers.Items)
            DeferredHandlerJob.Schedule((Callback)listener.Handler);
    }

    /// <summary>Forgets every handler and hook.</summary>
    public static void Cleanup()
    {
        eventTable.Clear();
        preEventTable.Clear();
        filterEventTable.Clear();
    }

    private static void OnListenerAdding(string code, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _ = EventManagerHelper;
        if (!eventTable.TryGetValue(code, out var listeners))
            eventTable[code] = listeners = new ListenerList();
        else if (listeners.First.GetType() != handler.GetType())
        {
            throw new Exception(
                $"Attempting to add listener with inconsistent signature for event type {code}. Current listeners have type {listeners.First.GetType().Name} and listener being added has type {handler.GetType().Name}"
            );
        }
        listeners.Add(handler);
    }

    private static void OnListenerRemoving(string code, Delegate handler)
    {
        if (!eventTable.TryGetValue(code, out var listeners))
            return;
        if (listeners.First.GetType() != handler.GetType())
        {
            throw new Exception(
                $"Attempting to remove listener with inconsistent signature for event type {code}. Current listeners have type {listeners.First.GetType().Name} and listener being removed has type {handler.GetType().Name}"
            );
        }
        listeners.Remove(handler, latestFromChain: true);
        OnListenerRemoved(code, listeners);
    }

    // Dropping the entry frees the code for another signature.
    private static void OnListenerRemoved(string code, ListenerList listeners)
    {
        if (listeners.Count == 0)
            eventTable.Remove(code);
    }

    private static bool IsHooked(string code, Audience audience) =>
        !audience.SkipsHooks && (preEventTable.Has(code) || filterEventTable.Has(code));

    /// <summary>Runs the two stages of hooks; true when one of them swallowed the broadcast.</summary>
    private static bool OnBroadcast(string code, object? target, object?[] parameters) =>
        preEventTable.Swallows(code, target, parameters) || filterEventTable.Swallows(code, target, parameters);

    private static bool OnBroadcastAll(string code, object?[] parameters) => OnBroadcast(code, null, parameters);

    private static ScratchList<Listener> Select<THandler>(string code, Audience audience)
    {
        var handlers = new ScratchList<Listener>();
        if (eventTable.TryGetValue(code, out var listeners))
            audience.Select(listeners, handlers.Items);
        if (handlers.Items is [{ Handler: not THandler }, ..])
            throw CreateBroadcastSignatureException(code);
        return handlers;
    }

    private static Exception CreateBroadcastSignatureException(string code) =>
        new($"Broadcasting message \"{code}\" but listeners have a different signature than the broadcaster.");
}
