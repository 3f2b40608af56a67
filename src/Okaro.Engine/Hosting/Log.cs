namespace Okaro.Engine;

/// <summary>The engine's log. A host decides where the lines go; any thread may write.</summary>
public static class Log
{
    /// <summary>Without a listener, warnings and errors go to the standard error stream.</summary>
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? where = null) =>
        Error(where is null ? exception.ToString() : $"{where}: {exception}");

    public static void Write(LogLevel level, string message)
    {
        if (Written is { } listeners)
            listeners(level, message);
        else if (level != LogLevel.Info)
            Console.Error.WriteLine($"{level}: {message}");
    }
}
