namespace Okaro.Utilities;

/// <summary>The kind of a message handed to <see cref="Development.OnLog"/>.</summary>
public enum LogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
