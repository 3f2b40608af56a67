using Okaro.Server.Market;

namespace Okaro.Server.Neighbours;

/// <summary>
/// What neighbours want of players' stalls. When a player lists or advertises an offer, the keyed hash of the offer
/// decides once whether a neighbour buys it, which neighbour, and when: the dearer within its band, the less likely and
/// the later; an advert shortens the wait. Neighbours buy what their own farm does not make, what their buildings use
/// and what their barn has none of.
/// </summary>
internal sealed class MarketDemand(World world)
{
    private const string SalePurpose = "market.sale";
    private const string WaitPurpose = "market.wait";
    private const string BuyerPurpose = "market.buyer";
    private const string SupplyPurpose = "market.supply";

    /// <summary>Keeps the salts of a stall's own listings apart from those made for a search.</summary>
    private const long SupplySalts = 1L << 32;

    private NeighbourTrade Rules => world.Content.Market.Neighbours;

    /// <summary>Notes the neighbour who is to buy the offer, and when; nothing when none will.</summary>
    public void Consider(Offer offer, Player seller, double now)
    {
        if (world.Neighbourhood is not { Hash: { } hash } neighbourhood || neighbourhood.Includes(seller.Id))
            return;
        var candidates = neighbourhood
            .All.Where(neighbour => MarketGoods.Wants(world, world.Accounts.Find(neighbour.PlayerId)!, offer.Item))
            .ToArray();
        var dearness = Dearness(offer, new Listing(world.Content, seller).BandOf(offer.Item));
        if (
            candidates.Length == 0
            || Draw(hash, offer, SalePurpose) >= double.Lerp(Rules.ChanceAtBottom, Rules.ChanceAtTop, dearness)
        )
        {
            world.Offers.Forget(offer.Id);
            return;
        }

        var wait =
            double.Lerp(Rules.SoonestSeconds, Rules.LatestSeconds, dearness) * (0.5 + Draw(hash, offer, WaitPurpose));
        var due = offer.Listed + (offer.AdvertEnd > 0 ? wait * Rules.AdvertShare : wait);
        var buyer = candidates[(int)(hash.Of(offer.Id, 0, BuyerPurpose, 0) % (ulong)candidates.Length)];
        world.Offers.Promise(offer.Id, neighbourhood.NumberOf(buyer), Math.Max(due, now));
    }

    /// <summary>
    /// Where fewer open offers of a good stand than a search brings back, neighbours whose farms make it each list some
    /// of what they have, so that the travelling buyer seldom comes back empty.
    /// </summary>
    /// <remarks>Only outside a request that may be undone: each listing is kept at once.</remarks>
    public void Supply(int item, Player asker, int wanted, double now)
    {
        if (world.Neighbourhood is not { Hash: { } hash } neighbourhood)
            return;
        var slot = NeighbourEngine.SlotOf(now);
        var makers = neighbourhood
            .All.Where(neighbour => neighbour.PlayerId != asker.Id)
            .Where(neighbour =>
                MarketGoods.MadeBy(world, world.Accounts.Find(neighbour.PlayerId)!, atAnyLevel: true).Contains(item)
            )
            .OrderBy(neighbour => hash.Of(neighbour.Key, slot, SupplyPurpose, item));
        foreach (var maker in makers)
        {
            if (world.Offers.Cheapest(item, asker.Number, wanted).Count >= wanted)
                return;
            var caller = new NeighbourCaller(world, maker.PlayerId, now);
            var turn = new NeighbourTurn(
                world,
                maker,
                slot,
                now,
                hash.For(maker.Key, slot),
                new GameProvider(world, caller)
            );
            MarketGoods.List(turn, new Listing(world.Content, turn.Player), item, SupplySalts + item);
        }
    }

    /// <summary>Where the price per unit stands in the good's band, from 0 at its bottom to 1 at its top.</summary>
    private static double Dearness(Offer offer, OfferPriceBand band) =>
        band.Highest <= band.Lowest
            ? 0
            : Math.Clamp(((double)offer.Price / offer.Count - band.Lowest) / (band.Highest - band.Lowest), 0, 1);

    private static double Draw(NeighbourHash hash, Offer offer, string purpose) =>
        hash.Of(offer.Id, 0, purpose, 0) / (double)ulong.MaxValue;
}
