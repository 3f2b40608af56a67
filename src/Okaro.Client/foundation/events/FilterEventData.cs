namespace Okaro.Utilities.EventSystem;

/// <summary>A hook that sees a broadcast before its handlers do.</summary>
public delegate void EventDelegate(FilterEventData data);

/// <summary>A broadcast as hooks see it.</summary>
public sealed class FilterEventData(string code, object? target, object?[] parameters)
{
    public string Event { get; } = code;

    /// <summary>The target or scene object of the broadcast; none for a broadcast to all.</summary>
    public object? Target { get; } = target;

    public object?[] Parameters { get; } = parameters;

    /// <summary>Set by a hook to swallow the broadcast.</summary>
    public bool Handled { get; set; }
}
