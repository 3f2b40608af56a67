/*
 * Follows offers at a player's stall from listing through sale to claiming or removal, mostly
 * between two players who each start with 20 flour, 1000 coins and 50 gems. Goods leave the seller
 * when the offer is listed and coins leave the buyer at the purchase, but the seller is paid only
 * on claiming. The tests therefore check balances after refusals as well as successes, and restart
 * the server where a sale or a bought place has to be read back from storage.
 */
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class StallTests : MarketTest
{
    [Fact]
    public void AnOfferIsSoldToAVisitorWhoseCoinsGoAtOnceAndIsClaimedAfterARestart()
    {
        var (seller, buyer) = (Trader("seller"), Trader("buyer"));
        // Three flour at the top price of 30 apiece make 90 coins, and the listing itself lowers
        // the seller's flour from 20 to 17.
        var offer = List(seller, 3, 3 * FlourHigh);
        Assert.Equal(17u, seller.State.CountOf("Flour"));
        JsonAssert.Equal(
            $"{{'ID':'{offer}','I':{Flour},'C':3,'P':90,'HA':false,'AFT':0,'S':false}}",
            Assert.Single(Stall(buyer, seller))
        );

        // A ping precedes both readings of the push count, so they are taken at like points and
        // the rise between them belongs to the purchase.
        seller.Peer.Ping();
        var pushes = seller.Peer.Pushes;
        buyer.Do("Buy_An_Offer", seller.Find("Stall"), offer);
        seller.Peer.Ping();
        Assert.True(seller.Peer.Pushes > pushes);
        // The news says who bought what, so that the seller's game can tell it wherever its player is.
        var news = Assert.Single(Operations(seller));
        Assert.Equal(
            (29, offer, Flour, 3u, buyer.Id),
            (
                (int)news["dataType"]!,
                (string)news["offer"]!,
                (int)news["resource"]!,
                (uint)news["count"]!,
                (string)news["U"]!["UUID"]!
            )
        );
        Assert.Equal((1000 - 90u, 23u), (buyer.State.Coins, buyer.State.CountOf("Flour")));

        Restart();
        // A sold offer keeps its place, marked with its buyer, until the seller claims the money.
        // The claim brings 1000 + 90 = 1090 coins and removes the offer, so a second claim finds
        // nothing to pay.
        var sold = Assert.Single(Stall(seller, seller));
        Assert.Equal((true, buyer.Id), ((bool)sold["S"]!, (string)sold["B"]!["UUID"]!));
        seller.Do("Claim_Offer_Money", seller.Find("Stall"), offer);
        Assert.Equal(1090u, seller.State.Coins);
        Assert.Empty(Stall(seller, seller));
        seller.Fail(OfferNotExists, "Claim_Offer_Money", seller.Find("Stall"), offer);
    }

    [Fact]
    public void OfTwoBuyersOfOneOfferTheSecondIsRefusedAndKeepsItsCoins()
    {
        var (seller, first, second) = (Trader("seller"), Trader("first"), Trader("second"));
        var offer = List(seller, 2, 40);

        first.Do("Buy_An_Offer", seller.Find("Stall"), offer);
        second.Fail(BuyingFailed, "Buy_An_Offer", seller.Find("Stall"), offer);
        Assert.Equal((1000u, 20u), (second.State.Coins, second.State.CountOf("Flour")));
        // Once sold, the goods belong to the first buyer, so the seller can no longer take them
        // back.
        seller.Fail(RemoveOfferFailed, "Remove_An_Offer", seller.Find("Stall"), offer);
    }

    [Fact]
    public void OffersThatTheSellPanelWouldNotAllowAreRefusedWithNothingTaken()
    {
        var seller = Trader("seller");
        var other = Trader("other");
        var taken = List(other, 1, FlourLow);
        var stall = seller.Find("Stall");
        // The band applies to the whole offer: two flour may cost 30 to 60 coins, so 29 and 61
        // fall just outside it.
        var cases = new (string Why, string Id, int Item, uint Count, uint Price)[]
        {
            ("an id that is not one", "offer 1", Flour, 1, FlourLow),
            ("an id of another stall", taken, Flour, 1, FlourLow),
            ("no goods", Fresh(), Flour, 0, 0),
            ("more than an offer holds", Fresh(), Flour, 11, 11 * FlourLow),
            ("below the band", Fresh(), Flour, 2, (2 * FlourLow) - 1),
            ("above the band", Fresh(), Flour, 2, (2 * FlourHigh) + 1),
            ("more than the barn holds", Fresh(), Flour, 10, 10 * FlourLow),
        };
        // With only five flour in the barn, the last case fails on stock although ten is a
        // permitted count.
        seller.Arrange(player => player.Item("Flour", 5));
        foreach (var (why, id, item, count, price) in cases)
        {
            // Uses Send because only a nonzero result matters here, whatever the error code; the
            // reason names the case if one is accepted.
            var answer = seller.Send("Add_An_Offer", seller.Id, stall, id, item, count, price);
            Assert.True(answer[0] is not 0d, why);
        }
        // Count, price and id are all acceptable here, so the refusal comes from naming a building
        // that is not a stall.
        seller.Fail(AddOfferFailed, "Add_An_Offer", seller.Find("Barn"), Fresh(), Flour, 1u, FlourLow);
        Assert.Equal(5u, seller.State.CountOf("Flour"));
        Assert.Empty(Stall(seller, seller));
    }

    [Fact]
    public void AStallHoldsAsManyOffersAsItHasPlacesAndABoughtPlaceOutlastsARestart()
    {
        var seller = Trader("seller");
        var stall = seller.Find("Stall");
        for (var place = 0; place < 4; place++)
            List(seller, 1, FlourLow);
        seller.Fail(AddOfferFailed, "Add_An_Offer", stall, Fresh(), Flour, 1u, FlourLow);

        seller.Do("Expand_Store", stall);
        seller.Fail(NoMoreExpansionExists, "Expand_Store", stall);
        Restart();
        Assert.Equal(1, (int)seller.Behavior(stall, "VBehaviorStore")["ASI"]!);
        var fifth = List(seller, 1, FlourLow);
        // Five listings leave 20 - 5 = 15 flour, and the extra place cost two of the 50 gems; the
        // refused second expansion cost none.
        Assert.Equal((48u, 15u), (seller.State.Gems, seller.State.CountOf("Flour")));

        seller.Do("Remove_An_Offer", stall, fifth);
        // Taking an offer back costs one gem and returns its flour.
        Assert.Equal((47u, 16u), (seller.State.Gems, seller.State.CountOf("Flour")));
        Assert.Equal(4, Stall(seller, seller).Length);
    }

    [Fact]
    public void NobodyBuysTheirOwnOfferOrOneAtAStallThatIsNotItsOwn()
    {
        var (seller, buyer) = (Trader("seller"), Trader("buyer"));
        var offer = List(seller, 1, FlourLow);
        seller.Fail(BuyingFailed, "Buy_An_Offer", seller.Find("Stall"), offer);
        // The offer exists but is asked for at the wrong stall, which gets the same answer as an
        // unknown id at the right one.
        buyer.Fail(InvalidVGO, "Buy_An_Offer", buyer.Find("Stall"), offer);
        buyer.Fail(InvalidVGO, "Buy_An_Offer", seller.Find("Stall"), Fresh());
        buyer
            .Arrange(player => player.Coins(FlourLow - 1))
            .Fail(SpendCostFailed, "Buy_An_Offer", seller.Find("Stall"), offer);
        // The failed purchases left the offer unsold, so there is no money to claim.
        seller.Fail(OfferNotExists, "Claim_Offer_Money", seller.Find("Stall"), offer);
    }

    /// <summary>
    /// Gives a new id on each call, so that a refusal is not due to an id already taken.
    /// </summary>
    private static string Fresh() => Guid.NewGuid().ToString();
}
