/*
 * Plays short scripted dealings between wire peers while a WorldLedger listens to the game's
 * request events, and tests the ledger itself: it must accept honest play and throw when coins or
 * goods appear by another way. In both tests the ledger is hooked up before a peer joins, the
 * peers' ids are put in People, and Check comes after the requests.
 */
using System.Text.Json.Nodes;
using MeadowHold.Tests.Market;
using Okaro.Logic.CostRewardSystem;
using Okaro.Server;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Soak;

/// <summary>The books that the soak keeps: a fair trade balances, and a coin or a good from nowhere does not.</summary>
public sealed class WorldLedgerTests
{
    private const int Bread = StallScenes.Bread;

    [Theory]
    [InlineData("", "")]
    [InlineData("coins", "coins where")]
    [InlineData("bread", "has +3 of item 81 that nothing explains")]
    public void EveryChangeOfAPurseOrABarnIsExplainedByARequestAndTheTables(string harm, string complaint)
    {
        using var game = new Game();
        var ledger = Watching(game);
        using var seller = MarketPeer.Join(game, "Seller", player => player.Level(9).Coins(1000).Item("Bread", 10));
        using var buyer = MarketPeer.Join(game, "Buyer", player => player.Level(9).Coins(1000).Item("Bread", 0));
        ledger.People.UnionWith([seller.Id, buyer.Id]);
        // Passing before any trade shows that the arranged purses and barns raise no complaint by
        // themselves, so a later one comes from what follows.
        ledger.Check();

        var stall = seller.Find(RoadSideShopWindow.STAND_VGO_ID);
        var values = game.Server.Content.Catalogue.ValuesFor(game.Server.Content.FormulasAt(9));
        // Two loaves at the lowest price of the band: the band is for one loaf, valued at level 9
        // as both peers are, hence the doubling.
        var offer = seller.List(stall, Bread, 2, OfferPriceBand.Around(values.Coins(Bread)).Lowest * 2);
        buyer.Do("Buy_An_Offer", stall, offer);
        seller.Do("Claim_Offer_Money", stall, offer);
        // Read after the trade, so the harm is exactly 5 coins or 3 loaves more than the trade
        // left; it is arranged on the server with no request behind it.
        var (coins, bread) = (game.Server.Inspect(buyer.Id).Coins, game.Server.Inspect(seller.Id).CountOf("Bread"));
        if (harm == "coins")
            game.Server.Arrange(buyer.Id, player => player.Coins(coins + 5));
        else if (harm == "bread")
            game.Server.Arrange(seller.Id, player => player.Item("Bread", bread + 3));

        if (complaint.Length == 0)
            ledger.Check();
        else
            Assert.Contains(complaint, Assert.Throws<ScenarioException>(ledger.Check).Message);
        // Holds in the harmed cases too: the sale and the claim were both booked, so the complaint
        // is not about a missed trade.
        Assert.Equal((1, 1), (ledger.Sales, ledger.Claims));
    }

    [Theory]
    [InlineData("Leave_Clan")]
    [InlineData("Kick_Clan_Member")]
    public void GoodsGivenToAClanRequestReachTheAskerWhenTheRequestEndsUnclaimed(string ending)
    {
        using var game = new Game();
        var ledger = Watching(game);
        using var leader = MarketPeer.Join(game, "Leader", player => player.Level(12).Coins(50000).Item("Wheat", 5));
        using var asker = MarketPeer.Join(game, "Asker", player => player.Level(12).Coins(1000).Item("Wheat", 0));
        ledger.People.UnionWith([leader.Id, asker.Id]);
        leader.Do("Create_Clan", "Ledger Keepers", "Farmers who help.", false, 1u, "");
        var clan = JsonNode.Parse((string)leader.Call("Get_Clans_Info")[1]!)!;
        var code = (string)clan["CC"]!;
        asker.Do("Join_Clan", code);
        // Three are asked for and two single gifts follow, so the request is still one short when
        // the asker's membership ends.
        asker.Do("Send_Request_In_Clan", code, game.Server.Content.Catalogue["Wheat"].Id, 3u);
        leader.Do("Donate_Request_In_Clan", code, asker.Id, 1u);
        leader.Do("Donate_Request_In_Clan", code, asker.Id, 1u);

        // The asker leaves by their own request, but a kick is the leader's and has to name the
        // asker.
        if (ending == "Leave_Clan")
            asker.Do(ending, code);
        else
            leader.Do(ending, code, asker.Id);

        ledger.Check();
        // The asker began with no wheat, so the 2 are the two gifts.
        Assert.Equal((2u, 2), (game.Server.Inspect(asker.Id).CountOf("Wheat"), ledger.Gifts));
    }

    /// <summary>Books that follow every request the game's server serves.</summary>
    private static WorldLedger Watching(Game game)
    {
        // Passed as a function, so the ledger asks the game for its server when it needs it rather
        // than holding on to one.
        var ledger = new WorldLedger(() => game.Server);
        game.Requests.Serving += ledger.Before;
        game.Requests.Served += ledger.After;
        return ledger;
    }
}
