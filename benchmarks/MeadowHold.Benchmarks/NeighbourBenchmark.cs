using System.Net;
using Okaro.Data.LogicRequestSystem;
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
        var player = new Listener();
        int number = 0;
        Send("Authenticate_User", "returning device", 0, 6, 524338u, 0, 0, 0u);
        var times = new Samples();
        for (int turn = 0; turn <= Returns; turn++)
        {
            Send("Get_Server_Time");
            clock.Now += Away;
            double before = CpuClock.OfProcess;
            Send("Get_Server_Time");
            double milliseconds = CpuClock.OfProcess - before;
            if (turn > 0) // The first fills the caches and compiles the code.
                times.Add(milliseconds);
        }
        Samples.Report("catch_up_ms", times.Median, "ms");

        // Each request follows the one before, so nothing that it brings can have been made earlier, and the
        // neighbours' time is played up to it.
        void Send(string request, params object[] arguments) =>
            server.Handle(player, new GameRequest(RequestTable.Find(request, arguments)!, ++number, arguments));
    }

    private sealed class StepClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 0, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>The returning player's connection, which nothing is sent down.</summary>
    private sealed class Listener : IClientSession
    {
        public object? State { get; set; }
        public IPAddress RemoteAddress => IPAddress.Loopback;
        public string ChatAddress => "";

        public void Push() { }

        public void Close() { }
    }
}
