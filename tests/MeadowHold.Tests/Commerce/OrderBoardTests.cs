/*
 * Plays the order board from the farm's alarm to deliveries, cancelled orders, paid skips, adverts
 * and rare orders. Tests pick an order from the manager's live data, put its goods in the barn
 * with Stock, open the board, and reach the matching card through Card, which turns the order's
 * row and column into a node. Stock has to come before Open where the alarm is checked, since
 * opening the board takes the alarm down. DealUntil redraws the board when a kind of order is
 * needed that the deal may not contain.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace MeadowHold.Tests.Commerce;

public sealed class OrderBoardTests
{
    /// <summary>
    /// Read afresh at each use, so it follows cancellations and new deals; an order kept in a
    /// variable is the one from the time it was read. The board's data must have arrived before the
    /// first use.
    /// </summary>
    private static OrderInfo[] Orders => OrdersBoardManager.Instance.Orders!;

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFillableOrderRaisesTheAlarmAndPaysAndACancelledOneCountsDown(string language)
    {
        // The wheat is emptied so that no order can be filled yet, which the next assertion relies
        // on.
        using var game = Game.Start(player => player.Level(4).Coins(0).Item("Wheat", 0), language);
        Assert.False(Alarm(game).ActiveSelf);
        var order = Stock(game, IsTrade);
        Assert.True(Alarm(game).ActiveSelf);
        game.LookAt(game.Object("OrderBoard"));
        game.Screenshot("order-alarm");

        Open(game);
        Assert.False(Alarm(game).ActiveSelf || MainMenuWindow.Instance.isOpen);
        // The order to cancel wants other goods than the stocked one, so cancelling it leaves the
        // delivery further down untouched.
        var other = Orders.Last(candidate => IsTrade(candidate) && NameOf(candidate) != NameOf(order));
        game.Tap(Card(game, other).Child("TradeInfoPanel"));
        game.Screenshot("order-info");
        game.Tap("OrderInfoPanel");
        game.Tap(Card(game, other).Child("CloseTradeButton"));
        var before = game.TextOf("NextOrderTimeText");
        game.Wait(3.Seconds());
        // Ordinal comparison works as a countdown check while the text keeps its width: 09:57
        // sorts before 10:00. Persian digits also rise in code order, so it holds in both
        // languages.
        Assert.True(string.CompareOrdinal(game.TextOf("NextOrderTimeText"), before) < 0);
        game.Screenshot("order-board");

        // The sell button's node name ends in the name of the wanted goods, as in
        // TradeSellButtonWheat.
        game.Tap(Card(game, order).Child("TradeSellButton" + NameOf(order)));
        // The purse began empty and Stock put in exactly the wanted amount, so the coins equal the
        // reward and none of the goods remain.
        Assert.Equal((order.Reward.SoftCurrency.Amount, 0u), (game.Coins, game.CountOf(NameOf(order))));
        // Eleven minutes outlast the wait for a new order, after which no place may still show its
        // waiting panel.
        game.Wait(11.Minutes());
        game.Settle();
        Assert.False(game.Shows("WaitingOrderPanel"));

        game.Tap(new Vector2(400, 450));
        game.WaitUntil(() => !game.Shows<OrderBoardWindow>() && MainMenuWindow.Instance.isOpen);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The same skip is tried with 20 gems, which cover the price, and with 3, which do not. The
    /// question itself must cost nothing in either case.
    /// </summary>
    [Theory]
    [InlineData("en", 20, true)]
    [InlineData("fa", 3, false)]
    public void SkippingAWaitAsksFirstAndLeadsToTheStoreWhenGemsAreShort(string language, uint gems, bool isEnough)
    {
        using var game = Game.Start(player => player.Level(4).Gems(gems), language);
        Open(game);
        game.Tap(Card(game, Orders.Last(IsTrade)).Child("CloseTradeButton"));
        game.Tap("SkipWaitingButton");
        var price = uint.Parse(game.TextOf("GemCountText"), null);
        Assert.Equal(gems, game.Gems);
        game.Screenshot("gem-question");

        game.Tap("ConsumeButton");
        game.Wait(1.Seconds());
        // At a price of 5, for example, 20 gems would become 15, while a purse of 3 stays at 3 and
        // the store opens in place of the board.
        Assert.Equal(isEnough ? gems - price : gems, game.Gems);
        Assert.Equal((isEnough, !isEnough), (game.Shows<OrderBoardWindow>(), game.Shows<GetMoreCurrencyWindow>()));
        Assert.False(game.Shows("WaitingOrderPanel"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void ARareOrderPaysItsItemAndAnAdvertOrderItsExperience()
    {
        using var game = Game.Start(player => player.Level(4));
        // The rare order is dealt first and then kept while the board is redrawn for an advert
        // order; without keep, the second search would cancel it.
        DealUntil(game, IsRare);
        DealUntil(game, order => order.Type == OrderInfo.Types.Ad, keep: IsRare);
        var rare = Stock(game, IsRare);
        var prize = SystemVGOsList.Instance.GetVGOIdentifier(rare.Reward.Items![0].VGOID).Name;
        // Counted after Stock has filled the barn, so that the differences below come from the
        // rewards alone.
        var (held, experience) = (game.CountOf(prize), game.Experience);
        var advert = Orders.First(order => order.Type == OrderInfo.Types.Ad);

        Open(game);
        game.Screenshot("order-board-rare");
        game.Tap(Card(game, advert).Child("WatchAdButton"));
        game.WaitUntil(() => !game.Shows<TapSellLoadingWindow>());
        game.Settle();
        // The advert order pays 10 experience once the video window has gone and the server has
        // answered.
        Assert.Equal(experience + 10, game.Experience);

        // A rare order is delivered by a tap on its info panel, and its item is added to what was
        // held before.
        game.Tap(Card(game, rare).Child("RareInfoPanel"));
        Assert.Equal(held + rare.Reward.Items[0].Count, game.CountOf(prize));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// A new player's level is too low for each of these landmarks, so a tap must bring the level
    /// notice and not the landmark's own window.
    /// </summary>
    [Theory]
    [InlineData("OrderBoard", nameof(NeedMoreLevelWindow))]
    [InlineData("Stall", nameof(NeedMoreLevelWindow))]
    [InlineData("Ship", nameof(NeedMoreLevelWindow))]
    public void ALandmarkThatIsNotOpenSaysSo(string landmark, string notice)
    {
        using var game = Game.Start();
        game.Tap(game.Object(landmark));
        Assert.True(game.Shows(notice));
        Assert.False(game.Shows<OrderBoardWindow>());
    }

    [Fact]
    public void ADeliveryLeavesNoOtherCardCountingOnTheSameGoods()
    {
        using var game = Game.Start(player => player.Level(2));
        // Takes the goods that the largest number of trade orders want, with the biggest demand
        // first. At least two orders must share them, or rivals[1] does not exist.
        var rivals = Orders
            .Where(IsTrade)
            .GroupBy(NameOf)
            .MaxBy(same => same.Count())!
            .OrderByDescending(order => OrderBoardItem.WantedBy(order).Count)
            .ToArray();
        // Stocks just enough for the bigger order, which is also enough for the smaller one until
        // the delivery. With demands of 8 and 5, the barn goes from 8 to 0 and the second card
        // falls short.
        Stock(game, order => order == rivals[0]);
        Open(game);

        // On a card that can be filled, a tap on the panel delivers. The same tap on the rival,
        // now short, opens its information instead.
        game.Tap(Card(game, rivals[0]).Child("TradeInfoPanel"));
        game.Tap(Card(game, rivals[1]).Child("TradeInfoPanel"));
        Assert.True(game.Shows("OrderInfoPanel"));

        // Its grey Deliver button says what it still lacks.
        game.Tap(Card(game, rivals[1]).Child("TradeSellButton" + NameOf(rivals[1])));
        game.AssertToast("orders.short");
        game.Screenshot("order-short");
        ToastClearance.AssertCoversNoButtonOf(game, game.Find<OrderBoardWindow>().Node);
        // One completion in all: the tap on the grey button was answered by the game without
        // asking the server.
        Assert.Equal(1, game.Requests.Count("Complete_Orderboard_Order"));
        game.AssertServerAgrees();
    }

    // A place whose order was delivered is not left blank: it says how long until its next order, which it cannot
    // buy off, and that order comes when the time is up.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void APlaceWhoseOrderWasDeliveredSaysWhenTheNextComes(string language)
    {
        using var game = Game.Start(player => player.Level(4).Item("Wheat", 0), language);
        var order = Stock(game, IsTrade);
        Open(game);
        game.Tap(Card(game, order).Child("TradeSellButton" + NameOf(order)));
        game.Wait(3.Seconds());
        // Closing and reopening makes the board draw the place again, so the wait must come from
        // the order's data and not from what the delivery left on screen.
        game.Tap("OrderBoardWindow/CloseButton");
        game.Wait(1.Seconds());
        Open(game);

        // The order was read before its delivery, but its row and column still name the same
        // place.
        var place = Card(game, order);
        Assert.True(place.Child("WaitingOrderPanel").ActiveSelf, "the delivered order's place is blank");
        Assert.False(place.Child("SkipWaitingButton").ActiveInHierarchy);
        var before = place.Child<TextExtension>("NextOrderTimeText").Text;
        Assert.NotEmpty(before);
        game.Wait(3.Seconds());
        Assert.True(string.CompareOrdinal(place.Child<TextExtension>("NextOrderTimeText").Text, before) < 0);
        game.Screenshot("order-delivered-wait");

        // The delivered order stays in the data under its ID until the next one comes, so its wait
        // can be read from there; five seconds are added as a margin.
        game.Wait(
            OrderBoardItem.WaitOf(Orders.Single(each => each.ID.GetValue() == order.ID.GetValue())).Seconds()
                + 5.Seconds()
        );
        game.Settle();
        Assert.False(place.Child("WaitingOrderPanel").ActiveSelf, "no order came to the place after its wait");
        game.AssertServerAgrees();
    }

    /// <summary>An alarm that the player has not looked at yet waits through a visit; one that was looked at stays down.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheAlarmComesBackOnTheWayHomeUntilTheBoardIsOpened(string language)
    {
        using var game = Game.Start(player => player.Level(6).Item("Wheat", 0), language);
        var neighbour = game.Server.Register("neighbour");
        game.Server.Arrange(neighbour, player => player.Level(7));
        Stock(game, IsTrade);
        Assert.True(Alarm(game).ActiveSelf);

        VisitAndComeHome(game, neighbour);
        game.LookAt(game.Object("OrderBoard"));
        game.Screenshot("order-alarm-after-visit");
        Assert.True(Alarm(game).ActiveSelf, "the alarm is gone after the visit");

        // Opening the board is what marks the alarm as seen. The goods are still in the barn, so
        // after the second visit the order could be filled as before, and only that mark keeps the
        // alarm down.
        Open(game);
        game.Tap("OrderBoardWindow/CloseButton");
        game.Wait(1.Seconds());
        VisitAndComeHome(game, neighbour);
        Assert.False(Alarm(game).ActiveSelf, "the alarm came back for an order that the board has shown");
    }

    /// <summary>
    /// The search answer is scripted so that it returns the neighbour registered on the test
    /// server. In the raw string, doubled braces insert the identifier and single ones belong to
    /// the JSON. The alarm must be down during the visit, and the return is complete once the main
    /// menu is open again.
    /// </summary>
    private static void VisitAndComeHome(Game game, string neighbour)
    {
        game.Requests.Answer("Search_User", 0, $$"""{"UL":[{"UUID":"{{neighbour}}","UN":"Mahsa","L":7,"AI":1}]}""");
        game.Tap("Friends_Button");
        Social.RequestNewsTests.VisitFound(game, "Mahsa");
        Assert.False(Alarm(game).ActiveSelf);
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        game.Wait(1.Seconds());
    }

    /// <summary>
    /// Trade and rare orders are both of the Available type and differ only in whether the reward
    /// holds an item; advert orders match neither.
    /// </summary>
    private static bool IsTrade(OrderInfo order) => order is { Type: OrderInfo.Types.Available, Reward.HasItem: false };

    private static bool IsRare(OrderInfo order) => order is { Type: OrderInfo.Types.Available, Reward.HasItem: true };

    private static string NameOf(OrderInfo order) =>
        SystemVGOsList.Instance.GetVGOIdentifier(OrderBoardItem.WantedBy(order).VGOID).Name;

    private static Node Alarm(Game game) => game.Object("OrderBoard").Node.Child("Alarm");

    /// <summary>
    /// The board has three columns and its cards are listed row by row, so row 1, column 2 is index
    /// 1 * 3 + 2 = 5. The tests open the board before they ask for a card.
    /// </summary>
    private static Node Card(Game game, OrderInfo order) =>
        game.Find<OrderBoardWindow>()
            .Node.GetAllInChildren<OrderBoardItem>()[order.RowIndex * 3 + order.ColumnIndex]
            .Node;

    private static void Open(Game game)
    {
        game.Tap(game.Object("OrderBoard"));
        game.Wait(1.Seconds());
    }

    /// <summary>Puts exactly what the first such order wants into the barn.</summary>
    private static OrderInfo Stock(Game game, Func<OrderInfo, bool> kind)
    {
        // First throws when no such order is on the board, so a kind that may be missing has to be
        // dealt beforehand with DealUntil.
        var order = Orders.First(kind);
        var name = NameOf(order);
        game.Arrange(player => player.Item(name, OrderBoardItem.WantedBy(order).Count));
        game.Settle();
        return order;
    }

    /// <summary>
    /// Cancels the orders, waits for new ones and fetches them, until one is wanted or 100 deals
    /// are spent. Running out does not fail here; the caller's First does.
    /// </summary>
    private static void DealUntil(Game game, Func<OrderInfo, bool> wanted, Func<OrderInfo, bool>? keep = null)
    {
        for (var deal = 0; deal < 100 && !Orders.Any(wanted); deal++)
        {
            // At most one order that matches keep is spared. With no keep the predicate matches
            // nothing, so the whole board is cancelled.
            foreach (var order in Orders.Except(Orders.Where(keep ?? (_ => false)).Take(1)))
                OrdersBoardManager.Instance.CancelOrder(order.ID, null, null);
            game.Settle();
            // The cancelled places fill only after their wait, so the time has to pass before the
            // board is asked for again.
            game.Wait(11.Minutes());
            OrdersBoardManager.Instance.GetOrderBoardData();
            game.Settle();
        }
    }
}
