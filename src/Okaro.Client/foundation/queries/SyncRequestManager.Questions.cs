/*
 * Holds the public ways to ask a query, which differ in who answers: one target, the first
 * registered function, the first match in a tree of objects, or every function. Each builds the
 * exact Func type from its type arguments, has the manager look it up, and calls what is found
 * before returning. All give false when the code has no functions. An exception from an answering
 * function passes through to the asker.
 */
using System.Diagnostics.CodeAnalysis;

namespace Okaro.Utilities.EventSystem;

// The four ways to ask, for each number of arguments. A result is written only when true is returned.
public static partial class SyncRequestManager
{
    /// <summary>Asks the function that the target registered.</summary>
    public static bool SendSync<TResult>(string code, object target, ref TResult result) =>
        Find<Func<TResult>>(code, target) is { } ask && Answer(ask(), out result);

    /// <summary>
    /// T1 is inferred from the argument's static type and must match exactly: passing a string
    /// variable to a function that takes object looks for a Func of string, and the cast throws.
    /// </summary>
    public static bool SendSync<T1, TResult>(string code, object target, ref TResult result, T1 arg1) =>
        Find<Func<T1, TResult>>(code, target) is { } ask && Answer(ask(arg1), out result);

    /// <summary>
    /// When the code is unknown, the &amp;&amp; stops before the call and the caller's value stays
    /// as its default. A known code for which this target has no function throws instead.
    /// </summary>
    public static bool SendSync<T1, T2, TResult>(string code, object target, ref TResult result, T1 arg1, T2 arg2) =>
        Find<Func<T1, T2, TResult>>(code, target) is { } ask && Answer(ask(arg1, arg2), out result);

    public static bool SendSync<T1, T2, T3, TResult>(
        string code,
        object target,
        ref TResult result,
        T1 arg1,
        T2 arg2,
        T3 arg3
    ) => Find<Func<T1, T2, T3, TResult>>(code, target) is { } ask && Answer(ask(arg1, arg2, arg3), out result);

    /// <summary>
    /// TResult comes from the ref variable, so asking with an int variable fails against a function
    /// that returns long.
    /// </summary>
    public static bool SendSync<T1, T2, T3, T4, TResult>(
        string code,
        object target,
        ref TResult result,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) =>
        Find<Func<T1, T2, T3, T4, TResult>>(code, target) is { } ask && Answer(ask(arg1, arg2, arg3, arg4), out result);

    /// <summary>Asks the function that was registered first.</summary>
    public static bool SendSyncAll<TResult>(string code, ref TResult result) =>
        FindFirst<Func<TResult>>(code) is { } ask && Answer(ask(), out result);

    /// <summary>
    /// Despite the name, the ref form asks a single function. A null answer still counts and gives
    /// true, so later functions are not tried.
    /// </summary>
    public static bool SendSyncAll<T1, TResult>(string code, ref TResult result, T1 arg1) =>
        FindFirst<Func<T1, TResult>>(code) is { } ask && Answer(ask(arg1), out result);

    public static bool SendSyncAll<T1, T2, TResult>(string code, ref TResult result, T1 arg1, T2 arg2) =>
        FindFirst<Func<T1, T2, TResult>>(code) is { } ask && Answer(ask(arg1, arg2), out result);

    public static bool SendSyncAll<T1, T2, T3, TResult>(string code, ref TResult result, T1 arg1, T2 arg2, T3 arg3) =>
        FindFirst<Func<T1, T2, T3, TResult>>(code) is { } ask && Answer(ask(arg1, arg2, arg3), out result);

    public static bool SendSyncAll<T1, T2, T3, T4, TResult>(
        string code,
        ref TResult result,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => FindFirst<Func<T1, T2, T3, T4, TResult>>(code) is { } ask && Answer(ask(arg1, arg2, arg3, arg4), out result);

    /// <summary>Asks the behaviours of an object's subtree, and then its child game objects.</summary>
    public static bool SendSyncOnObject<TResult>(string code, Node target, ref TResult result) =>
        FindOnObject<Func<TResult>>(code, target) is { } ask && Answer(ask(), out result);

    /// <summary>
    /// Unlike SendSync with a target, this gives false when nobody in the tree has a function for
    /// the code. A behaviour that has one with another signature still throws.
    /// </summary>
    public static bool SendSyncOnObject<T1, TResult>(string code, Node target, ref TResult result, T1 arg1) =>
        FindOnObject<Func<T1, TResult>>(code, target) is { } ask && Answer(ask(arg1), out result);

    public static bool SendSyncOnObject<T1, T2, TResult>(
        string code,
        Node target,
        ref TResult result,
        T1 arg1,
        T2 arg2
    ) => FindOnObject<Func<T1, T2, TResult>>(code, target) is { } ask && Answer(ask(arg1, arg2), out result);

    public static bool SendSyncOnObject<T1, T2, T3, TResult>(
        string code,
        Node target,
        ref TResult result,
        T1 arg1,
        T2 arg2,
        T3 arg3
    ) => FindOnObject<Func<T1, T2, T3, TResult>>(code, target) is { } ask && Answer(ask(arg1, arg2, arg3), out result);

    /// <summary>
    /// The search ends at the first behaviour with a function, so one function runs however many
    /// the tree holds.
    /// </summary>
    public static bool SendSyncOnObject<T1, T2, T3, T4, TResult>(
        string code,
        Node target,
        ref TResult result,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) =>
        FindOnObject<Func<T1, T2, T3, T4, TResult>>(code, target) is { } ask
        && Answer(ask(arg1, arg2, arg3, arg4), out result);

    /// <summary>Asks every registered function, in order of registration.</summary>
    public static bool SendSyncAll<TResult>(string code, [NotNullWhen(true)] out TResult[]? results) =>
        AskAll(code, out results, (Func<TResult> ask) => ask());

    /// <summary>
    /// The out keyword picks this overload over the ref one that asks a single function. The
    /// lambda's explicit parameter type is what tells AskAll which delegate type to fetch.
    /// </summary>
    public static bool SendSyncAll<T1, TResult>(string code, [NotNullWhen(true)] out TResult[]? results, T1 arg1) =>
        AskAll(code, out results, (Func<T1, TResult> ask) => ask(arg1));

    /// <summary>
    /// Null answers keep their place, so three functions give three elements; for an unknown code
    /// the array is null.
    /// </summary>
    public static bool SendSyncAll<T1, T2, TResult>(
        string code,
        [NotNullWhen(true)] out TResult[]? results,
        T1 arg1,
        T2 arg2
    ) => AskAll(code, out results, (Func<T1, T2, TResult> ask) => ask(arg1, arg2));

    public static bool SendSyncAll<T1, T2, T3, TResult>(
        string code,
        [NotNullWhen(true)] out TResult[]? results,
        T1 arg1,
        T2 arg2,
        T3 arg3
    ) => AskAll(code, out results, (Func<T1, T2, T3, TResult> ask) => ask(arg1, arg2, arg3));

    /// <summary>
    /// If one function throws, those after it are not asked and the answers already collected are
    /// lost.
    /// </summary>
    public static bool SendSyncAll<T1, T2, T3, T4, TResult>(
        string code,
        [NotNullWhen(true)] out TResult[]? results,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => AskAll(code, out results, (Func<T1, T2, T3, T4, TResult> ask) => ask(arg1, arg2, arg3, arg4));
}
