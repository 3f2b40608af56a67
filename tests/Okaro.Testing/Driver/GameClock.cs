namespace Okaro.Testing;

/// <summary>The server's clock in a scenario. It moves with the client's frames, from ten in the morning.</summary>
public sealed class GameClock : TimeProvider
{
    private long ticks = new DateTimeOffset(2026, 1, 1, 10, 0, 0, TimeSpan.Zero).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Volatile.Read(ref ticks), TimeSpan.Zero);

    public void Advance(double seconds) =>
        Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
}
