namespace Okaro.Server;

/// <summary>
/// Paces a log to a line a minute: a line may be written at once after a quiet minute, and what comes within the minute
/// waits for its end, when it is handed to the flush, whether or not anything comes after it.
/// </summary>
/// <remarks>Used under its owner's lock, which the flush takes too.</remarks>
internal sealed class LogPace(TimeProvider clock, Action flush)
{
    private static readonly TimeSpan Gap = TimeSpan.FromMinutes(1);

    private DateTimeOffset nextLine = DateTimeOffset.MinValue;
    private ITimer? timer;

    /// <summary>Whether a line may be written now; when not, the flush is called at the end of the minute.</summary>
    public bool IsDue()
    {
        var now = clock.GetUtcNow();
        if (now >= nextLine)
            return true;
        timer ??= clock.CreateTimer(_ => flush(), null, nextLine - now, Timeout.InfiniteTimeSpan);
        return false;
    }

    /// <summary>A line has been written, with all that waited: the next waits a minute.</summary>
    public void Written()
    {
        timer?.Dispose();
        timer = null;
        nextLine = clock.GetUtcNow() + Gap;
    }
}
