using System.Globalization;
using System.Net;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How slow four players' games become while 17 addresses hold every other place of the server, pinging on each of
/// their lines five times a second and logging in again on any line that is closed, beside the same players alone. The
/// siege runs in a process of its own, as it would on another machine, so that its own work is not the server's.
/// </summary>
internal static class FullServerBenchmark
{
    /// <summary>The argument that makes the program a siege, of a balancer's port, until its input ends.</summary>
    public const string SiegeCommand = "siege";

    private const int Players = 4;

    /// <summary>As long as the siege runs, as a multiple of the effort's period: a minute in the full run.</summary>
    private const int SiegePeriods = 6;

    private const int AlonePeriods = 3;

    private const string Ready = "ready";

    private static readonly TimeSpan Warmup = 2.Seconds();

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(Program.Content, folder.Of("full"));
        using var host = new ServerHost(server, server, new ServerOptions { Log = (_, _) => { } });
        host.Start();

        Play(host, Warmup);
        var alone = Play(host, effort.Period * AlonePeriods);
        List<SteadyPlayer> besieged;
        using (var siege = StartSiege(host.Port))
        {
            besieged = Play(host, effort.Period * SiegePeriods);
            siege.StandardInput.Close();
            siege.WaitForExit();
        }

        Samples.Report("full_server_alone_p99_ms", P99(alone), "ms");
        Samples.Report("full_server_p99_ms", P99(besieged), "ms");
        Samples.Report("full_server_thrown_off", besieged.Sum(player => player.ThrownOff), "lines");
    }

    /// <summary>Holds the server's places until the input ends.</summary>
    public static void Besiege(int port)
    {
        using var siege = new Siege(port, new GameServiceOptions().MaxSessionsPerAccount);
        siege.Start();
        Console.WriteLine(Ready);
        Console.In.ReadToEnd();
    }

    private static Process StartSiege(int port)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(FullServerBenchmark).Assembly.Location);
        start.ArgumentList.Add(SiegeCommand);
        start.ArgumentList.Add(port.ToString(CultureInfo.InvariantCulture));
        var siege = Process.Start(start)!;
        if (siege.StandardOutput.ReadLine() != Ready)
            throw new InvalidOperationException("The siege did not take the server's places.");
        return siege;
    }

    /// <summary>The players, each from an address of its own, for the time.</summary>
    private static List<SteadyPlayer> Play(ServerHost host, TimeSpan time)
    {
        using var stop = new CancellationTokenSource();
        var players = Enumerable
            .Range(0, Players)
            .Select(number => new SteadyPlayer(host.Port, IPAddress.Parse($"127.0.1.{number + 1}"), $"player {number}"))
            .ToList();
        var playing = players.Select(player => player.Start(stop.Token)).ToList();
        Thread.Sleep(time);
        stop.Cancel();
        playing.ForEach(thread => thread.Join());
        return players;
    }

    private static double P99(List<SteadyPlayer> players)
    {
        var samples = new Samples();
        players.SelectMany(player => player.Answers).ToList().ForEach(samples.Add);
        return samples.Percentile(99);
    }
}
