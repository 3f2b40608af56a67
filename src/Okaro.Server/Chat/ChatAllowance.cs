namespace Okaro.Server.Chat;

/// <summary>How fast one member may speak: a few lines at once, then one every few seconds.</summary>
internal sealed class ChatAllowance(TimeProvider clock)
{
    private const double Burst = 5;
    private static readonly TimeSpan Refill = TimeSpan.FromSeconds(2);

    private double lines = Burst;
    private DateTimeOffset counted = clock.GetUtcNow();

    /// <summary>Takes one line of the allowance; false when there is none left.</summary>
    public bool TryTake()
    {
        var now = clock.GetUtcNow();
        lines = Math.Min(Burst, lines + (now - counted) / Refill);
        counted = now;
        if (lines < 1)
            return false;
        lines--;
        return true;
    }
}
