using Okaro.Server.Market;

namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours keep their stalls: when they look in, they take the coins of what has sold, fill the empty places with
/// what their farm has made, and put an offer in the newspaper whenever their stall may advertise again.
/// </summary>
internal sealed class MarketStalls : INeighbourActivity
{
    public string Purpose => "market.stall";

    public void Act(NeighbourTurn turn)
    {
        if (!turn.Chance(Purpose, turn.Neighbour.Traits.Diligent) || MarketGoods.StallOf(turn.Player) is not { } stall)
            return;
        var id = stall.State.Id;
        ClaimSold(turn, id);
        FillPlaces(turn, id);
        Advertise(turn, id);
    }

    private static void ClaimSold(NeighbourTurn turn, string stall)
    {
        foreach (var offer in turn.World.Offers.SoldOf(turn.Player.Number))
            turn.Do("Claim_Offer_Money", turn.Player.Id, stall, offer.Id);
    }

    private void FillPlaces(NeighbourTurn turn, string stall)
    {
        var listing = new Listing(turn.World.Content, turn.Player);
        for (var salt = 0; turn.Provider.Has_Free_Offer_Place(turn.Player.Id, stall); salt++)
        {
            var goods = MarketGoods.ForSale(turn.World, turn.Player, listing);
            if (
                goods.Count == 0
                || !MarketGoods.List(turn, listing, goods[turn.Pick(Purpose, goods.Count, salt)], salt)
            )
                return;
        }
    }

    /// <summary>The offer that has waited longest without an advert goes into the newspaper.</summary>
    private static void Advertise(NeighbourTurn turn, string stall)
    {
        if (!turn.Provider.Can_Advertise(turn.Player.Id, stall))
            return;
        if (turn.World.Offers.LongestUnadvertised(turn.Player.Number, turn.Time) is { } waiting)
            turn.Do("Advertise_Product", turn.Player.Id, stall, waiting.Id);
    }
}
