namespace Okaro.UI.Windows;

/// <summary>Adds or removes a listener, so that a window's enable and disable hooks can share one list.</summary>
internal static class EventSwitch
{
    public static void Set(bool listen, string code, Callback handler)
    {
        if (listen)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }

    public static void Set<T>(bool listen, string code, Callback<T> handler)
    {
        if (listen)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }

    public static void Set<T1, T2>(bool listen, string code, Callback<T1, T2> handler)
    {
        if (listen)
            EventManager.AddListener(code, handler);
        else
            EventManager.RemoveListener(code, handler);
    }
}
