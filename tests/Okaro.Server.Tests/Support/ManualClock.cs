namespace Okaro.Server.Tests;

/// <summary>
/// A clock that moves only when told to, its timestamps too. It starts at ten in the morning of a global mission's
/// first day.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private long milliseconds = new DateTimeOffset(2026, 1, 1, 10, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    public double Now => Volatile.Read(ref milliseconds) / 1000.0;

    public void Advance(double seconds) => Interlocked.Add(ref milliseconds, (long)(seconds * 1000));

    public override long TimestampFrequency => 1000;

    public override long GetTimestamp() => Volatile.Read(ref milliseconds);

    public override DateTimeOffset GetUtcNow() =>
        DateTimeOffset.FromUnixTimeMilliseconds(Volatile.Read(ref milliseconds));
}
