/*
 * Tests hiring the buyer, skipping his wait and buying his offers against scripted server answers.
 * Serve and Approve set the answers, Listen picks the events, and After runs an action and returns
 * the events heard, so the set-up has to precede the action it concerns.
 */
using Okaro.Logic.BuyerSystem;
using Okaro.Logic.GameManager;

namespace Okaro.Client.Tests.Social;

public sealed class BuyerTests : SocialScenario
{
    private static BuyerManager Buyer => BuyerManager.Instance;

    [Fact]
    public void HiringAndSkippingTheRestTakeTheirGems()
    {
        Approve("Activate_Buyer", "Skip_Buyer_Cooldown");
        Listen("KBP", "KPBNS", "KBSCT");

        Assert.Empty(After(() => Buyer.PurchaseBuyer((BuyerManager.BuyerPacks)3)));
        Assert.Equal(["KBP"], After(() => Buyer.PurchaseBuyer(BuyerManager.BuyerPacks.BuyerPackOne)));
        Assert.Equal((StartGems - 5, 1u), (Farm.Gems, Farm.Requests.Arguments("Activate_Buyer").Single()[1]));
        Assert.Empty(After(Buyer.SkipBuyerCoolDown));

        Serve("Get_Buyer_State", $$"""{"S":3,"NRT":{{Now + 75}},"AT":{{Now + 3600}} }""");
        After(Buyer.UpdateBuyerInfo);
        // The 75 seconds left cost 2 gems, which with the 5 for hiring make the 7 checked below.
        Assert.Equal(["KBSCT"], After(Buyer.SkipBuyerCoolDown));
        Assert.Equal(StartGems - 7, Farm.Gems);
    }

    [Fact]
    public void ABoughtOfferIsPaidAndReachesTheBarnExactlyOnce()
    {
        Serve(
            "Get_Buyer_State",
            $$"""{"S":2,"IID":{{Wheat}},"NRT":0,"AT":{{Now + 3600}},"SR":[{"OID":"dear","C":1,"P":9000},{"OID":"fair","C":4,"P":30}]}"""
        );
        Approve("Send_Buy_Request", "Claim_Bought_Item");
        After(Buyer.UpdateBuyerInfo);
        // Set only after the offers were read, so that a read after the purchase finds the buyer
        // waiting and not the same offers again.
        Serve("Get_Buyer_State", $$"""{"S":3,"NRT":{{Now + 60}},"AT":{{Now + 3600}} }""");
        Listen("KBNER", "KBBIRS");
        ListenToGoods("KBCIRS");

        Assert.Equal(["KBNER"], After(() => Buyer.BuyItem(Buyer.ItemInfos![0])));
        Assert.Equal(["KBBIRS", "KBCIRS 4 wheat"], After(() => Buyer.BuyItem(Buyer.ItemInfos![1])));
        Assert.Equal((StartCoins - 30, StartWheat + 4), (Farm.Coins, Farm.CountOf("Wheat")));
    }

    [Fact]
    public void AwayFromTheOwnFarmTheBuyerTakesNoOrders()
    {
        // Proves that the buyer's record is loaded, so the missing request comes from the watched
        // farm and not from missing data.
        Assert.NotNull(Buyer.BuyerInfo);
        Buyer.OnGameControllerStateChange(GameControllerBase.States.WatchOther);

        After(() => Buyer.RequestItem(Wheat));
        Assert.Equal(0, Farm.Requests.Count("Send_Find_Request"));
    }
}
