/*
 * Drives the hired buyer through a player's own calls, on a clock the tests move by hand. The path
 * runs from Activate_Buyer to Send_Find_Request, a wait for the search, Send_Buy_Request,
 * Claim_Bought_Item and a cooldown that gems can skip. The tests check reply codes, the state from
 * Get_Buyer_State, and the asker's goods and news. Calls out of that order are expected to be
 * refused.
 */
using System.Text.Json.Nodes;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class BuyerTests : MarketTest
{
    /// <summary>
    /// Has to match the server's search time, because each test ends its search by advancing the
    /// clock by just this much.
    /// </summary>
    private const double SearchSeconds = 600;
    private const double CooldownSeconds = 3600;

    [Fact]
    public void TheBuyerBringsBackTheCheapestOffersOfOthersAndTheGoodsOfOneOfThem()
    {
        var asker = Trader("asker");
        List(asker, 1, FlourLow);
        var sellers = new[] { Trader("a"), Trader("b"), Trader("c"), Trader("d") };
        var offers = new[]
        {
            List(sellers[0], 2, 30),
            List(sellers[1], 1, 30),
            List(sellers[2], 1, 20),
            List(sellers[3], 1, 16),
        };

        asker.Do("Activate_Buyer", 1u);
        Assert.Equal(45u, asker.State.Gems);
        asker.Do("Send_Find_Request", Flour);
        Assert.Equal(1, State(asker)["S"]!.GetValue<int>());
        asker.Fail(BuyerFindRequestFailed, "Send_Find_Request", Flour);

        Clock.Advance(SearchSeconds);
        asker.Peer.Ping();
        JsonAssert.Equal("{'dataType':6}", Assert.Single(Operations(asker)));
        var found = State(asker);
        Assert.Equal(2, (int)found["S"]!);
        // Ranked by price per piece: 2 for 30 is 15 each, then 16, then 20. The offer at 30 is
        // left out, and so is the asker's own.
        Assert.Equal([offers[0], offers[3], offers[2]], found["SR"]!.AsArray().Select(offer => (string)offer!["OID"]!));

        asker.Do("Send_Buy_Request", offers[2]);
        var news = Assert.Single(Operations(sellers[2]));
        Assert.Equal(
            (29, offers[2], asker.Id),
            ((int)news["dataType"]!, (string)news["offer"]!, (string)news["U"]!["UUID"]!)
        );
        // One flour of the asker's went into its own offer, so 19 are left; the bought one waits
        // with the buyer until it is claimed.
        Assert.Equal((980u, 19u), (asker.State.Coins, asker.State.CountOf("Flour")));
        Restart();
        Assert.Equal((3, 1), ((int)State(asker)["S"]!, (int)State(asker)["BR"]!["C"]!));
        asker.Do("Claim_Bought_Item");
        Assert.Equal(20u, asker.State.CountOf("Flour"));

        asker.Fail(BuyerFindRequestFailed, "Send_Find_Request", Flour);
        asker.Arrange(player => player.Gems(100)).Do("Skip_Buyer_Cooldown");
        // The clock has not moved since the purchase, so the full cooldown is paid for: 3600 / 60
        // = 60, plus 1, leaves 39 of the 100 gems.
        Assert.Equal(100 - (1 + ((uint)CooldownSeconds / 60)), asker.State.Gems);
        Assert.Equal(0, (int)State(asker)["S"]!);
        asker.Fail(SkipBuyerCooldownFailed, "Skip_Buyer_Cooldown");
    }

    [Fact]
    public void ASearchThatEndedWhileTheAskerWasAwayIsToldOnceTheyAreBack()
    {
        var (asker, other) = (Trader("asker"), Trader("other"));
        List(other, 1, FlourLow);
        asker.Do("Activate_Buyer", 1u);
        asker.Do("Send_Find_Request", Flour);
        asker.Peer.Dispose();
        // The closed line is noticed some time after Dispose returns, so wait until only the other
        // player is present before the search ends.
        Assert.True(SpinWait.SpinUntil(() => Service.World.Presence.Count == 1, 10_000));

        Clock.Advance(SearchSeconds);
        other.Peer.Ping(); // The server looks at the searches that are over, and finds nobody to tell.
        asker.Reconnect();
        asker.Peer.Ping(); // Heard: the server tells, unasked.
        asker.Peer.Ping();
        Assert.Equal(1, asker.Peer.Pushes);
        Assert.Equal(2, (int)State(asker)["S"]!);
        JsonAssert.Equal("{'dataType':6}", Assert.Single(Operations(asker)));
    }

    [Fact]
    public void RequestsOutOfTurnAreRefusedWithNothingChanged()
    {
        var asker = Trader("asker");
        asker.Fail(BuyerActivationFailed, "Send_Find_Request", Flour);
        asker.Fail(BuyerActivationFailed, "Activate_Buyer", 2u);
        Assert.Equal(4, (int)State(asker)["S"]!);

        asker.Do("Activate_Buyer", 1u);
        asker.Fail(BuyerAlreadyActivated, "Activate_Buyer", 1u);
        asker.Fail(SkipBuyerCooldownFailed, "Skip_Buyer_Cooldown");
        asker.Fail(SetBuyerFreeFailed, "Claim_Bought_Item");
        asker.Fail(BuyerFindRequestFailed, "Send_Find_Request", Farmer.IdOf("Shovel"));
        asker
            .Arrange(player => player.Level(2))
            .Fail(BuyerFindRequestFailed, "Send_Find_Request", Farmer.IdOf("Beetroot"));
        asker.Arrange(player => player.Level(3));

        asker.Do("Send_Find_Request", Flour);
        Clock.Advance(SearchSeconds);
        Assert.Empty(State(asker)["SR"]!.AsArray());
        // Listed after the search came back empty, so the offer exists but is not among the
        // results, and buying it is refused.
        var offer = List(Trader("seller"), 1, FlourLow);
        asker.Fail(BuyerFindRequestFailed, "Send_Buy_Request", offer);
        Assert.Equal(0, (int)State(asker)["S"]!);

        Clock.Advance(CooldownSeconds * 24);
        Assert.Equal(4, (int)State(asker)["S"]!);
    }

    [Fact]
    public void GoodsThatWaitToBeBroughtInKeepTheBuyerHiredBeyondHisTime()
    {
        var (asker, seller) = (Trader("asker"), Trader("seller"));
        var offer = List(seller, 2, 2 * FlourLow);
        asker.Do("Activate_Buyer", 1u);
        asker.Do("Send_Find_Request", Flour);
        Clock.Advance(SearchSeconds);
        asker.Arrange(player => player.Item("Flour", 30)).Do("Send_Buy_Request", offer);
        asker.Fail(ClaimRewardFailed, "Claim_Bought_Item");

        Clock.Advance(Day);
        // The hire has run out by now, but unclaimed goods hold the state at 3; it turns to 4 once
        // they are claimed.
        Assert.Equal((3, 2), ((int)State(asker)["S"]!, (int)State(asker)["BR"]!["C"]!));
        asker.Arrange(player => player.Item("Flour", 0)).Do("Claim_Bought_Item");
        Assert.Equal((2u, 4), (asker.State.CountOf("Flour"), (int)State(asker)["S"]!));
    }

    /// <summary>
    /// S reads 1 while searching, 2 with offers found, 3 with bought goods unclaimed, 4 when no
    /// buyer is hired, and 0 after an empty search or a skipped cooldown.
    /// </summary>
    private static JsonNode State(Farmer farmer) => farmer.Get("Get_Buyer_State");
}
