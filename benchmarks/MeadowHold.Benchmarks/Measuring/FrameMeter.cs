namespace MeadowHold.Benchmarks;

/// <summary>Notes what each frame of a game costs its main thread, until it is disposed of.</summary>
internal sealed class FrameMeter : IDisposable
{
    private readonly Game game;
    private (long Time, double Busy, long Bytes) start;
    private FrameWork workBefore;
    private double busiest = double.NegativeInfinity;
    private double longest = double.NegativeInfinity;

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

    /// <summary>What was made in the frame that was longest on the main thread's core.</summary>
    public FrameWork BusiestFrameWork { get; private set; }

    /// <summary>What was made in the frame that was longest by the clock, waiting included.</summary>
    public FrameWork LongestFrameWork { get; private set; }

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

    private void Begin()
    {
        workBefore = FrameWork.Now;
        start = (Stopwatch.GetTimestamp(), CpuClock.OfThread, GC.GetAllocatedBytesForCurrentThread());
    }

    private void End()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start.Bytes;
        double busy = CpuClock.OfThread - start.Busy;
        LatestMilliseconds = Stopwatch.GetElapsedTime(start.Time).TotalMilliseconds;
        var work = FrameWork.Now.Since(workBefore);
        if (busy > busiest)
            (busiest, BusiestFrameWork) = (busy, work);
        if (LatestMilliseconds > longest)
            (longest, LongestFrameWork) = (LatestMilliseconds, work);
        Milliseconds.Add(LatestMilliseconds);
        BusyMilliseconds.Add(busy);
        Bytes.Add(bytes);
    }
}
