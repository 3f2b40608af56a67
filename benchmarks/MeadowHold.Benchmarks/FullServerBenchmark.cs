using System.Globalization;
using System.Net;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How slow four players' games become, and how many of their lines are closed, while a siege holds every other place
/// of the server, beside the same players alone: first 17 addresses of 30 lines each, then 520 addresses of one line
/// each, more than the server has places; every line pings five times a second and logs in again at once when it is
/// closed or turned away. The players play throughout, as the game does, and were there before each siege. The siege
/// runs in a process of its own, as it would on another machine, so that its own work is not the server's.
/// </summary>
internal static class FullServerBenchmark
{
    /// <summary>The argument that makes the program a siege, of a balancer's port and a shape, until its input ends.</summary>
    public const string SiegeCommand = "siege";

    private const int Players = 4;

    /// <summary>As long as each siege runs, as a multiple of the effort's period: a minute in the full run.</summary>
    private const int SiegePeriods = 6;

    private const int AlonePeriods = 3;

    private const string FewAddresses = "few";
    private const string Crowd = "crowd";

    private static readonly TimeSpan Warmup = 2.Seconds();

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(Program.Content, folder.Of("full"));
        using var host = new ServerHost(server, server, new ServerOptions { Log = (_, _) => { } });
        host.Start();

        using var stop = new CancellationTokenSource();
        var players = Enumerable
            .Range(0, Players)
            .Select(number => new SteadyPlayer(host.Port, IPAddress.Parse($"127.0.1.{number + 1}"), $"player {number}"))
            .ToList();
        var playing = players.Select(player => player.Start(stop.Token)).ToList();
        Thread.Sleep(Warmup);

        var alone = Watch(players, () => Thread.Sleep(effort.Period * AlonePeriods));
        int thrownOffAlone = players.Sum(player => player.ThrownOff);
        var fewAddresses = Besieged(players, host.Port, FewAddresses, effort.Period * SiegePeriods);
        var crowd = Besieged(players, host.Port, Crowd, effort.Period * SiegePeriods);
        stop.Cancel();
        playing.ForEach(thread => thread.Join());

        Samples.Report("full_server_alone_p99_ms", P99(alone), "ms");
        Samples.Report("full_server_p99_ms", P99(fewAddresses), "ms");
        Samples.Report("full_server_crowd_p99_ms", P99(crowd), "ms");
        Samples.Report("full_server_thrown_off", players.Sum(player => player.ThrownOff) - thrownOffAlone, "lines");
        FloodBenchmark.Run(effort);
        CrowdBenchmark.Run(effort);
    }

    /// <summary>Holds the server's places in the named shape until the input ends.</summary>
    public static void Besiege(int port, string shape)
    {
        int linesPerDevice = new GameServiceOptions().MaxLoginsPerDeviceOrAccount;
        using var siege = new Siege(port, shape == Crowd ? Siege.Crowd : Siege.FewAddresses(linesPerDevice));
        siege.Start();
        Console.WriteLine(BesiegingProcess.Ready);
        Console.In.ReadToEnd();
    }

    /// <summary>The players' answers while the siege holds the server, from when all its lines are in.</summary>
    private static List<double> Besieged(List<SteadyPlayer> players, int port, string shape, TimeSpan time)
    {
        using (BesiegingProcess.Start(SiegeCommand, port.ToString(CultureInfo.InvariantCulture), shape))
            return Watch(players, () => Thread.Sleep(time));
    }

    /// <summary>The players' answers, in milliseconds, that came while the work ran.</summary>
    private static List<double> Watch(List<SteadyPlayer> players, Action work)
    {
        var from = players.Select(player => player.AnswerCount).ToList();
        work();
        return [.. players.SelectMany((player, index) => player.AnswersSince(from[index]))];
    }

    private static double P99(List<double> answers)
    {
        var samples = new Samples();
        answers.ForEach(samples.Add);
        return samples.Percentile(99);
    }
}
