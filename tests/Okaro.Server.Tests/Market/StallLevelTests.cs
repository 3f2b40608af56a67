/*
 * Tries the same listing and the same purchase one level below the stall's opening level and then
 * at it, so that the level alone decides between refusal and success.
 */
using Okaro.Logic.CostRewardSystem;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

/// <summary>The shipped stall opens at level 5.</summary>
public class StallLevelTests() : ServerTest(Shipped)
{
    [Fact]
    public void TheStallOpensAtItsLevelForSellersAndBuyersAlike()
    {
        var (seller, buyer) = (Join("seller"), Join("buyer"));
        var bread = Content.Catalogue["Bread"].Id;
        // This is the bottom of bread's price band at level 5, the level at which the listing has
        // to succeed.
        var price = OfferPriceBand.Around(Content.Catalogue.ValuesFor(Content.FormulasAt(5)).Coins(bread)).Lowest;
        var (stall, offer) = (seller.Find("Stall"), Guid.NewGuid().ToString());

        seller.Arrange(player => player.Level(4).Item("Bread", 5));
        seller.Fail(AddOfferFailed, "Add_An_Offer", stall, offer, bread, 1u, price);
        seller.Arrange(player => player.Level(5)).Do("Add_An_Offer", stall, offer, bread, 1u, price);

        buyer.Arrange(player => player.Level(4).Coins(1000));
        buyer.Fail(BuyingFailed, "Buy_An_Offer", stall, offer);
        buyer.Arrange(player => player.Level(5)).Do("Buy_An_Offer", stall, offer);
    }
}
