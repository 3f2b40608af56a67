namespace Okaro.Server;

/// <summary>
/// Counts what happens often by its reason, and logs the counts in one line at most once a minute: a full server closes
/// and turns away lines thousands of times a minute, and a line for each would bury everything else.
/// </summary>
internal sealed class TallyLog(TimeProvider clock, Action<LogKind, string> log, string subject)
{
    private static readonly TimeSpan Gap = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);
    private DateTimeOffset nextLine = DateTimeOffset.MinValue;

    public void Count(string reason)
    {
        lock (gate)
        {
            counts[reason] = counts.GetValueOrDefault(reason) + 1;
            var now = clock.GetUtcNow();
            if (now < nextLine)
                return;
            nextLine = now + Gap;
            log(
                LogKind.Warning,
                $"{subject}: {string.Join("; ", counts.Select(count => $"{count.Value} {count.Key}"))}."
            );
            counts.Clear();
        }
    }
}
