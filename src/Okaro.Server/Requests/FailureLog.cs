namespace Okaro.Server;

/// <summary>
/// Logs failures to store, but not every one: a full disk stays full for a while, and each client that comes back runs
/// into it again.
/// </summary>
internal sealed class FailureLog(GameServiceOptions options)
{
    private static readonly TimeSpan Gap = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private DateTimeOffset nextLine = DateTimeOffset.MinValue;
    private int unlogged;

    public void Add(string line)
    {
        lock (gate)
        {
            var now = options.Clock.GetUtcNow();
            if (now < nextLine)
            {
                unlogged++;
                return;
            }
            var since = unlogged > 0 ? $" {unlogged} more failed since the last report." : "";
            (nextLine, unlogged) = (now + Gap, 0);
            options.Log(LogKind.Error, line + since);
        }
    }
}
