using Okaro.Server.Market;

namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours buy what players put up, as was decided when it was listed (<see cref="MarketDemand"/>): each buys the
/// offers that have fallen due to it with the coins that it has, and uses the goods. A seller sells to neighbours only
/// so much a day.
/// </summary>
internal sealed class MarketPurchases : INeighbourActivity
{
    public string Purpose => "market.purchase";

    public void Act(NeighbourTurn turn)
    {
        var offers = turn.World.Offers;
        foreach (var (id, _) in offers.DueBy(turn.Time, turn.Player.Number))
            Buy(turn, offers.Find(id)!);
    }

    private static void Buy(NeighbourTurn turn, Offer offer)
    {
        var (offers, buyer) = (turn.World.Offers, turn.Player);
        var time = new Moment(turn.Time);
        var sales = turn.World.Accounts.FindByNumber(offer.Seller)!.MarketDay.On(time.Today);
        if (sales.NeighbourSales >= turn.World.Content.Market.Neighbours.SalesPerSellerPerDay)
        {
            offers.Promise(offer.Id, buyer.Number, time.Today + Moment.Day + (turn.Time - time.Today));
            return;
        }

        // A neighbour pays with what its own stall has earned, and one who cannot afford it lets the offer go.
        if (!turn.Do("Buy_An_Offer", buyer.Id, offer.Stall, offer.Id))
        {
            offers.Forget(offer.Id);
            return;
        }
        sales.NeighbourSales++;
        turn.Do("Remove_Item_From_Inventory", buyer.Id, offer.Item, offer.Count);
    }
}
