/*
 * Maps each query code to a proxy with its functions, and does the lookups behind the public ways
 * to ask. Registration creates a proxy on demand and removal drops an empty one, so a code in the
 * table has at least one function. Lookups give null for an unknown code, which the askers turn
 * into false. The table is shared static state without a lock, so calls must not overlap on
 * several threads.
 */
using System.Diagnostics.CodeAnalysis;

namespace Okaro.Utilities.EventSystem;

/// <summary>Lets any code ask a question under a short code and get a typed answer at once, without knowing who answers.</summary>
public static partial class SyncRequestManager
{
    private static readonly Map functionsTable = [];

    /// <summary>
    /// The hook is bound to this one dictionary, so a reset empties it in place and the field must
    /// keep the same instance.
    /// </summary>
    static SyncRequestManager() => ProcessState.OnReset(functionsTable.Clear);

    /// <summary>The number of functions registered for all codes together.</summary>
    public static int ListenerCount => functionsTable.Values.Sum(callbacks => callbacks.Count);

    /// <summary>Registers a method of up to four arguments. Askers must name exactly its argument and result types.</summary>
    public static void AddListener(string code, Delegate function) => OnListenerAdding(code, function);

    public static void RemoveListener(string code, Delegate function) => OnListenerRemoving(code, function);

    // Nothing checks for doubles or for the signature here: an asker of the wrong signature fails instead.
    private static void OnListenerAdding(string code, Delegate listenerBeingAdded)
    {
        if (!functionsTable.TryGetValue(code, out var callbacks))
            functionsTable[code] = callbacks = new CallbacksProxy(code);
        callbacks.Add(listenerBeingAdded);
    }

    private static void OnListenerRemoving(string code, Delegate listenerBeingRemoved)
    {
        // Removing a function that is not registered, or removing it a second time, does nothing.
        if (!functionsTable.TryGetValue(code, out var callbacks) || !callbacks.Contains(listenerBeingRemoved))
            return;
        callbacks.Remove(listenerBeingRemoved);
        // An empty entry left behind would make Find throw for a code that nobody answers, instead
        // of giving null.
        if (callbacks.Count == 0)
            functionsTable.Remove(code);
    }

    private static TFunction? FindFirst<TFunction>(string code)
        where TFunction : Delegate => functionsTable.GetValueOrDefault(code)?.GetCallback<TFunction>();

    /// <summary>
    /// Distinguishes two failures: an unknown code gives null, but a code that others answer and
    /// this target does not is treated as an error.
    /// </summary>
    private static TFunction? Find<TFunction>(string code, object target)
        where TFunction : Delegate =>
        functionsTable.TryGetValue(code, out var callbacks)
            ? callbacks.GetCallback<TFunction>(target) ?? throw CreateSendingSyncSignatureException(code)
            : null;

    private static TFunction? FindOnObject<TFunction>(string code, Node target)
        where TFunction : Delegate =>
        functionsTable.TryGetValue(code, out var callbacks) ? FindOnObject<TFunction>(callbacks, target) : null;

    /// <summary>
    /// Searches depth first: the target's own behaviours, then the first child with everything
    /// below it, then the second child. The first function found ends the search.
    /// </summary>
    private static TFunction? FindOnObject<TFunction>(CallbacksProxy callbacks, Node target)
        where TFunction : Delegate
    {
        using var behaviors = new ScratchList<MonoBehaviorBase>();
        MonoBehaviorBase.CollectActive(target, behaviors.Items);
        foreach (var behavior in behaviors.Items)
        {
            if (callbacks.GetCallback<TFunction>(behavior) is { } function)
                return function;
        }

        // A node without a VGO has no children to visit, which ends the recursion there.
        var children = target.Get<VGO>()?.ChildList ?? [];
        for (var i = 0; i < children.Count; i++)
        {
            if (FindOnObject<TFunction>(callbacks, children[i].Node) is { } function)
                return function;
        }
        return null;
    }

    /// <summary>
    /// Returns true even for a null answer, so that the askers can store the result and report
    /// success in one expression.
    /// </summary>
    private static bool Answer<TResult>(TResult answer, out TResult result)
    {
        result = answer;
        return true;
    }

    private static bool AskAll<TFunction, TResult>(
        string code,
        [NotNullWhen(true)] out TResult[]? results,
        Func<TFunction, TResult> ask
    )
        where TFunction : Delegate
    {
        // ToArray runs the questions here and now; without it they would run again at each
        // enumeration.
        results = functionsTable.GetValueOrDefault(code)?.GetCallbacks<TFunction>().Select(ask).ToArray();
        return results is not null;
    }

    private static Exception CreateSendingSyncSignatureException(string code) =>
        new($"Sending sync request \"{code}\" but listeners have a different signature than the broadcaster.");

    private sealed class Map : Dictionary<string, CallbacksProxy>;
}
