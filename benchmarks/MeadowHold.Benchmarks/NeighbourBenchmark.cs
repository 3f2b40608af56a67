using System.Net;
using Okaro.Data.LogicRequestSystem;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How long the server works, on all its cores, to play the whole roster's slots when its one player comes back after
/// two hours: the median of a server that has run for a while, and apart from it the first return of a new process.
/// </summary>
internal static class NeighbourBenchmark
{
    /// <summary>
    /// The returns before those counted, the first among them. In these the runtime still compiles and optimises again
    /// what they run, on threads of its own; a server that runs for days has long done that.
    /// </summary>
    private const int WarmUps = 3;

    private const int Returns = 9;

    /// <summary>
    /// How long the bench is idle after each return, as a server is between a player's requests. The runtime optimises
    /// its hottest methods only once it has compiled nothing new for a tenth of a second; back-to-back returns never
    /// give it that, and it would still be optimising them in the returns that count.
    /// </summary>
    private static readonly TimeSpan Idle = TimeSpan.FromMilliseconds(250);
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
        double first = Return();
        for (int turn = 1; turn < WarmUps; turn++)
            Return();
        var times = new Samples();
        for (int turn = 0; turn < Returns; turn++)
            times.Add(Return());
        Samples.Report("catch_up_ms", times.Median, "ms");
        Samples.Report("first_catch_up_ms", first, "ms");

        // The player's last word before going away, and the catch-up that the first word after it sets off.
        double Return()
        {
            Send("Get_Server_Time");
            clock.Now += Away;
            double before = CpuClock.OfProcess;
            Send("Get_Server_Time");
            double milliseconds = CpuClock.OfProcess - before;
            Thread.Sleep(Idle);
            return milliseconds;
        }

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
