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
        var ledger = new WorldLedger(() => game.Server);
        game.Requests.Serving += ledger.Before;
        game.Requests.Served += ledger.After;
        using var seller = MarketPeer.Join(game, "Seller", player => player.Level(9).Coins(1000).Item("Bread", 10));
        using var buyer = MarketPeer.Join(game, "Buyer", player => player.Level(9).Coins(1000).Item("Bread", 0));
        ledger.People.UnionWith([seller.Id, buyer.Id]);
        ledger.Check();

        var stall = seller.Find(RoadSideShopWindow.STAND_VGO_ID);
        var values = game.Server.Content.Catalogue.ValuesFor(game.Server.Content.FormulasAt(9));
        var offer = seller.List(stall, Bread, 2, OfferPriceBand.Around(values.Coins(Bread)).Lowest * 2);
        buyer.Do("Buy_An_Offer", stall, offer);
        seller.Do("Claim_Offer_Money", stall, offer);
        var (coins, bread) = (game.Server.Inspect(buyer.Id).Coins, game.Server.Inspect(seller.Id).CountOf("Bread"));
        if (harm == "coins")
            game.Server.Arrange(buyer.Id, player => player.Coins(coins + 5));
        else if (harm == "bread")
            game.Server.Arrange(seller.Id, player => player.Item("Bread", bread + 3));

        if (complaint.Length == 0)
            ledger.Check();
        else
            Assert.Contains(complaint, Assert.Throws<ScenarioException>(ledger.Check).Message);
        Assert.Equal((1, 1), (ledger.Sales, ledger.Claims));
    }
}
