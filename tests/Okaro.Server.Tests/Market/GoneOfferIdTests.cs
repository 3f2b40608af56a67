using System.Text.Json.Nodes;
using Okaro.Server.Market;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

/// <summary>
/// Sellers who list, sell to an account of their own and claim at no cost, as fast as the wire lets them, hold only a
/// share of the ids that went, and all of them together only the server's; no edition read again names a newer offer.
/// </summary>
public class GoneOfferIdTests : MarketTest
{
    private const int PerSeller = 4;
    private const int InAll = 6;

    protected override (int PerSeller, int InAll) GoneOfferIds => (PerSeller, InAll);

    /// <summary>
    /// Past its share within the hour a seller lists nothing more, so that none of its ids is let go while an edition
    /// may name it; after the hour it lists again, and only its newest ids stay taken.
    /// </summary>
    [Fact]
    public void ASellerWhoCyclesOffersListsNoMoreWithinTheHourAndHoldsOnlyItsShare()
    {
        var (seller, buyer) = (Trader("seller"), Trader("buyer"));
        var stall = seller.Find("Stall");
        var first = Cycle(seller, buyer);
        for (var cycle = 1; cycle < PerSeller; cycle++)
            Cycle(seller, buyer);
        seller.Fail(AddOfferFailed, "Add_An_Offer", stall, Guid.NewGuid().ToString(), Flour, 1u, FlourLow);
        seller.Fail(AddOfferFailed, "Add_An_Offer", stall, first, Flour, 1u, FlourLow);

        Clock.Advance(OfferBook.HeldIdSeconds + 1);
        for (var cycle = 1; cycle < PerSeller; cycle++)
            Cycle(seller, buyer);
        Assert.Equal(PerSeller, GoneIdsOf(seller));
        seller.Do("Add_An_Offer", stall, first, Flour, 1u, FlourLow);
    }

    /// <summary>
    /// Past the bound of all sellers the oldest id goes even within the hour, and may be used again at once; an edition
    /// read again names only offers listed before it was printed, so not the newer one under that id.
    /// </summary>
    [Fact]
    public void AnIdLetGoEarlyByTheBoundOfAllNamesNoNewerOfferInAnEditionReadAgain()
    {
        var (seller, buyer, reader) = (Trader("seller"), Trader("buyer"), Trader("reader"));
        var stall = seller.Find("Stall");
        var advertised = List(seller, 1, FlourLow);
        seller.Do("Advertise_Product", stall, advertised);
        Assert.Single(Newspaper(reader));
        Clock.Advance(1);
        buyer.Do("Buy_An_Offer", stall, advertised);
        seller.Do("Claim_Offer_Money", stall, advertised);

        foreach (var other in new[] { Trader("second"), Trader("third") })
            for (var cycle = 0; cycle < InAll / 2; cycle++)
                Cycle(other, buyer);
        Assert.Equal(InAll, Count("SELECT count(*) FROM offers_gone"));

        seller.Do("Add_An_Offer", stall, advertised, Flour, 2u, 2 * FlourLow);
        Assert.Empty(Newspaper(reader));
    }

    /// <summary>Lists one flour, sells it to the buyer and claims it: one more id gone.</summary>
    private string Cycle(Farmer seller, Farmer buyer)
    {
        var (stall, offer) = (seller.Find("Stall"), List(seller, 1, FlourLow));
        buyer.Do("Buy_An_Offer", stall, offer);
        seller.Do("Claim_Offer_Money", stall, offer);
        return offer;
    }

    private long GoneIdsOf(Farmer seller) =>
        Count("SELECT count(*) FROM offers_gone WHERE seller = $1", Service.World.Accounts.Find(seller.Id)!.Number);

    private static JsonNode[] Newspaper(Farmer reader) =>
        [.. reader.Get("Get_Advertisement", true, false, 0u, 0u)["A"]!.AsArray().OfType<JsonNode>()];
}
