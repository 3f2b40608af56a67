/*
 * Grades log lines; without a listener, Log drops only Info.
 */
namespace Okaro.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
