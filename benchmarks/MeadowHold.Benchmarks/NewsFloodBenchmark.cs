using System.Net;
using System.Text.Json.Nodes;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How slow a player's plain request becomes while a few accounts join and leave a clan over and over, and the clan's
/// members, whose games are not running, read none of the news that each join leaves them.
/// </summary>
internal static class NewsFloodBenchmark
{
    private const int Members = 25;
    private const int Cyclers = 8;
    private const double Approved = 0;

    /// <summary>As long as the flood runs, as a multiple of the effort's period: a minute in the full run.</summary>
    private const int Periods = 6;

    /// <summary>Server seconds a real second, so that the pace of joins and leaves lets the flood run at full speed.</summary>
    private const double ClockSpeed = 3600;

    private static readonly TimeSpan Warmup = 2.Seconds();

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        var clock = new ManualClock();
        using var server = new GameService(
            Program.Content,
            folder.Of("news"),
            new GameServiceOptions { Clock = clock, Random = new Random(5) }
        );
        using var host = new ServerHost(server, server, new ServerOptions { Clock = clock });
        host.Start();

        var code = FoundClan(server, host);
        var cyclers = Enumerable
            .Range(Members, Cyclers)
            .Select(number => Account.LogIn(server, host, number))
            .ToArray();
        using var player = Account.LogIn(server, host, Members + Cyclers);

        using var stop = new CancellationTokenSource();
        var flood = cyclers.Select(cycler => Task.Run(() => cycler.Cycle(code, stop.Token))).ToList();
        flood.Add(Task.Run(() => Tick(clock, stop.Token)));
        var slowest = SlowestRequest(player, Warmup, effort.Period * Periods);
        stop.Cancel();
        Task.WaitAll([.. flood]);
        foreach (var cycler in cyclers)
            cycler.Dispose();
        Samples.Report("news_flood_ms", slowest, "ms");
    }

    /// <summary>A leader and the other members, who then go, as players whose games are closed.</summary>
    private static string FoundClan(GameService server, ServerHost host)
    {
        using var leader = Account.LogIn(server, host, 0);
        leader.Expect("Create_Clan", "News Flood", "Members who are away.", false, 1u, "");
        var code = (string)JsonNode.Parse((string)leader.Peer.Call("Get_Clans_Info", leader.Id)[1]!)!["CC"]!;
        for (var number = 1; number < Members; number++)
        {
            using var member = Account.LogIn(server, host, number);
            member.Expect("Join_Clan", code);
        }
        return code;
    }

    private static void Tick(ManualClock clock, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            Thread.Sleep(10);
            clock.Advance(ClockSpeed / 100);
        }
    }

    private static double SlowestRequest(Account player, TimeSpan warmup, TimeSpan period)
    {
        var samples = new Samples();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < warmup + period)
        {
            var time = Samples.Milliseconds(() => player.Expect("Get_Resources_State"));
            if (watch.Elapsed > warmup)
                samples.Add(time);
        }
        return samples.Max;
    }

    /// <summary>A player from an address of their own, as players on a shared server are.</summary>
    private sealed class Account(WirePeer peer, string id) : IDisposable
    {
        public WirePeer Peer => peer;
        public string Id => id;

        public static Account LogIn(GameService server, ServerHost host, int number)
        {
            var peer = WirePeer.Connect(host.Port, IPAddress.Parse($"127.0.{1 + number / 250}.{2 + number % 250}"));
            var login = peer.Call("Authenticate_User", $"news device {number}", 0, 6, 524338u, 0, 0, 0u);
            var id = (string)JsonNode.Parse((string)login[1]!)!["UUID"]!;
            server.Arrange(id, farm => farm.Level(10).Coins(5000));
            return new Account(peer, id);
        }

        public void Expect(string request, params object[] arguments)
        {
            if (peer.Call(request, [id, .. arguments]) is not [Approved, ..])
                throw new InvalidOperationException($"The server refused {request}.");
        }

        /// <summary>Joins and leaves until told to stop, whether or not the clan has room or the pace allows.</summary>
        public void Cycle(string code, CancellationToken stop)
        {
            while (!stop.IsCancellationRequested)
            {
                peer.Call("Join_Clan", id, code);
                peer.Call("Leave_Clan", id, code);
            }
        }

        public void Dispose() => peer.Dispose();
    }
}
