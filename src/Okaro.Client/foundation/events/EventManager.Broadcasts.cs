/*
 * Turns each public form of broadcast into a call of Send with the Audience that describes its
 * recipients. Send asks the hooks first, unless the audience skips them, then copies the matching
 * handlers and runs them before returning. The exception is BroadcastAll without arguments, which
 * goes through BroadcastAllAsync and leaves the handlers to the job manager. The type arguments
 * choose the handler signature, so they must equal those the listeners were added with.
 */
namespace Okaro.Utilities.EventSystem;

// The four kinds of broadcast, for each number of arguments.
public static partial class EventManager
{
    /// <summary>Deferred: each handler runs as a job of its own. The forms with arguments run at once.</summary>
    public static void BroadcastAll(string code) => BroadcastAllAsync(code);

    /// <summary>
    /// T1 is the compile-time type of the argument, not its runtime type: an int sent to a code
    /// whose handlers are Callback&lt;long&gt; throws instead of converting. Name the type argument
    /// explicitly when the expression's type differs from the handlers'.
    /// </summary>
    public static void BroadcastAll<T1>(string code, T1 arg1) => Send(code, Audience.Everyone, arg1);

    public static void BroadcastAll<T1, T2>(string code, T1 arg1, T2 arg2) => Send(code, Audience.Everyone, arg1, arg2);

    public static void BroadcastAll<T1, T2, T3>(string code, T1 arg1, T2 arg2, T3 arg3) =>
        Send(code, Audience.Everyone, arg1, arg2, arg3);

    public static void BroadcastAll<T1, T2, T3, T4>(string code, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Send(code, Audience.Everyone, arg1, arg2, arg3, arg4);

    public static void BroadcastAll<T1, T2, T3, T4, T5>(string code, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Send(code, Audience.Everyone, arg1, arg2, arg3, arg4, arg5);

    /// <summary>
    /// Six arguments is the limit, as Callback has no larger form. A seventh would need a new
    /// Callback, a new Send, and matching forms for adding, removing and each kind of broadcast.
    /// </summary>
    public static void BroadcastAll<T1, T2, T3, T4, T5, T6>(
        string code,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6
    ) => Send(code, Audience.Everyone, arg1, arg2, arg3, arg4, arg5, arg6);

    /// <summary>Runs the handlers that the target owns.</summary>
    public static void Broadcast(string code, object? target) => Send(code, Audience.OwnedBy(target));

    /// <summary>
    /// The second parameter is the target, not an argument of the event. Broadcast(code, 5)
    /// therefore picks the form without arguments and looks for handlers owned by a boxed 5, while
    /// BroadcastAll(code, 5) sends 5 to the handlers.
    /// </summary>
    public static void Broadcast<T1>(string code, object? target, T1 arg1) =>
        Send(code, Audience.OwnedBy(target), arg1);

    public static void Broadcast<T1, T2>(string code, object? target, T1 arg1, T2 arg2) =>
        Send(code, Audience.OwnedBy(target), arg1, arg2);

    public static void Broadcast<T1, T2, T3>(string code, object? target, T1 arg1, T2 arg2, T3 arg3) =>
        Send(code, Audience.OwnedBy(target), arg1, arg2, arg3);

    public static void Broadcast<T1, T2, T3, T4>(string code, object? target, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        Send(code, Audience.OwnedBy(target), arg1, arg2, arg3, arg4);

    /// <summary>
    /// A target that owns no handler of the code makes the call do nothing, even with the wrong
    /// argument types, because the signature is checked on the handlers selected.
    /// </summary>
    public static void Broadcast<T1, T2, T3, T4, T5>(
        string code,
        object? target,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5
    ) => Send(code, Audience.OwnedBy(target), arg1, arg2, arg3, arg4, arg5);

    public static void Broadcast<T1, T2, T3, T4, T5, T6>(
        string code,
        object? target,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6
    ) => Send(code, Audience.OwnedBy(target), arg1, arg2, arg3, arg4, arg5, arg6);

    /// <summary>Runs the handlers owned by the behaviours of an object and its active descendants.</summary>
    public static void BroadcastOnObject(string code, Node sceneObject) => Send(code, Audience.Below(sceneObject));

    /// <summary>
    /// Only handlers bound to a behaviour can match here; one bound to a plain object is passed
    /// over, even if that object belongs to the scene object. Hooks receive the scene object itself
    /// as their target, not its behaviours.
    /// </summary>
    public static void BroadcastOnObject<T1>(string code, Node sceneObject, T1 arg1) =>
        Send(code, Audience.Below(sceneObject), arg1);

    public static void BroadcastOnObject<T1, T2>(string code, Node sceneObject, T1 arg1, T2 arg2) =>
        Send(code, Audience.Below(sceneObject), arg1, arg2);

    public static void BroadcastOnObject<T1, T2, T3>(string code, Node sceneObject, T1 arg1, T2 arg2, T3 arg3) =>
        Send(code, Audience.Below(sceneObject), arg1, arg2, arg3);

    public static void BroadcastOnObject<T1, T2, T3, T4>(
        string code,
        Node sceneObject,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => Send(code, Audience.Below(sceneObject), arg1, arg2, arg3, arg4);

    public static void BroadcastOnObject<T1, T2, T3, T4, T5>(
        string code,
        Node sceneObject,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5
    ) => Send(code, Audience.Below(sceneObject), arg1, arg2, arg3, arg4, arg5);

    /// <summary>
    /// Hooks run before the behaviours are collected, so a hook that changes the subtree or its
    /// listeners also changes who is reached.
    /// </summary>
    public static void BroadcastOnObject<T1, T2, T3, T4, T5, T6>(
        string code,
        Node sceneObject,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6
    ) => Send(code, Audience.Below(sceneObject), arg1, arg2, arg3, arg4, arg5, arg6);

    /// <summary>Runs the handlers owned by any of the targets, without asking the hooks.</summary>
    public static void BroadcastCore(string code, IReadOnlyList<object> targets) =>
        Send(code, Audience.OwnedByAny(targets));

    /// <summary>
    /// IReadOnlyList is covariant, so a list of any reference type can be passed without copying
    /// it. Neither stage of hooks sees this broadcast, so none can swallow it.
    /// </summary>
    public static void BroadcastCore<T1>(string code, IReadOnlyList<object> targets, T1 arg1) =>
        Send(code, Audience.OwnedByAny(targets), arg1);

    public static void BroadcastCore<T1, T2>(string code, IReadOnlyList<object> targets, T1 arg1, T2 arg2) =>
        Send(code, Audience.OwnedByAny(targets), arg1, arg2);

    public static void BroadcastCore<T1, T2, T3>(
        string code,
        IReadOnlyList<object> targets,
        T1 arg1,
        T2 arg2,
        T3 arg3
    ) => Send(code, Audience.OwnedByAny(targets), arg1, arg2, arg3);

    public static void BroadcastCore<T1, T2, T3, T4>(
        string code,
        IReadOnlyList<object> targets,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => Send(code, Audience.OwnedByAny(targets), arg1, arg2, arg3, arg4);

    public static void BroadcastCore<T1, T2, T3, T4, T5>(
        string code,
        IReadOnlyList<object> targets,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5
    ) => Send(code, Audience.OwnedByAny(targets), arg1, arg2, arg3, arg4, arg5);

    /// <summary>
    /// The targets are matched before the first handler runs, so a handler that alters the list
    /// does not change who is reached.
    /// </summary>
    public static void BroadcastCore<T1, T2, T3, T4, T5, T6>(
        string code,
        IReadOnlyList<object> targets,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6
    ) => Send(code, Audience.OwnedByAny(targets), arg1, arg2, arg3, arg4, arg5, arg6);
}
