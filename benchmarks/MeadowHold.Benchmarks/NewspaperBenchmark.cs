using System.Text.Json.Nodes;
using Okaro.Server.Tests;
using Okaro.Server.Transport;

namespace MeadowHold.Benchmarks;

/// <summary>
/// How long the newspaper takes to answer over the wire in a crowded world whose neighbours live and advertise: the
/// longest answer of free editions, each due after the neighbours played its wait, and of paid ones between them.
/// </summary>
internal static class NewspaperBenchmark
{
    private const int Players = 100_000;
    private const int Offers = 10_000;
    private const int Adverts = 1_000;
    private const int Friends = 10;
    private const int Warmup = 20;
    private const double Approved = 0;
    private const double NewspaperGap = 600;

    /// <summary>How long the neighbours play before the first edition: as long as an advert runs.</summary>
    private static readonly TimeSpan NeighboursAhead = TimeSpan.FromHours(6);

    public static void Run(Effort effort)
    {
        using var folder = new ScratchFolder();
        var clock = new ManualClock();
        using var server = new GameService(
            Program.Content,
            folder.Of("newspaper"),
            new GameServiceOptions
            {
                Clock = clock,
                Neighbours = true,
                Random = new Random(5),
            }
        );
        using var host = new ServerHost(server, server, new ServerOptions { Clock = clock });
        host.Start();
        using var peer = WirePeer.Connect(host.Port);
        var login = peer.Call("Authenticate_User", "newspaper device", 0, 6, 524338u, 0, 0, 0u);
        var reader = (string)JsonNode.Parse((string)login[1]!)!["UUID"]!;
        server.Arrange(reader, arranged => arranged.Level(20).Gems(10_000_000));
        MarketCrowd.Fill(server, Players, Offers, new Random(5));
        NewspaperCrowd.Advertise(server, reader, Adverts, Friends, new Random(9));
        for (var hour = 0; hour < NeighboursAhead.TotalHours; hour++)
            LetNeighboursPlay(peer, clock, 3600);

        var held = 0u;
        var samples = Samples.AfterWarmup(
            Warmup,
            effort.Period,
            _ =>
            {
                LetNeighboursPlay(peer, clock, NewspaperGap);
                return
                [
                    Samples.Milliseconds(() => held = Edition(peer, reader, firstTime: true, held)),
                    Samples.Milliseconds(() => held = Edition(peer, reader, firstTime: false, held)),
                ];
            }
        );
        Samples.Report("newspaper_ms", samples.Max, "ms");
    }

    /// <summary>Moves the clock on and lets the neighbours' slots that began meanwhile be played, untimed.</summary>
    private static void LetNeighboursPlay(WirePeer peer, ManualClock clock, double seconds)
    {
        clock.Advance(seconds);
        peer.Call("Get_Server_Time");
    }

    // Ten minutes cost four gems at the most, so a paid edition confirms that.
    private const uint MostThatAnEditionCosts = 4;

    /// <summary>Reads an edition, a paid one in place of the one held, and gives its number.</summary>
    private static uint Edition(WirePeer peer, string reader, bool firstTime, uint held)
    {
        var price = firstTime ? 0u : MostThatAnEditionCosts;
        var answer = peer.Call("Get_Advertisement", reader, firstTime, false, price, held);
        if (
            answer is not [Approved, string data]
            || JsonNode.Parse(data) is not { } edition
            || edition["A"]!.AsArray().Count == 0
        )
            throw new InvalidOperationException($"The newspaper was refused or empty: {string.Join(' ', answer)}.");
        return (uint)edition["N"]!;
    }
}
