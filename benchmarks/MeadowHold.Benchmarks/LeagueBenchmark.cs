using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>How long the league's board takes to answer over the wire in a crowded league.</summary>
internal static class LeagueBenchmark
{
    private const int Clans = 10_000;
    private const int Players = 100_000;
    private const int Warmup = 50;

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        using var server = new GameService(
            Program.Content,
            folder.Of("league"),
            new GameServiceOptions { Random = new Random(7) }
        );
        using var host = new ServerHost(server, server, new ServerOptions());
        host.Start();
        using var peer = WirePeer.Connect(host.Port);
        var login = peer.Call("Authenticate_User", "league device", 0, 6, 524338u, 0, 0, 0u);
        var player = (string)System.Text.Json.Nodes.JsonNode.Parse((string)login[1]!)!["UUID"]!;
        LeagueCrowd.Fill(server, Clans, Players, player, new Random(11));

        var samples = Samples.AfterWarmup(
            Warmup,
            effort.Period,
            _ => [Samples.Milliseconds(() => Board(peer, player))]
        );
        Samples.Report("league_board_ms", samples.Percentile(99), "ms");
    }

    private static void Board(WirePeer peer, string player)
    {
        if (peer.Call("Get_Clan_Leader_Board", player) is not [0d, string { Length: > 0 }, ..])
            throw new InvalidOperationException("The server gave no board.");
    }
}
