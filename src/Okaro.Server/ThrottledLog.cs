namespace Okaro.Server;

/// <summary>
/// Logs a kind of trouble at most once a minute, with the count of what came in between: a full disk stays full for a
/// while and each client that comes back runs into it again, and a hostile peer can send a fault a thousand times a
/// second. What came within the minute is told when the minute is up, whether or not more comes.
/// </summary>
internal sealed class ThrottledLog
{
    private readonly Lock gate = new();
    private readonly Action<LogKind, string> log;
    private readonly LogKind kind;
    private readonly LogPace pace;
    private int unlogged;
    private string lastUnlogged = "";

    public ThrottledLog(TimeProvider clock, Action<LogKind, string> log, LogKind kind)
    {
        (this.log, this.kind) = (log, kind);
        pace = new LogPace(clock, Flush);
    }

    public void Add(string line)
    {
        lock (gate)
        {
            if (!pace.IsDue())
            {
                (unlogged, lastUnlogged) = (unlogged + 1, line);
                return;
            }
            var since = unlogged > 0 ? $" {unlogged} more since the last report." : "";
            Write(line + since);
        }
    }

    private void Flush()
    {
        lock (gate)
        {
            if (unlogged > 0)
                Write($"{unlogged} more since the last report, the last of them: {lastUnlogged}");
        }
    }

    private void Write(string line)
    {
        log(kind, line);
        (unlogged, lastUnlogged) = (0, "");
        pace.Written();
    }
}
