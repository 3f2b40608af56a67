/*
 * Plays the currency window through a running game: the free gem and coin packs, the social page
 * and video rewards, the special offers, and what happens when the connection drops. Each test
 * starts and disposes its own Game, opens the window by a tap on the purse or through Open, taps
 * nodes by path, and then compares purse, texts and toasts with what is expected. The purse is
 * arranged at the start so that the sums can be checked exactly, and most flows end in
 * AssertServerAgrees, because a reward counts only when client and server hold the same. Offers
 * are raised by SendRequest and need a Settle before the store can show them.
 */
using MeadowHold.Tests.Production;
using Okaro.Data;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.SpecialOffersManager;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.StoreSystem;
using ShopType = Okaro.UI.Windows.GetMoreCurrencyWindow.ShopType;

namespace MeadowHold.Tests.Commerce;

public sealed class CurrencyWindowTests
{
    /// <summary>
    /// FindAll gives these cells in the order of the list, and the tests index into it: 0 to 4 are
    /// the packs, and the last is the invitation of friends.
    /// </summary>
    private const string GemCells = "HardCurrencyContentPanel/PackTitleText";
    private const string GemPrices = "HardCurrencyContentPanel/PackPriceText";
    private const string VideoSlots = "AdFreeCurrencyContentPanel/AdCurrencyMainItem";

    /// <summary>
    /// Runs at level 3, one level short of invitations, so that the last cell can be tried both
    /// refused and, after the level is raised to 4, accepted.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void PacksAreGivenAwayAndBookedOnBothEnds(string language)
    {
        using var game = Game.Start(player => player.Level(3).Gems(3).Coins(10), language);
        game.Tap("GemResource_Image");
        // Five packs and the invitation make six; the titles are therefore compared only with the
        // first five cells.
        Assert.Equal(6, game.FindAll(GemCells).Count);
        string[] titles = ["handful", "pouch", "sack", "barrel", "cart"];
        Assert.Equal(
            titles.Select(title => UIText.Of("store.pack." + title)),
            game.FindAll(GemCells).Take(titles.Length).Select(cell => cell.GetInChildren<TextView>()!.Text)
        );
        // The store takes no money, so it shows no price: each pack says that it is free.
        Assert.All(Prices(game), price => Assert.Equal(UIText.Of("store.free"), price));
        game.Screenshot("currency-gems");
        // Index 1 is the pouch, which gives 85 gems: 3 + 85 = 88. The second tap must leave 88 and
        // turn the price into the notice that it comes again tomorrow.
        game.Tap(game.FindAll(GemCells)[1]);
        Assert.Equal(88u, game.Gems);
        game.Tap(game.FindAll(GemCells)[1]);
        Assert.Equal(88u, game.Gems);
        Assert.Equal(UIText.Of("store.tomorrow_short"), Prices(game)[1]);
        game.Tap("GetMoreCurrencyWindow/CloseButton");

        game.Tap("CoinResource_Image");
        // The list scrolls to the coin row by itself; measuring before it comes to rest would read
        // an offset on the way.
        game.Wait(4.Seconds());
        var (list, row) = (GetMoreCurrencyWindow.Instance.PacksContentPanel, game.Find("SoftCurrencyPanel"));
        // The coin button should bring the list two row heights down, measured with the coin row's
        // own height and within one unit.
        Assert.Equal(2 * row.Size.Y, list.AnchoredPosition.Y, tolerance: 1);
        game.Screenshot("currency-coins");
        // The purse began with 10 coins, so this pack gives 1000.
        game.Tap("SoftCurrencyContentPanel/PackTitleText");
        Assert.Equal(1010u, game.Coins);

        // Below the level of invitations the store says when they come, and stays.
        game.Tap(game.FindAll(GemCells)[^1]);
        game.AssertToast("invitation.level");
        Assert.True(game.Shows<GetMoreCurrencyWindow>());
        game.Arrange(player => player.Level(4));
        game.Tap("GemResource_Image");
        game.Tap(game.FindAll(GemCells)[^1]);
        Assert.True(game.Shows("FriendInvitationPanel"));
        Assert.False(game.Shows<GetMoreCurrencyWindow>());
        game.AssertServerAgrees();
    }

    /// <summary>
    /// Starts with no gems, so that each reward can be read straight from the purse: 3 for the
    /// page, then 1 for the video.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ASocialPagePaysOnceAndOnlyAFinishedVideoPays(string language)
    {
        using var game = Game.Start(player => player.Level(3).Gems(0), language);
        Open(game, ShopType.FreeCurrencyPanel);
        game.Tap("FreeCurrencyContentPanel/SocialMedia");
        game.AssertToast("store.page_missing_thanks");
        // The second tap gets the plain toast without thanks, and the purse stays at 3 gems, so
        // the visit was paid once.
        game.Tap("FreeCurrencyContentPanel/SocialMedia");
        game.AssertToast("store.page_missing");
        Assert.Equal(3u, game.Gems);
        Assert.Equal(UIText.Of("store.visited"), game.TextOf("FreeCurrencyContentPanel/Visit/Text"));
        game.Screenshot("currency-social");
        // A negative wheel moves the list on towards its later rows, which brings the video slots
        // into reach of a tap.
        game.Wheel(-6, over: "FreeCurrencyPanel");
        game.Wait(1.Seconds());

        game.Tap(VideoSlots);
        game.Wait(2.Seconds());
        // Closing the advert after two seconds leaves it unfinished. The request count is checked
        // because the purse alone would not show a completion that was reported but not paid.
        game.Tap("CloseAdvert");
        Assert.False(game.Shows<TapSellLoadingWindow>());
        Assert.Equal(0, game.Requests.Count("Ad_View_Completed"));

        game.Tap(VideoSlots);
        // Nothing closes the advert this time, so it runs to its end and the reward appears. One
        // tick must follow, as one finished video uses up one slot, and the purse goes from 3 to
        // 4.
        game.WaitUntil(() => game.Shows("AdCurrencyRewardItem"));
        game.AssertToast("store.video_gift");
        game.Screenshot("currency-video-reward");
        game.WaitUntil(() => game.Shows("AdFreeCurrencyContentPanel/ItemTick"));
        Assert.Single(game.FindAll("AdFreeCurrencyContentPanel/ItemTick"));
        game.Screenshot("currency-videos");
        Assert.Equal(4u, game.Gems);
        game.AssertServerAgrees();

        game.Restart();
        Open(game, ShopType.FreeCurrencyPanel);
        // After a restart the visited page carries a tick, and tapping there pays nothing: the
        // purse is still 4, so the visit was remembered beyond the session.
        game.Tap("FreeCurrencyContentPanel/Tick");
        Assert.Equal(4u, game.Gems);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnOccasionBringsAnOfferThatSurvivesARestartAndIsSoldOnce(string language)
    {
        using var game = Game.Start(player => player.Level(3).Gems(0), language);
        // Raises the occasion directly instead of filling the barn. Settle must come before the
        // restart, so that the offer has been made by the time the game goes down.
        SpecialOffersManager.Instance.SendRequest(SpecialOfferEvents.Inventory);
        game.Settle();
        game.Restart(away: 8.Hours());

        game.Wait(2.Seconds());
        game.Tap("EventRemainTimePanel");
        // The store takes nothing for it, and says so where the price stands: no discount of nothing, no cash price.
        var texts = game.Find("SpecialOfferRootPanelItem")
            .GetAllInChildren<TextExtension>(includeInactive: true)
            .DistinctBy(text => text.Node.Name)
            .ToDictionary(text => text.Node.Name, text => text.RequestedText);
        // Node names repeat within the row, and ToDictionary throws on a repeated key, so only the
        // first text of each name is kept. A free offer leaves the second price as a single space
        // and the discount empty.
        Assert.Equal(
            (UIText.Of("store.free"), " ", ""),
            (texts["RealPrice"], texts["OffPrice"], texts["DiscountText"])
        );
        Assert.False(game.Shows("RealPriceImage") || game.Shows("UnitCurrencyPanelOff"));
        // A visible digit would be a price, except in the countdown, which its colon gives away:
        // 15:59:58 may stand, 800 may not.
        Assert.DoesNotContain(
            game.FindAll("SpecialOfferRootPanelItem/Terms")[0].GetAllInChildren<TextView>(),
            text => text.Node.ActiveInHierarchy && text.Text.Any(char.IsAsciiDigit) && !text.Text.Contains(':')
        );
        AssertReadInTheReadingDirection(game);
        game.Screenshot("currency-offer");
        game.Tap("BuySpecialOfferButton");
        // The purse held no gems, so all 40 come from the offer.
        Assert.Equal((40u, 3u), (game.Gems, game.CountOf("Plank")));
        Assert.False(game.Shows("BuySpecialOfferButton"));
        game.AssertServerAgrees();

        SpecialOffersManager.Instance.SendRequest(SpecialOfferEvents.Lake);
        game.Settle();
        // Thirteen hours outlast the Lake offer. The Inventory offer, which runs for a day, would
        // be only about 21 hours old, so its absence afterwards is owed to the sale and not to its
        // end.
        game.Wait(13.Hours());
        Open(game, ShopType.ContentPanel);
        Assert.False(game.Shows("BuySpecialOfferButton"));
    }

    /// <summary>
    /// A store that took money would answer an offer with its discount: the row then strikes the whole price, shows
    /// the one paid beside it, and says how much is off, each in the reader's digits.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnOfferWithADiscountStrikesItsWholePriceBesideTheOnePaid(string language)
    {
        using var game = Game.Start(player => player.Level(3), language);
        SpecialOffersManager.Instance.SendRequest(SpecialOfferEvents.Inventory);
        game.Settle();
        Open(game, ShopType.ContentPanel);
        // SetData below needs a row that already exists, which is why a real offer is raised and
        // opened first.
        var row = game.Find<SpecialOfferRootPanelItem>();
        // The pack is made up here and never reaches the server: 800 to pay after 20 percent off,
        // with an hour still to run.
        var sale = new PackData(99, "Sale", 800u, 20, RewardInfo.OfCoins(10))
        {
            ExpireTime = ServerInfo.Instance.CurrentTime + 3600,
        };
        row.SetData(sale, row.Node.Size.Y, () => { }, UIText.Of("store.off"), isActive: true);
        game.Wait(0.5.Seconds());

        // The whole price is worked back from the one paid: 800 / (1 - 0.20) = 1000.
        Assert.Equal(UIText.Number(1000), game.TextOf("SpecialOfferRootPanelItem/RealPrice"));
        Assert.Equal(UIText.Number(800), game.TextOf("SpecialOfferRootPanelItem/OffPrice"));
        Assert.Equal("%" + UIText.Number(20) + UIText.Of("store.off"), row.discountText.RequestedText);
        Assert.True(game.Shows("RealPriceImage") && game.Shows("UnitCurrencyPanelOff"));
        game.Screenshot("currency-offer-discount");
    }

    /// <summary>The offer's contents, first to last, and then its terms, run the way that the language reads.</summary>
    private static void AssertReadInTheReadingDirection(Game game)
    {
        var cells = game.FindAll("SpecialOfferContentPanel/PackIconImage").Select(Canvas.ScreenRectOf).ToArray();
        var (contents, terms) = (
            Canvas.ScreenRectOf(game.Find("SpecialOfferMask")),
            game.Find("SpecialOfferRootPanelItem/Terms")
        );
        // The terms are appended last, so one comparison covers both the order of the contents and
        // the place of the terms after them. Centres at 100, 200, 300 pass in English, and 300,
        // 200, 100 in Persian.
        var xs = cells.Select(cell => cell.Center.X).Append(Canvas.ScreenRectOf(terms).Center.X).ToArray();
        var order = UIText.IsRightToLeft ? xs.OrderByDescending(x => x) : xs.OrderBy(x => x);
        Assert.Equal(order, xs);
        Assert.True(cells.All(cell => contents.Contains(cell.Center)), "a part of the offer stands outside its panel");
    }

    /// <summary>
    /// Prices come in the same order as GemCells, so an index means the same pack in both.
    /// </summary>
    private static string[] Prices(Game game) =>
        [.. game.FindAll(GemPrices).Select(cell => cell.GetInChildren<TextView>()!.Text)];

    [Fact]
    public void ALostConnectionClosesTheWindowAndKeepsItShut()
    {
        using var game = Game.Start(player => player.Level(3));
        Open(game, ShopType.DailyRewardPanel);
        game.StopServer();
        game.WaitUntil(() => !game.Shows<GetMoreCurrencyWindow>());

        // With the server down, Show must not bring the window back; the steps give it time to
        // appear if it were going to. The daily chest is a row of this window and has to be
        // inactive along with it.
        GetMoreCurrencyWindow.Instance.Show();
        game.Step(10);
        Assert.False(game.Shows<GetMoreCurrencyWindow>());
        Assert.False(DailyRewardWindow.Instance.Node.ActiveSelf);
        game.StartServer();
        game.Settle();
        // The total is still one after the reconnection, so neither the refused Show nor the
        // server's return asked for the video state again.
        Assert.Equal(1, game.Requests.Count("Get_Ad_View_Stat"));
    }

    /// <summary>
    /// The wait lets the window open and its list reach the row, so that the taps that follow find
    /// their nodes at rest.
    /// </summary>
    private static void Open(Game game, ShopType row)
    {
        GetMoreCurrencyWindow.Instance.Show(row);
        game.Wait(2.Seconds());
    }
}
