namespace Okaro.Server;

/// <summary>
/// Counts what happens often by its reason, and logs the counts in one line at most once a minute: a full server closes
/// and turns away lines thousands of times a minute, and a line for each would bury everything else. What came within
/// the minute is written when the minute is up, whether or not anything comes after it, and at <see cref="Flush"/>.
/// </summary>
internal sealed class TallyLog(TimeProvider clock, Action<LogKind, string> log, string subject)
{
    private static readonly TimeSpan Gap = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);
    private DateTimeOffset nextLine = DateTimeOffset.MinValue;
    private ITimer? timer;

    public void Count(string reason)
    {
        lock (gate)
        {
            counts[reason] = counts.GetValueOrDefault(reason) + 1;
            var now = clock.GetUtcNow();
            if (now >= nextLine)
                Write(now);
            else
                timer ??= clock.CreateTimer(_ => Flush(), null, nextLine - now, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Writes what has been counted since the last line: when its minute is up, and when the server stops.</summary>
    public void Flush()
    {
        lock (gate)
        {
            EndTimer();
            if (counts.Count > 0)
                Write(clock.GetUtcNow());
        }
    }

    private void Write(DateTimeOffset now)
    {
        nextLine = now + Gap;
        log(LogKind.Warning, $"{subject}: {string.Join("; ", counts.Select(count => $"{count.Value} {count.Key}"))}.");
        counts.Clear();
    }

    private void EndTimer()
    {
        timer?.Dispose();
        timer = null;
    }
}
