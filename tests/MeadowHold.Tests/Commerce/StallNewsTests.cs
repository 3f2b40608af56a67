using MeadowHold.Tests.Market;
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Testing;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Commerce;

/// <summary>News of the stall for a player who is on the farm but not looking at it.</summary>
public sealed class StallNewsTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ASaleIsToldOnTheFarmAndMarksTheStallUntilItIsOpenedAlsoAfterARestart(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        var shop = PutUpBread(game);
        var offer = shop.Store!.Slots[0]!.ID.Value;
        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        Assert.Empty(SaleMarks(game));

        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));
        buyer.Do("Buy_An_Offer", game.Object("Stall").ObjectID.Value, offer);
        game.AssertToast("stall.sold_news");
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the stall is marked");
        game.Screenshot("stall-sold-mark");

        game.Restart(kill: true);
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the mark is back after a restart");
        Open(game);
        Assert.Empty(SaleMarks(game));
        Assert.True(game.Shows("RSSSlotItemIsSold"));
        game.AssertServerAgrees();
    }

    private static Node[] SaleMarks(Game game) =>
        [.. game.FindAll("AlarmButton").Where(button => button.Parent!.Parent == game.Object("Stall").Node)];
}
