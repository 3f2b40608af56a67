/*
 * Runs the stand from both sides of a sale: the owner puts up, advertises, withdraws and gets
 * paid, and a visitor buys. Game.Requests supplies the server's answers, so these tests do not
 * compare device and server as the others here do. StartApproving starts the game and approves the
 * named requests, and Offer puts up 2 wheat for 9 coins. Results are read from Slots, the barn,
 * the currencies and the callbacks that Ask returns.
 */
using Okaro.Logic.GameManager;
using Okaro.Logic.VGOSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace Okaro.Client.Tests.Producers;

/// <summary>The device's side of the stand, against scripted answers.</summary>
public class StandTests : FarmTest
{
    private const int Approve = (int)UserOperationStatus.Approved;

    private VBehaviorStore Stand => Of<VBehaviorStore>("Stall");

    [Fact]
    public void AnOfferIsPutUpTakenBackOrSoldAndItsCoinsComeOnce()
    {
        StartApproving("Add_An_Offer", "Remove_An_Offer", "Claim_Offer_Money", "Expand_Store");
        Assert.Equal("approved", Offer(withAdvert: false));
        Assert.Equal("approved", Offer(withAdvert: false));
        Assert.Equal("approved", Ask(Stand.AddSlot));
        Assert.Equal("rejected", Ask(Stand.AddSlot));
        // Four slots plus the added one make 5, and two offers of 2 leave 2 of the 6 wheat.
        Assert.Equal((5, 2u), (Stand.Slots.Length, Barn.ItemCountInInventory(Wheat)));

        var (first, second) = (Stand.Slots[0]!.ID, Stand.Slots[1]!.ID);
        // The second offer is unsold, so claiming its coins runs neither callback.
        Assert.Equal("", Ask((approve, reject) => Stand.ClaimCurrency(second, approve, reject)));
        Assert.Equal("approved", Ask((approve, reject) => Stand.RemoveItem(first, approve, reject)));
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_INFORM_SELL, second.Value);
        // Claimed twice without waiting for the first answer; the second claim must not pay again.
        Stand.ClaimCurrency(second, null, null);
        Ask((approve, reject) => Stand.ClaimCurrency(second, approve, reject));

        Assert.All(Stand.Slots, Assert.Null);
        // Taking back the first offer returns its 2 wheat, and the sale adds 9 coins to 200 once.
        Assert.Equal((4u, 209u, 17u), (Barn.ItemCountInInventory(Wheat), Game.Coins, Game.Gems));
    }

    [Fact]
    public void AnAdvertStartsAWaitThatCanBeSkipped()
    {
        StartApproving("Add_An_Offer", "Advertise_Product", "Skip_Advertise_Limit");
        (Stand.TimeGapForAdvertise, Stand.SkipTimeGapCost) = (3600, Logic.CostRewardSystem.CostInfo.OfGems(50));
        var advertised = Hear(VGOEvents.ITEM_TO_ADDED_SHOP_WITH_ADVERTISEMENT);
        Assert.Equal("approved", Offer(withAdvert: true));
        // A second advertised offer within the hour runs neither callback, while the same offer
        // without an advert goes up and lands in slot 1.
        Assert.Equal("", Offer(withAdvert: true));
        Offer(withAdvert: false);

        // At a price of 50 gems the skip is refused with false and goes through with true.
        Assert.Equal("rejected", Ask((approve, reject) => Stand.SkipAdvertiseTimeGap(false, approve, reject)));
        Assert.Equal("approved", Ask((approve, reject) => Stand.SkipAdvertiseTimeGap(true, approve, reject)));
        Assert.Equal("approved", Ask((approve, reject) => Stand.ReAdvertise(Stand.Slots[1]!.ID, approve, reject)));
        Assert.Equal(2, advertised.Count);
        Assert.All(Stand.Slots[..2], offer => Assert.True(offer!.HasAdvertisement));
        // Advertising the second offer begins a new wait, so the skip was good for one advert.
        Assert.False(Stand.AllowedForNextAdvertise);
    }

    [Theory]
    [InlineData(UserOperationStatus.Approved, "approved", 170u)]
    [InlineData(UserOperationStatus.Rejected, "", 200u)]
    public void AVisitorSeesEveryOfferAndPaysOnlyForWhatTheServerGrants(
        UserOperationStatus verdict,
        string calls,
        uint coins
    )
    {
        Start();
        var offers = Enumerable
            .Range(0, 6)
            .Select(id => $$"""{"ID":"o{{id}}","I":168,"C":2,"P":30,"HA":true,"AFT":5}""");
        Game.Requests.Answer(
            "Get_Road_Side_Shop_Items",
            (int)GetDataStatus.Avaialable,
            $$"""{"S":[{{string.Join(',', offers)}}]}"""
        );
        Game.Requests.Answer("Buy_An_Offer", (int)verdict);
        Ask((_, _) => Stand.GetRoadSideShopItems());
        // On the own farm the six offers in the answer do not enlarge the stand. While visiting,
        // the list is taken in full, so index 5 exists below.
        Assert.Equal(4, Stand.Slots.Length);

        GameController.Instance.State = GameControllerBase.States.WatchOther;
        Ask((_, _) => Stand.GetRoadSideShopItems());
        var refusals = Hear(VGOEvents.VBEHAVIOR_STORE_PURCHASE_REJECTED);
        // A refused purchase runs neither callback and is told by a broadcast instead; 200 coins
        // become 170 only when it is granted.
        Assert.Equal(calls, Ask((approve, reject) => Stand.SellItem("o5", approve, reject)));

        Assert.Equal(coins, Game.Coins);
        Assert.Equal(verdict == UserOperationStatus.Rejected ? 1 : 0, refusals.Count);
        // Holds for both verdicts: even after a refusal the offer shows as sold and loses its
        // advert.
        Assert.True(Stand.Slots[5] is { Sold: true, HasAdvertisement: false, ItemID.Name: "Wheat" });
    }

    private void StartApproving(params string[] requests)
    {
        Start();
        foreach (var request in requests)
            Game.Requests.Answer(request, Approve);
    }

    /// <summary>
    /// Slot 0 is passed each time, yet a second offer goes to the next slot and leaves the first in
    /// place.
    /// </summary>
    private string Offer(bool withAdvert) =>
        Ask((approve, reject) => Stand.AddItemToSlot(0, Wheat, 2, 9u, withAdvert, approve, reject));
}
