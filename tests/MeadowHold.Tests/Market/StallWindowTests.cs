using Okaro.Testing;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

public sealed class StallWindowTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheOwnStallShowsItsPlacesAndALockedOneToBuy(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(20).Item("Bread", 5).Item("Egg", 4), language);
        Serve(game, Stall(Offer("a", Bread, 3, 60, advertUntil: 4e9), Offer("b", Egg, 2, 20, sold: true)));
        Open(game);
        game.Screenshot("stall-own");
        Assert.True(game.Shows("RSSSlotItemIsLocked"));

        game.Tap("RSSSlotSellNewProduct");
        game.Screenshot("stall-sell-empty");
        game.Tap("RSSInvItem");
        game.Screenshot("stall-sell");
        game.Tap("CloseSellButton");
        game.Tap("RSSSlotSetForSale");
        game.Screenshot("stall-preview");
    }
}
