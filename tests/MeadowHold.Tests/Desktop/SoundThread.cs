namespace MeadowHold.Tests.Desktop;

/// <summary>Whether the system's sound thread runs in this process, which it does while a device is open.</summary>
internal static class SoundThread
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static bool Runs() =>
        Directory
            .EnumerateDirectories("/proc/self/task")
            .Any(thread => Name(thread).StartsWith("SDLAudio", StringComparison.Ordinal));

    /// <summary>An opened device's thread may take a moment to start.</summary>
    public static bool Starts() => SpinWait.SpinUntil(Runs, Patience);

    /// <summary>A closed device's thread may take a moment to end.</summary>
    public static bool Ends() => SpinWait.SpinUntil(() => !Runs(), Patience);

    // A thread may end while it is looked at.
    private static string Name(string thread)
    {
        try
        {
            return File.ReadAllText(Path.Combine(thread, "comm"));
        }
        catch (IOException)
        {
            return "";
        }
    }
}
