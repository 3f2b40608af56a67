using System.Net;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How long the server works, on all its cores, to play the whole roster's slots when its one player comes back after
/// two hours.
/// </summary>
internal static class NeighbourBenchmark
{
    private const int Returns = 6;
    private static readonly TimeSpan Away = TimeSpan.FromHours(2);

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        var clock = new StepClock();
        using var server = new GameService(
            Program.Content,
            folder.Of("server"),
            new GameServiceOptions { Clock = clock, Neighbours = true }
        );
        server.Register("returning device");
        var player = new Listener();
        var times = new Samples();
        for (int turn = 0; turn <= Returns; turn++)
        {
            server.Heard(player);
            clock.Now += Away;
            double before = CpuClock.OfProcess;
            server.Heard(player);
            double milliseconds = CpuClock.OfProcess - before;
            if (turn > 0) // The first fills the caches and compiles the code.
                times.Add(milliseconds);
        }
        Samples.Report("catch_up_ms", times.Median, "ms");
    }

    private sealed class StepClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>A connection that has not logged in, whose messages are all that wakes the neighbours.</summary>
    private sealed class Listener : IClientSession
    {
        public object? State { get; set; }
        public IPAddress RemoteAddress => IPAddress.Loopback;
        public string ChatAddress => "";

        public void Push() { }

        public void Close() { }
    }
}
