using System.Globalization;
using System.Net;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How long an honest newcomer waits while connections flood the game server, beside the same alone: at a full server,
/// to be told that it is full while 1,000 connections a second come from many addresses and never read; at one that
/// is not full, for a whole login while one address opens and resets 4,000 connections a second. The flood runs in a
/// process of its own, as it would on another machine.
/// </summary>
internal static class FloodBenchmark
{
    /// <summary>The argument that makes the program a flood, of a port, a shape and the most seconds, until its input ends.</summary>
    public const string FloodCommand = "flood";

    /// <summary>As long as each part runs, as a multiple of the effort's period: half a minute in the full run.</summary>
    private const int Periods = 3;

    /// <summary>As many as the server has places, each logged in from an address of its own.</summary>
    private const int Holders = 512;

    /// <summary>The honest players' addresses, each knocking seldom enough to stay far within its pace.</summary>
    private const int HonestAddresses = 50;

    private static readonly TimeSpan HonestGap = TimeSpan.FromMilliseconds(100);

    /// <summary>How often a game pings its line.</summary>
    private static readonly TimeSpan PingEvery = 5.Seconds();

    /// <summary>How long the flood runs before it is ready, so that the lines it holds have reached their number.</summary>
    private static readonly TimeSpan Steady = 3.Seconds();

    /// <summary>How long a flood outlives its time at most, should nobody stop it.</summary>
    private static readonly TimeSpan Leeway = 30.Seconds();

    public static void Run(Effort effort)
    {
        var time = effort.Period * Periods;
        var (turnedAwayAlone, turnedAwayFlooded) = AtAFullServer(time);
        var (loginAlone, loginFlooded) = AtAServerWithRoom(time);
        Samples.Report("flood_full_alone_p99_ms", turnedAwayAlone.Percentile(99), "ms");
        Samples.Report("flood_full_p99_ms", turnedAwayFlooded.Percentile(99), "ms");
        Samples.Report("flood_login_alone_p99_ms", loginAlone.Percentile(99), "ms");
        Samples.Report("flood_login_p99_ms", loginFlooded.Percentile(99), "ms");
    }

    /// <summary>A newcomer's turn-away alone and under the never-reading flood, at a server of its own.</summary>
    private static (Samples Alone, Samples Flooded) AtAFullServer(TimeSpan time)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(Program.Content, folder.Of("full"));
        using var host = new ServerHost(server, server, new ServerOptions { Log = (_, _) => { } });
        host.Start();
        var holders = Enumerable
            .Range(0, Holders)
            .Select(number => LogIn(host, HolderAddress(number), number))
            .ToList();
        using var stop = new CancellationTokenSource();
        var playing = Task.Run(() => PingAsGamesDo(holders, stop.Token));
        var alone = Honest(time, number => TurnedAway(host, number));
        var flooded = Flooded(host, ConnectionFlood.Quiet, time, number => TurnedAway(host, number));
        stop.Cancel();
        playing.Wait();
        holders.ForEach(holder => holder.Dispose());
        return (alone, flooded);
    }

    /// <summary>
    /// Pings each line every few seconds, as a game does, until stopped: a line logged in that its game has left gives
    /// way to any newcomer of a full server.
    /// </summary>
    private static void PingAsGamesDo(List<WirePeer> lines, CancellationToken stop)
    {
        while (!stop.WaitHandle.WaitOne(PingEvery))
            lines.ForEach(line => line.Ping());
    }

    /// <summary>A whole login alone and under the resetting flood, at a server of its own that has room.</summary>
    private static (Samples Alone, Samples Flooded) AtAServerWithRoom(TimeSpan time)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(Program.Content, folder.Of("room"));
        using var host = new ServerHost(server, server, new ServerOptions { Log = (_, _) => { } });
        host.Start();
        return (Honest(time, LogInAndOut), Flooded(host, ConnectionFlood.Resetting, time, LogInAndOut));

        void LogInAndOut(int number) => LogIn(host, HonestAddress(number), number % HonestAddresses).Dispose();
    }

    /// <summary>Floods the port in the named shape until the input ends, or for so many seconds at most.</summary>
    public static void Flood(int port, string shape, double seconds)
    {
        using var stop = new CancellationTokenSource();
        var flood = new Thread(() =>
            new ConnectionFlood(port, ConnectionFlood.Named(shape)).Run(TimeSpan.FromSeconds(seconds), stop.Token)
        );
        flood.Start();
        Thread.Sleep(Steady);
        Console.WriteLine(BesiegingProcess.Ready);
        Console.In.ReadToEnd();
        stop.Cancel();
        flood.Join();
    }

    private static IPAddress HolderAddress(int number) =>
        IPAddress.Parse($"127.0.{20 + number / 250}.{1 + number % 250}");

    private static IPAddress HonestAddress(int number) => IPAddress.Parse($"127.0.13.{1 + number % HonestAddresses}");

    /// <summary>A newcomer from a fresh address, at a full server, from its connect until it is told so.</summary>
    private static void TurnedAway(ServerHost host, int number)
    {
        using var newcomer = new WirePeer(host.GameServerPort, IPAddress.Parse($"127.0.14.{1 + number % 250}"));
        if (!WirePeer.IsFull(newcomer.Receive()))
            throw new InvalidOperationException("A full server let a newcomer in.");
    }

    private static WirePeer LogIn(ServerHost host, IPAddress from, int device)
    {
        var peer = WirePeer.Connect(host.Port, from);
        if (peer.Call("Authenticate_User", $"flood device {device}", 0, 6, 524338u, 0, 0, 0u) is not [0d, ..])
            throw new InvalidOperationException("The server refused a login.");
        return peer;
    }

    private static Samples Flooded(ServerHost host, ConnectionFlood.Shape shape, TimeSpan time, Action<int> honest)
    {
        using var flood = BesiegingProcess.Start(
            FloodCommand,
            host.GameServerPort.ToString(CultureInfo.InvariantCulture),
            shape.Name,
            (Steady + time + Leeway).TotalSeconds.ToString(CultureInfo.InvariantCulture)
        );
        return Honest(time, honest);
    }

    /// <summary>One honest newcomer after another, a little apart, for the time, each timed from its connect.</summary>
    private static Samples Honest(TimeSpan time, Action<int> newcomer)
    {
        var samples = new Samples();
        var clock = Stopwatch.StartNew();
        for (int number = 0; clock.Elapsed < time; number++)
        {
            var took = Samples.Milliseconds(() => newcomer(number));
            samples.Add(took);
            Thread.Sleep(HonestGap - TimeSpan.FromMilliseconds(took) is { Ticks: > 0 } rest ? rest : TimeSpan.Zero);
        }
        return samples;
    }
}
