using System.Diagnostics;

namespace Okaro.Utilities;

/// <summary>The diagnostics channel. An assertion never throws: callers handle the failing case themselves.</summary>
public static class Development
{
    public const string DEV_BUILD = "DEV_BUILD";
    public const string DEVELOPMENT_FEATURES = "DEVELOPMENT_FEATURES";
    public const string REPLAY_MODE = "REPLAY_MODE";
    public const Channels VALID_CHANNELS_MASK = (Channels)15;

    public delegate void OnLogDelegate(string condition, string stackTrace, LogKind type);

    /// <summary>The area a log line belongs to. The values are consecutive numbers, not flags.</summary>
    public enum Channels
    {
        None,
        Core,
        AssetManager,
        HFSM,
        DataManager,
        VGOSystem,
        DirectorSystem,
        EventSystem,
        Utilities,
        UI,
        Network,
        Game,
        Tools,
    }

    /// <summary>Raised by <see cref="OnLogCallback"/> alone.</summary>
    public static event OnLogDelegate? OnLog;

    /// <summary>Raised with the message of a failed assertion, on the thread that made it.</summary>
    public static event Action<string>? AssertionFailed;

    public static void Assert(bool flag, string message)
    {
        if (!flag)
            AssertionFailed?.Invoke(message);
    }

    [Conditional(DEV_BUILD), Conditional(DEVELOPMENT_FEATURES)]
    public static void Log(object? message, Channels channel) => Write(LogKind.Log, message, channel);

    [Conditional(DEV_BUILD), Conditional(DEVELOPMENT_FEATURES)]
    public static void LogWarning(object? message, Channels channel) => Write(LogKind.Warning, message, channel);

    [Conditional(DEV_BUILD), Conditional(DEVELOPMENT_FEATURES)]
    public static void LogError(object? message, Channels channel) => Write(LogKind.Error, message, channel);

    public static bool IsValidToLog(Channels channel) => (channel & VALID_CHANNELS_MASK) != 0;

    /// <summary>Calls an optional callback, and catches nothing. <paramref name="additionalInfo"/> names the call site.</summary>
    public static void SafeCall(Action? @do, string additionalInfo) => @do?.Invoke();

    public static void OnLogCallback(string condition, string stackTrace, LogKind type) =>
        OnLog?.Invoke(condition, stackTrace, type);

    /// <summary>Drops the subscribers of <see cref="OnLog"/>, as the start of a new process would.</summary>
    public static void ForgetLogSubscribers() => OnLog = null;

    private static void Write(LogKind kind, object? message, Channels channel)
    {
        if (IsValidToLog(channel))
            Console.Error.WriteLine($"{kind} [{channel}] {message}");
    }
}
