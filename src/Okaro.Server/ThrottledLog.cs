namespace Okaro.Server;

/// <summary>
/// Logs a kind of trouble at most once a minute, with the count of what came in between: a full disk stays full for a
/// while and each client that comes back runs into it again, and a hostile peer can send a fault a thousand times a
/// second.
/// </summary>
internal sealed class ThrottledLog(TimeProvider clock, Action<LogKind, string> log, LogKind kind)
{
    private static readonly TimeSpan Gap = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private DateTimeOffset nextLine = DateTimeOffset.MinValue;
    private int unlogged;

    public void Add(string line)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            if (now < nextLine)
            {
                unlogged++;
                return;
            }
            var since = unlogged > 0 ? $" {unlogged} more since the last report." : "";
            (nextLine, unlogged) = (now + Gap, 0);
            log(kind, line + since);
        }
    }
}
