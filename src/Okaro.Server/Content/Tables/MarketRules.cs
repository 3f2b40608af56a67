namespace Okaro.Server.Content;

/// <summary>The timing of the market: adverts, the travelling buyer, videos, and how neighbours buy at stalls.</summary>
/// <param name="AdvertSeconds">How long an advertised offer stands in the newspaper.</param>
/// <param name="SearchSeconds">How long the travelling buyer is out looking.</param>
/// <param name="CooldownSeconds">How long he rests after a search that found something.</param>
/// <param name="BuyerLevel">The level from which he may be hired.</param>
/// <param name="VideoSkipsPerDay">How many waits a player may end with a video each day.</param>
/// <param name="NewspaperSize">How many adverts one newspaper holds.</param>
/// <param name="Requestable">The layers of the goods that the buyer may be sent for.</param>
/// <param name="Neighbours">How the simulated neighbours take part.</param>
public sealed record MarketRules(
    double AdvertSeconds,
    double SearchSeconds,
    double CooldownSeconds,
    uint BuyerLevel,
    uint VideoSkipsPerDay,
    int NewspaperSize,
    VLayerMask Requestable,
    NeighbourTrade Neighbours
)
{
    private static readonly string[] Keys =
    [
        "advertSeconds",
        "searchSeconds",
        "cooldownSeconds",
        "buyerLevel",
        "videoSkipsPerDay",
        "newspaperSize",
        "requestable",
        "neighbours",
    ];

    internal static MarketRules Read(ContentNode market) =>
        market.Map.Allowing(Keys).Members.Count == 0
            ? new(0, 0, 0, 0, 0, 1, VLayerMask.Nothing, NeighbourTrade.None)
            : new(
                market["advertSeconds"].Number,
                market["searchSeconds"].Number,
                market["cooldownSeconds"].Number,
                market["buyerLevel"].Count,
                market["videoSkipsPerDay"].Count,
                market["newspaperSize"].Positive,
                market["requestable"].Int,
                NeighbourTrade.Read(market["neighbours"])
            );
}

/// <summary>How neighbours buy what players list, and how many goods they keep on show.</summary>
/// <param name="SalesPerSellerPerDay">The most offers of one seller that neighbours buy in a day.</param>
/// <param name="ChanceAtBottom">The chance that an offer at the bottom of its band finds a neighbour; at the top it is <paramref name="ChanceAtTop"/>.</param>
/// <param name="SoonestSeconds">The earliest wait before a neighbour buys a cheap offer; a dear one waits up to <paramref name="LatestSeconds"/>.</param>
/// <param name="AdvertShare">The share of the wait that is left when the offer is advertised.</param>
public sealed record NeighbourTrade(
    uint SalesPerSellerPerDay,
    double ChanceAtBottom,
    double ChanceAtTop,
    double SoonestSeconds,
    double LatestSeconds,
    double AdvertShare
)
{
    public static readonly NeighbourTrade None = new(0, 0, 0, 0, 0, 1);

    internal static NeighbourTrade Read(ContentNode trade)
    {
        trade.Map.Allowing(
            "salesPerSellerPerDay",
            "chanceAtBottom",
            "chanceAtTop",
            "soonestSeconds",
            "latestSeconds",
            "advertShare"
        );
        return new(
            trade["salesPerSellerPerDay"].Count,
            Share(trade["chanceAtBottom"]),
            Share(trade["chanceAtTop"]),
            trade["soonestSeconds"].Number,
            trade["latestSeconds"].Number,
            Share(trade["advertShare"])
        );
    }

    private static double Share(ContentNode node) =>
        node.Number is >= 0 and <= 1 ? node.Number : throw node.Fault("a share from 0 to 1 is expected here");
}
