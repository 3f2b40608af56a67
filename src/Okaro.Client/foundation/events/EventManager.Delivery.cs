/*
 * Delivers a broadcast at once, with one Send for each number of arguments and the same steps in
 * each. If the code is hooked and the audience does not skip hooks, OnBroadcast runs them, and a
 * swallowed broadcast ends there. Otherwise Select copies the matching handlers into a scratch
 * list, which is disposed on leaving, even by an exception.
 */
namespace Okaro.Utilities.EventSystem;

// Arguments are boxed only for a code that has hooks, so an ordinary broadcast allocates nothing.
public static partial class EventManager
{
    private static void Send(string code, Audience audience)
    {
        if (IsHooked(code, audience) && OnBroadcast(code, audience.Target, []))
            return;
        using var handlers = Select<Callback>(code, audience);
        // The loop walks the copy, so a handler removed by an earlier one still runs in this
        // round, and one added meanwhile waits for the next broadcast. An exception from a handler
        // reaches the broadcaster and the remaining handlers do not run.
        foreach (var listener in handlers.Items)
            ((Callback)listener.Handler)();
    }

    private static void Send<T1>(string code, Audience audience, T1 arg1)
    {
        // The array is made for the hooks alone. A hook that replaces an element does not change
        // what the handlers get, since they are passed arg1 itself.
        if (IsHooked(code, audience) && OnBroadcast(code, audience.Target, [arg1]))
            return;
        using var handlers = Select<Callback<T1>>(code, audience);
        // Select tests only the first handler, which is enough for this cast: OnListenerAdding
        // admits a single delegate type for each code.
        foreach (var listener in handlers.Items)
            ((Callback<T1>)listener.Handler)(arg1);
    }

    private static void Send<T1, T2>(string code, Audience audience, T1 arg1, T2 arg2)
    {
        if (IsHooked(code, audience) && OnBroadcast(code, audience.Target, [arg1, arg2]))
            return;
        using var handlers = Select<Callback<T1, T2>>(code, audience);
        foreach (var listener in handlers.Items)
            ((Callback<T1, T2>)listener.Handler)(arg1, arg2);
    }

    private static void Send<T1, T2, T3>(string code, Audience audience, T1 arg1, T2 arg2, T3 arg3)
    {
        if (IsHooked(code, audience) && OnBroadcast(code, audience.Target, [arg1, arg2, arg3]))
            return;
        using var handlers = Select<Callback<T1, T2, T3>>(code, audience);
        foreach (var listener in handlers.Items)
            ((Callback<T1, T2, T3>)listener.Handler)(arg1, arg2, arg3);
    }

    private static void Send<T1, T2, T3, T4>(string code, Audience audience, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        if (IsHooked(code, audience) && OnBroadcast(code, audience.Target, [arg1, arg2, arg3, arg4]))
            return;
        using var handlers = Select<Callback<T1, T2, T3, T4>>(code, audience);
        foreach (var listener in handlers.Items)
            ((Callback<T1, T2, T3, T4>)listener.Handler)(arg1, arg2, arg3, arg4);
    }

    private static void Send<T1, T2, T3, T4, T5>(
        string code,
        Audience audience,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5
    )
    {
        if (IsHooked(code, audience) && OnBroadcast(code, audience.Target, [arg1, arg2, arg3, arg4, arg5]))
            return;
        using var handlers = Select<Callback<T1, T2, T3, T4, T5>>(code, audience);
        foreach (var listener in handlers.Items)
            ((Callback<T1, T2, T3, T4, T5>)listener.Handler)(arg1, arg2, arg3, arg4, arg5);
    }

    private static void Send<T1, T2, T3, T4, T5, T6>(
        string code,
        Audience audience,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6
    )
    {
        if (IsHooked(code, audience) && OnBroadcast(code, audience.Target, [arg1, arg2, arg3, arg4, arg5, arg6]))
            return;
        using var handlers = Select<Callback<T1, T2, T3, T4, T5, T6>>(code, audience);
        foreach (var listener in handlers.Items)
            ((Callback<T1, T2, T3, T4, T5, T6>)listener.Handler)(arg1, arg2, arg3, arg4, arg5, arg6);
    }
}
