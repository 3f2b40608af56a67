using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How long an honest newcomer waits to get in while a crowd holds the balancer full with lines that never settle,
/// beside the same newcomer at a server alone: first 512 addresses, each opening a new bare line every 4 s while its
/// old one is open, about 130 connects a second; then 1,024 addresses, twice the places, each opening its line again
/// as soon as it closes. The newcomer asks again as the game does, after 5, 10, 20 and then every 30 s, and is timed
/// from its first connect until it has logged in. The crowd runs in a process of its own, as it would on another
/// machine, and ends by itself.
/// </summary>
internal static class CrowdBenchmark
{
    /// <summary>The argument that makes the program a crowd, of a port, a shape and the most seconds, until its input ends.</summary>
    public const string CrowdCommand = "crowd";

    private const string Renewing = "renewing";
    private const string Twice = "twice";

    /// <summary>As long as each part runs, as a multiple of the effort's period: a minute in the full run.</summary>
    private const int Periods = 6;

    private static readonly TimeSpan RenewEvery = 4.Seconds();
    private static readonly TimeSpan NewcomerGap = 1.Seconds();
    private static readonly TimeSpan Rest = TimeSpan.FromMilliseconds(100);

    /// <summary>How long the crowd runs before it is ready, so that it holds every place.</summary>
    private static readonly TimeSpan Steady = 5.Seconds();

    /// <summary>How long a crowd outlives its time at most, should nobody stop it.</summary>
    private static readonly TimeSpan Leeway = 30.Seconds();

    /// <summary>The game's waits before it asks a full server again.</summary>
    private static readonly TimeSpan[] AskAgainAfter = [5.Seconds(), 10.Seconds(), 20.Seconds(), 30.Seconds()];

    public static void Run(Effort effort)
    {
        var time = effort.Period * Periods;
        var (alone, _, _) = Newcomers(null, time);
        var (renewing, renewingLeftOut, grown) = Newcomers(Renewing, time);
        var (twice, twiceLeftOut, _) = Newcomers(Twice, time);
        Samples.Report("crowd_alone_p99_ms", alone.Percentile(99), "ms");
        Samples.Report("crowd_renewing_wait_median_ms", renewing.Median, "ms");
        Samples.Report("crowd_renewing_wait_max_ms", renewing.Max, "ms");
        Samples.Report("crowd_renewing_left_out", renewingLeftOut, "newcomers");
        Samples.Report("crowd_renewing_memory_mb", grown, "MB");
        Samples.Report("crowd_twice_wait_median_ms", twice.Median, "ms");
        Samples.Report("crowd_twice_wait_max_ms", twice.Max, "ms");
        Samples.Report("crowd_twice_left_out", twiceLeftOut, "newcomers");
    }

    /// <summary>Holds the port in the named shape until the input ends, or for so many seconds at most.</summary>
    public static void Crowd(int port, string shape, double seconds)
    {
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
        var crowd =
            shape == Renewing
                ? Task.WhenAll(Enumerable.Range(0, 512).Select(number => RenewAsync(port, number, stop.Token)))
                : HoldAsync(port, stop.Token);
        Thread.Sleep(Steady);
        Console.WriteLine(BesiegingProcess.Ready);
        Console.In.ReadToEnd();
        stop.Cancel();
        crowd.Wait();
    }

    /// <summary>
    /// Newcomers one after another at a fresh server while the crowd holds it, each timed until it is in; those still
    /// out when the time is up are left out. Also how much the server's process grew meanwhile, in MB.
    /// </summary>
    private static (Samples In, int LeftOut, double Grown) Newcomers(string? shape, TimeSpan time)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(Program.Content, folder.Of("crowd"));
        using var host = new ServerHost(server, server, new ServerOptions { Log = (_, _) => { } });
        host.Start();
        long before = Resident();
        using var crowd = shape is null
            ? null
            : BesiegingProcess.Start(
                CrowdCommand,
                host.Port.ToString(CultureInfo.InvariantCulture),
                shape,
                (Steady + time + Leeway).TotalSeconds.ToString(CultureInfo.InvariantCulture)
            );

        var samples = new Samples();
        int leftOut = 0;
        var clock = Stopwatch.StartNew();
        for (int number = 0; clock.Elapsed < time; number++)
        {
            if (GetsIn(host, number, time - clock.Elapsed) is { } took)
                samples.Add(took);
            else
                leftOut++;
            Thread.Sleep(NewcomerGap);
        }
        double grown = (Resident() - before) / (double)(1 << 20);
        return (samples, leftOut, grown);
    }

    /// <summary>The milliseconds from a newcomer's first connect until it has logged in, asking again as the game does.</summary>
    private static double? GetsIn(ServerHost host, int number, TimeSpan patience)
    {
        var from = IPAddress.Parse($"127.0.{40 + number / 250}.{1 + number % 250}");
        var clock = Stopwatch.StartNew();
        for (int ask = 0; clock.Elapsed < patience; ask++)
        {
            try
            {
                using var peer = WirePeer.Connect(host.Port, from);
                if (peer.Call("Authenticate_User", $"newcomer {number}", 0, 6, 524338u, 0, 0, 0u) is [0d, ..])
                    return clock.Elapsed.TotalMilliseconds;
            }
            catch (Exception closed) when (Siege.IsClosed(closed)) { }
            Thread.Sleep(AskAgainAfter[Math.Min(ask, AskAgainAfter.Length - 1)]);
        }
        return null;
    }

    private static long Resident()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>One address of 127.0.50.x and on, opening a new bare line every few seconds while its old one is open.</summary>
    private static async Task RenewAsync(int port, int number, CancellationToken stop)
    {
        var from = IPAddress.Parse($"127.0.{50 + number / 250}.{1 + number % 250}");
        var lines = new List<Task>();
        try
        {
            await Task.Delay(RenewEvery * number / 512, stop);
            while (!stop.IsCancellationRequested)
            {
                lines.Add(HoldOneAsync(port, from, stop));
                lines.RemoveAll(line => line.IsCompleted);
                await Task.Delay(RenewEvery, stop);
            }
        }
        catch (OperationCanceledException) { }
        await Task.WhenAll(lines);
    }

    /// <summary>1,024 addresses of 127.0.60.x and on, each opening its line again as soon as it closes.</summary>
    private static async Task HoldAsync(int port, CancellationToken stop)
    {
        var addresses = Enumerable
            .Range(0, 1024)
            .Select(number => IPAddress.Parse($"127.0.{60 + number / 250}.{1 + number % 250}"));
        await Task.WhenAll(
            addresses.Select(address =>
                Task.Run(async () =>
                {
                    while (!stop.IsCancellationRequested)
                        await HoldOneAsync(port, address, stop);
                })
            )
        );
    }

    /// <summary>
    /// A bare line that reads until the server closes it, or the crowd ends; then a moment's rest, so that a crowd
    /// of a thousand addresses knocks some thousands of times a second and leaves the machine to the server.
    /// </summary>
    private static async Task HoldOneAsync(int port, IPAddress from, CancellationToken stop)
    {
        var sink = new byte[256];
        using var line = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            line.Bind(new IPEndPoint(from, 0));
            await line.ConnectAsync(IPAddress.Loopback, port, stop);
            while (await line.ReceiveAsync(sink, SocketFlags.None, stop) > 0) { }
        }
        catch (Exception ended) when (ended is SocketException or OperationCanceledException) { }
        await Task.Delay(Rest, CancellationToken.None);
    }
}
