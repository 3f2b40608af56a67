using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How long a server whose database holds a hundred thousand players, in clans, with friends and offers, takes to
/// open and to let the first of them in, with the neighbours on.
/// </summary>
internal static class StartBenchmark
{
    private const int Players = 100_000;
    private const int Clans = 10_000;
    private const int Offers = 200_000;
    private const string Device = "start device";

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        var path = folder.Of("start");
        Crowd(path);
        var clock = Stopwatch.StartNew();
        using var server = new GameService(Program.Content, path, new GameServiceOptions { Neighbours = true });
        using var host = new ServerHost(server, server, new ServerOptions());
        host.Start();
        using var peer = WirePeer.Connect(host.Port);
        if (peer.Call("Authenticate_User", Device, 0, 6, 524338u, 0, 0, 0u) is not [0d, ..])
            throw new InvalidOperationException("The server refused the first login.");
        Samples.Report("start_100k_s", clock.Elapsed.TotalSeconds, "s");
    }

    /// <summary>Every player has the farm and records of a new one; each is in a clan and has a friend.</summary>
    private static void Crowd(string path)
    {
        using var server = new GameService(Program.Content, path, new GameServiceOptions { Neighbours = true });
        var template = server.Register(Device);
        LeagueCrowd.Fill(server, Clans, Players, template, new Random(3));
        MarketCrowd.Fill(server, Players / 10, Offers, new Random(5));
        PlayerCrowd.Settle(server, template);
    }
}
