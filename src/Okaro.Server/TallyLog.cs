namespace Okaro.Server;

/// <summary>
/// Counts what happens often by its reason, and logs the counts in one line at most once a minute: a full server closes
/// and turns away lines thousands of times a minute, and a line for each would bury everything else. What came within
/// the minute is written when the minute is up, whether or not anything comes after it, and at <see cref="Flush"/>.
/// </summary>
internal sealed class TallyLog
{
    private readonly Lock gate = new();
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);
    private readonly Action<LogKind, string> log;
    private readonly string subject;
    private readonly LogPace pace;

    public TallyLog(TimeProvider clock, Action<LogKind, string> log, string subject)
    {
        (this.log, this.subject) = (log, subject);
        pace = new LogPace(clock, Flush);
    }

    public void Count(string reason)
    {
        lock (gate)
        {
            counts[reason] = counts.GetValueOrDefault(reason) + 1;
            if (pace.IsDue())
                Write();
        }
    }

    /// <summary>Writes what has been counted since the last line: when its minute is up, and when the server stops.</summary>
    public void Flush()
    {
        lock (gate)
        {
            if (counts.Count > 0)
                Write();
        }
    }

    private void Write()
    {
        log(LogKind.Warning, $"{subject}: {string.Join("; ", counts.Select(count => $"{count.Value} {count.Key}"))}.");
        counts.Clear();
        pace.Written();
    }
}
