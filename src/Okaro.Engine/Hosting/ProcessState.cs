namespace Okaro.Engine;

/// <summary>Puts every static back to how a new process finds it, so that one process can run the game many times.</summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Call this once, from the static constructor of a class that has mutable statics.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    public static void Reset()
    {
        Action[] resets;
        lock (Resets)
            resets = [.. Resets];
        foreach (var reset in resets)
            reset();
    }
}
