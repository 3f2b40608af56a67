using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.NotificationSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Market.StallScenes;

namespace MeadowHold.Tests.Market;

/// <summary>Putting goods up at the own stall, against the real server.</summary>
public sealed class StallSaleTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnAdvertisedOfferLeavesTheBarnAndSkippingTheGapKeepsTheChosenTerms(string language)
    {
        using var game = Game.Start(player => player.Level(5).Gems(20).Item("Bread", 5), language);
        var shop = Open(game);
        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Tap("IncreaseItemCountButton");
        game.Tap("IncreaseItemCountButton");
        game.Hold("IncreaseItemPriceButton", 3.Seconds());
        game.Lift();
        var top = OfferPriceBand.Around(BreadValue).Highest * 3;
        Assert.Equal((3u, top), (shop.Terms.itemCountValue, shop.Terms.itemPriceValue));
        Assert.True(game.Find("AdvertiseToggle").Get<Okaro.Engine.UI.Toggle>()!.IsOn);
        game.Screenshot("stall-sell-top");

        game.Tap("SubmitSaleButton");
        game.Settle();
        Assert.Equal(2u, game.CountOf("Bread"));
        Assert.True(game.Shows("RSSSlotSetForSale/AdvertisedIconImage"));

        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Tap("IncreaseItemCountButton");
        game.Tap("MaxBoundButton");
        Assert.True(game.Shows("NextAdvertiseTimeTextPanel"));
        var countdown = game.TextOf("NextAdvertiseTimeText");
        game.Wait(2.Seconds());
        Assert.NotEqual(countdown, game.TextOf("NextAdvertiseTimeText"));
        game.Screenshot("stall-advert-gap");
        // The barn's line reads as the barn does: what it holds, then its room, in the count form after its colon.
        Assert.EndsWith(
            $": {UIText.Number(NotificationManager.TotalCount)}/{UIText.Number(NotificationManager.InventoryCapacity)}",
            game.TextOf("StorageCap")
        );

        var gems = game.Gems;
        game.Tap("SkipAdvertisePanel");
        game.Settle();
        Assert.Equal(
            (2u, OfferPriceBand.Around(BreadValue).Highest * 2),
            (shop.Terms.itemCountValue, shop.Terms.itemPriceValue)
        );
        Assert.True(game.Shows("AdvertiseToggle"));
        Assert.True(game.Gems < gems);

        game.Restart(kill: true);
        game.AssertServerAgrees();
        Open(game);
        Assert.True(game.Shows("RSSSlotSetForSale/AdvertisedIconImage"));
    }

    private static uint BreadValue =>
        GameController.Instance.GetTotalItemCoin(SystemVGOsList.Instance.GetVGOByName("Bread"));
}
