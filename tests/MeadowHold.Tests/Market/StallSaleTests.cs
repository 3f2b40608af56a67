/*
 * Plays a sale at the stall from both sides: the seller choosing count, price and advert, and a
 * second player buying what was put up. The first test reads the form's state from shop.Terms and
 * compares it with the price band around BreadValue, then restarts to see that the advert was
 * kept. The second joins a MarketPeer to the same server, lets it buy, and measures the panel that
 * names it at several screen shapes. Both enter through StallScenes, which opens the window and
 * hands it back for its data to be read.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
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
        // The price is for the whole offer, so its ceiling is the highest price of one loaf times
        // the count, here 3. Holding the button for three seconds has to end at that ceiling and
        // not pass it.
        var top = OfferPriceBand.Around(BreadValue).Highest * 3;
        Assert.Equal((3u, top), (shop.Terms.itemCountValue, shop.Terms.itemPriceValue));
        Assert.True(game.Find("AdvertiseToggle").Get<Okaro.Engine.UI.Toggle>()!.IsOn);
        game.Screenshot("stall-sell-top");

        game.Tap("SubmitSaleButton");
        game.Settle();
        // Five loaves less the three on offer leave 2, which is also all that the next sale can
        // draw on.
        Assert.Equal(2u, game.CountOf("Bread"));
        Assert.True(game.Shows("RSSSlotSetForSale/AdvertisedIconImage"));

        // The second sale comes straight after an advertised one, so the form shows the time until
        // the next advert where the toggle would be.
        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Tap("IncreaseItemCountButton");
        game.Tap("MaxBoundButton");
        Assert.True(game.Shows("NextAdvertiseTimeTextPanel"));
        var countdown = game.TextOf("NextAdvertiseTimeText");
        // Two seconds are enough for the text to change if it counts down, whatever time it
        // started from.
        game.Wait(2.Seconds());
        Assert.NotEqual(countdown, game.TextOf("NextAdvertiseTimeText"));
        game.Screenshot("stall-advert-gap");
        // The barn's line reads as the barn does: what it holds, then its room, in the count form after its colon.
        Assert.EndsWith(
            $": {UIText.Number(NotificationManager.TotalCount)}/{UIText.Number(NotificationManager.InventoryCapacity)}",
            game.TextOf("StorageCap")
        );

        // Kept before the skip because the test fixes no price for it and only requires that the
        // gems went down.
        var gems = game.Gems;
        game.Tap("SkipAdvertisePanel");
        game.Settle();
        // Skipping the gap must not reset the form: the count stays at 2, and the price at the
        // highest for one loaf times 2.
        Assert.Equal(
            (2u, OfferPriceBand.Around(BreadValue).Highest * 2),
            (shop.Terms.itemCountValue, shop.Terms.itemPriceValue)
        );
        Assert.True(game.Shows("AdvertiseToggle"));
        Assert.True(game.Gems < gems);

        // The second offer was never submitted, so the advert icon found after the restart belongs
        // to the first one.
        game.Restart(kill: true);
        game.AssertServerAgrees();
        Open(game);
        Assert.True(game.Shows("RSSSlotSetForSale/AdvertisedIconImage"));
    }

    /// <summary>
    /// Four screen shapes, from 4:3 to the very wide 2560 by 1080, each in both languages.
    /// StallWindowTests takes its rows from here too, so a row added or removed changes the runs of
    /// both classes.
    /// </summary>
    public static TheoryData<string, int, int> ShapesAndLanguages =>
        new()
        {
            { "en", 1024, 768 },
            { "fa", 1024, 768 },
            { "en", 1440, 900 },
            { "fa", 1440, 900 },
            { "en", 1920, 1080 },
            { "fa", 1920, 1080 },
            { "en", 2560, 1080 },
            { "fa", 2560, 1080 },
        };

    /// <summary>Claimed, a sale names its buyer in a panel beside the stall, clear of the window's own purse and the banner.</summary>
    [Theory]
    [MemberData(nameof(ShapesAndLanguages))]
    public void WhoBoughtStandsWholeBesideTheStallAndClearOfTheCoinsAndGems(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        Screen.TakeShapeOf(width, height);
        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));
        var shop = PutUpBread(game);
        buyer.Do("Buy_An_Offer", game.Object("Stall").ObjectID.Value, shop.Store!.Slots[0]!.ID.Value);
        // The purchase is made by the other player, so this client learns of it only when its
        // stall data is read again. Claiming before BuyerInfo has arrived would leave the panel
        // without a buyer to name.
        game.WaitUntil(() => shop.Store.Slots[0]?.BuyerInfo is not null, "the stall read again with its buyer");
        game.Settle();
        game.Tap("ItemIsSoldClaimButton");
        game.Wait(1.Seconds());
        game.Screenshot($"stall-bought-by-{width}x{height}");

        var panel = Canvas.ScreenRectOf(game.Find("BuyerPanel"));
        // The rectangle is upright, so having its two opposite corners on the screen means that
        // the whole of it is.
        Assert.True(Game.IsOnScreen(panel.Min) && Game.IsOnScreen(panel.Max), $"the panel stands at {panel}");
        Assert.All(
            [
                "UserStatInfoWidget/Level",
                "UserStatInfoWidget/Coins",
                "UserStatInfoWidget/Gems",
                "SidePanel/Board",
                "TapSellRoadSideShopBannerWindow/BackGround",
            ],
            other => Assert.False(panel.Overlaps(Canvas.ScreenRectOf(game.Find(other))), $"the panel covers {other}")
        );
    }

    /// <summary>
    /// What one loaf is worth in coins. It is worked out at each use and not kept in a field, so
    /// the lookup runs only once a test has started its game.
    /// </summary>
    private static uint BreadValue =>
        GameController.Instance.GetTotalItemCoin(SystemVGOsList.Instance.GetVGOByName("Bread"));
}
