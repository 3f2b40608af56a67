/*
 * Drives an in-process server over loopback connections and reports rates and a latency. Run
 * measures bare database commits, field moves, and logins one after another, each in its own
 * subfolder, so that they do not compete. The two server rates share a shape: one long-running
 * task for each player adds to a shared counter, the main thread sleeps for the period, reads the
 * counter, then cancels and waits for the tasks. RunMarket is a separate entry with a single
 * connection and a clock moved by hand. A refused request throws, which ends the measurement
 * instead of lowering its figure.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How many changes the server stores in a second, beside what the database alone can commit, how many logins it
/// takes, and how fast a crowded market answers. Each player comes from an address of its own, as players on a shared
/// server do.
/// </summary>
internal static class ServerBenchmark
{
    private const int Peers = 200;

    /// <summary>
    /// Each player's logins come from ten addresses in turn, since one address that logs in again and again, faster than
    /// a game ever does, is slowed at the door.
    /// </summary>
    private const int LoginAddresses = 10;

    /// <summary>
    /// An answer's first element is matched against this as a double; an int 0 in its place would
    /// not match.
    /// </summary>
    private const double Approved = 0;

    private const int MarketPlayers = 100_000;
    private const int MarketOffers = 500_000;
    private const int Warmup = 20;

    /// <summary>Two free places on a new farm.</summary>
    private static readonly (int X, int Y)[] Places = [(41, 15), (43, 15)];

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        double commits = BareCommitsPerSecond(folder.Of("bare.db"), effort.Period);
        double requests = RequestsPerSecond(folder.Of("server"), effort.Period);
        Samples.Report("sqlite_commits_per_s", commits, "commits");
        Samples.Report("server_requests_per_s", requests, "requests");
        // A server that answers 3,000 moves a second beside 1,500 bare commits gives 2: above 1,
        // it answers more changes than the database alone commits one by one.
        Samples.Report("server_over_sqlite", requests / commits, "ratio");
        Samples.Report("logins_per_s", LoginsPerSecond(folder.Of("logins"), effort.Period), "logins");
    }

    private static IPAddress AddressOf(int player) => IPAddress.Parse($"127.0.0.{player + 2}");

    /// <summary>Every player connects, walks the hand-over and logs in, again and again.</summary>
    private static double LoginsPerSecond(string folder, TimeSpan period)
    {
        using var server = new GameService(Program.Content, folder);
        using var host = new ServerHost(server, server, new ServerOptions());
        host.Start();
        // Each device logs in once before the clock starts, so the timed logins are returns of
        // devices that the server already knows.
        for (int number = 0; number < Peers; number++)
            LogIn(number, 0);

        using var stop = new CancellationTokenSource();
        int logins = 0;
        var clock = Stopwatch.StartNew();
        var players = Enumerable
            .Range(0, Peers)
            .Select(number =>
                Task.Factory.StartNew(
                    () =>
                    {
                        // Login 0 was made above, so the count goes on from 1 and the addresses
                        // keep their turn.
                        for (int login = 1; !stop.IsCancellationRequested; login++)
                        {
                            LogIn(number, login);
                            Interlocked.Increment(ref logins);
                        }
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToArray();
        Thread.Sleep(period);
        // Read before the cancellation, so logins that finish during the shutdown are not counted.
        // The divisor is the time really elapsed, as the sleep may overrun the period.
        double rate = Volatile.Read(ref logins) / clock.Elapsed.TotalSeconds;
        stop.Cancel();
        // Throws if any player's task failed, so a refused login surfaces here and no rate is
        // returned.
        Task.WaitAll(players);
        return rate;

        void LogIn(int number, int login)
        {
            var from = new IPAddress([127, (byte)(login % LoginAddresses), 0, (byte)(number + 2)]);
            using var peer = WirePeer.Connect(host.Port, from);
            if (peer.Call("Authenticate_User", $"device {number}", 0, 6, 524338u, 0, 0, 0u) is not [Approved, ..])
                throw new InvalidOperationException("The server refused a login.");
        }
    }

    public static void RunMarket(Effort effort)
    {
        using var folder = new ScratchFolder();
        Samples.Report("market_query_ms", MarketQueryMilliseconds(folder.Of("market"), effort.Period), "ms");
    }

    /// <summary>The 99th percentile of newspapers and of the travelling buyer's searches, taken together.</summary>
    private static double MarketQueryMilliseconds(string folder, TimeSpan period)
    {
        var clock = new ManualClock();
        using var server = new GameService(Program.Content, folder, new GameServiceOptions { Clock = clock });
        using var host = new ServerHost(server, server, new ServerOptions { Clock = clock });
        host.Start();
        using var peer = WirePeer.Connect(host.Port);
        var login = peer.Call("Authenticate_User", "market device", 0, 6, 524338u, 0, 0, 0u);
        string player = (string)JsonNode.Parse((string)login[1]!)!["UUID"]!;
        server.Arrange(player, arranged => arranged.Level(20).Gems(10_000_000));
        MarketCrowd.Fill(server, MarketPlayers, MarketOffers, new Random(5));
        var goods = MarketCrowd.Goods(server);

        // Each turn gives two samples, a newspaper and a search, and the turn's number steps
        // through the goods, starting over after the last.
        var samples = Samples.AfterWarmup(
            Warmup,
            period,
            turn =>
                [
                    Samples.Milliseconds(() => Expect(peer.Call("Get_Advertisement", player, true, false, 0u, 0u))),
                    Search(peer, clock, player, goods[turn % goods.Length]),
                ]
        );
        // Of 400 samples this takes index 399 * 99 / 100 = 395 in ascending order, which leaves
        // four slower ones above it.
        return samples.Percentile(99);
    }

    /// <summary>Hires the buyer when he is gone, sends him, and times the request at which his search ends.</summary>
    private static double Search(WirePeer peer, ManualClock clock, string player, int good)
    {
        if (peer.Call("Get_Buyer_State", player) is [_, string state] && state.Contains("\"S\":4"))
            Expect(peer.Call("Activate_Buyer", player, 3u));
        Expect(peer.Call("Send_Find_Request", player, good));
        // The server runs on this clock, so the whole search passes at once and the next state
        // request is the one that meets its end.
        clock.Advance(Program.Content.Market.SearchSeconds);
        double time = Samples.Milliseconds(() => Expect(peer.Call("Get_Buyer_State", player)));
        // Clears the cooldown so that the next turn can send him again; it stands outside the
        // timed request.
        peer.Call("Skip_Buyer_Cooldown", player);
        return time;
    }

    private static void Expect(object?[] answer)
    {
        if (answer is not [Approved, ..])
            throw new InvalidOperationException($"The market refused: {string.Join(' ', answer)}.");
    }

    private static double BareCommitsPerSecond(string path, TimeSpan period)
    {
        // A pooled connection would keep the file open after its disposal, in the way of deleting
        // the scratch folder.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Full synchronisation makes each commit wait for the log to reach the disk, and the
        // exclusive lock spares taking and releasing file locks every time.
        command.CommandText = """
            PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;
            CREATE TABLE counter (value INTEGER); INSERT INTO counter VALUES (0)
            """;
        command.ExecuteNonQuery();
        command.CommandText = "UPDATE counter SET value = value + 1";

        var clock = Stopwatch.StartNew();
        int commits = 0;
        // The table has one row, so each update returns 1, and with no transaction opened around
        // it each is a commit of its own.
        while (clock.Elapsed < period)
            commits += command.ExecuteNonQuery();
        return commits / clock.Elapsed.TotalSeconds;
    }

    private static double RequestsPerSecond(string folder, TimeSpan period)
    {
        using var server = new GameService(Program.Content, folder);
        using var host = new ServerHost(server, server, new ServerOptions());
        host.Start();

        using var stop = new CancellationTokenSource();
        using var ready = new CountdownEvent(Peers);
        int answered = 0;
        var players = Enumerable
            .Range(0, Peers)
            .Select(number => Task.Factory.StartNew(() => Play(number), TaskCreationOptions.LongRunning))
            .ToArray();
        // The main thread waits for all the logins, so none falls into the timed period. A player
        // that fails before signalling would keep the count above zero; the limit then lets the
        // run go on to WaitAll, which throws that failure.
        ready.Wait(60.Seconds());

        // Players are released by the same signal as this thread and may already have moved
        // fields, so what was answered until now is subtracted.
        var (clock, before) = (Stopwatch.StartNew(), Volatile.Read(ref answered));
        Thread.Sleep(period);
        double rate = (Volatile.Read(ref answered) - before) / clock.Elapsed.TotalSeconds;
        stop.Cancel();
        Task.WaitAll(players);
        return rate;

        // Moving a field is among the dearest of changes: it is tested against every object of the farm.
        void Play(int number)
        {
            using var peer = WirePeer.Connect(host.Port, AddressOf(number));
            var login = peer.Call("Authenticate_User", $"device {number}", 0, 6, 524338u, 0, 0, 0u);
            string player = (string)JsonNode.Parse((string)login[1]!)!["UUID"]!;
            // Looked up in the server directly, since only the moves themselves need to go over
            // the wire.
            string field = server.Inspect(player).First("Field").Id;
            ready.Signal();
            ready.Wait(stop.Token);
            for (int turn = 0; !stop.IsCancellationRequested; turn++)
            {
                // Turns 0, 1 and 2 ask for (41, 15), (43, 15) and (41, 15), so no request repeats
                // the place of the one before, and each is a real change.
                var (x, y) = Places[turn % Places.Length];
                if (peer.Call("Set_VGO_Position", player, field, x, y, 0) is not [Approved, ..])
                    throw new InvalidOperationException("The server refused to move a field.");
                Interlocked.Increment(ref answered);
            }
        }
    }
}
