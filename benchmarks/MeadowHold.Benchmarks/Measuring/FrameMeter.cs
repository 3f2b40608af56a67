using System.Runtime.InteropServices;

namespace MeadowHold.Benchmarks;

/// <summary>Notes what each frame of a game costs its main thread, until it is disposed of.</summary>
internal sealed class FrameMeter : IDisposable
{
    private const int ThreadClock = 3;

    private readonly Game game;
    private (long Time, double Busy, long Bytes) start;

    public FrameMeter(Game game)
    {
        this.game = game;
        game.FrameBegins += Begin;
        game.FrameEnded += End;
    }

    public Samples Milliseconds { get; } = new();

    /// <summary>The time spent on a core, which leaves out waiting for one, for the disk, or for the collector.</summary>
    public Samples BusyMilliseconds { get; } = new();
    public Samples Bytes { get; } = new();
    public double LatestMilliseconds { get; private set; }

    public static FrameMeter Measure(Game game, Action play)
    {
        using var meter = new FrameMeter(game);
        play();
        return meter;
    }

    public void Dispose()
    {
        game.FrameBegins -= Begin;
        game.FrameEnded -= End;
    }

    private static double Busy()
    {
        ReadClock(ThreadClock, out var time);
        return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern void ReadClock(int clock, out ClockTime time);

    private void Begin() => start = (Stopwatch.GetTimestamp(), Busy(), GC.GetAllocatedBytesForCurrentThread());

    private void End()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start.Bytes;
        double busy = Busy() - start.Busy;
        LatestMilliseconds = Stopwatch.GetElapsedTime(start.Time).TotalMilliseconds;
        Milliseconds.Add(LatestMilliseconds);
        BusyMilliseconds.Add(busy);
        Bytes.Add(bytes);
    }

    private readonly record struct ClockTime(long Seconds, long Nanoseconds);
}
