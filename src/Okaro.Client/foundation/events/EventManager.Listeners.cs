/*
 * Offers typed ways to add and remove handlers, all of which end in OnListenerAdding or
 * OnListenerRemoving as a plain Delegate. The typed forms fix the exact delegate type, which those
 * two compare with that of the code's first handler. The first handler thus sets the signature of
 * a code until its last one is removed.
 */
namespace Okaro.Utilities.EventSystem;

// A handler's owner is the object it is bound to: a lambda that captures locals belongs to nobody.
public static partial class EventManager
{
    public static void AddListener(string code, Callback handler) => OnListenerAdding(code, handler);

    /// <summary>
    /// With a Callback&lt;int&gt; already present, adding a Callback&lt;string&gt; to the same code
    /// throws. A null handler throws as well.
    /// </summary>
    public static void AddListener<T1>(string code, Callback<T1> handler) => OnListenerAdding(code, handler);

    public static void AddListener<T1, T2>(string code, Callback<T1, T2> handler) => OnListenerAdding(code, handler);

    public static void AddListener<T1, T2, T3>(string code, Callback<T1, T2, T3> handler) =>
        OnListenerAdding(code, handler);

    public static void AddListener<T1, T2, T3, T4>(string code, Callback<T1, T2, T3, T4> handler) =>
        OnListenerAdding(code, handler);

    public static void AddListener<T1, T2, T3, T4, T5>(string code, Callback<T1, T2, T3, T4, T5> handler) =>
        OnListenerAdding(code, handler);

    public static void AddListener<T1, T2, T3, T4, T5, T6>(string code, Callback<T1, T2, T3, T4, T5, T6> handler) =>
        OnListenerAdding(code, handler);

    /// <summary>
    /// Removing from a code that has no handlers does nothing, but a handler of another signature
    /// than those present throws.
    /// </summary>
    public static void RemoveListener(string code, Callback handler) => OnListenerRemoving(code, handler);

    public static void RemoveListener<T1>(string code, Callback<T1> handler) => OnListenerRemoving(code, handler);

    public static void RemoveListener<T1, T2>(string code, Callback<T1, T2> handler) =>
        OnListenerRemoving(code, handler);

    public static void RemoveListener<T1, T2, T3>(string code, Callback<T1, T2, T3> handler) =>
        OnListenerRemoving(code, handler);

    public static void RemoveListener<T1, T2, T3, T4>(string code, Callback<T1, T2, T3, T4> handler) =>
        OnListenerRemoving(code, handler);

    public static void RemoveListener<T1, T2, T3, T4, T5>(string code, Callback<T1, T2, T3, T4, T5> handler) =>
        OnListenerRemoving(code, handler);

    public static void RemoveListener<T1, T2, T3, T4, T5, T6>(string code, Callback<T1, T2, T3, T4, T5, T6> handler) =>
        OnListenerRemoving(code, handler);
}
