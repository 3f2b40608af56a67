/*
 * Drives the order board and the ship against a scripted farm. A test queues answers with Serve or
 * Approve, acts inside After, and compares the event codes that were heard with the expected ones,
 * then the stock, gems and coins. Both managers are singletons reached through Instance, and the
 * farm they work on is the one SocialScenario started for the test. The helpers at the bottom
 * write orders, ships and crates as JSON, with all costs in wheat.
 */
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.VGOSystem;

namespace Okaro.Client.Tests.Social;

public sealed class OrderTests : SocialScenario
{
    private static OrdersBoardManager Board => OrdersBoardManager.Instance;
    private static ShipManager Harbour => ShipManager.Instance;

    [Fact]
    public void GoodsAreCountedByTheUnitAndTheLastDeliveryCompletesTheBoard()
    {
        Serve(
            "Get_Orderboard_Data",
            $$"""{"O":[{{Order(1, type: 0, wheat: 2)}},{{Order(2, type: 3, wheat: 5)}},{{Order(3, type: 0, wheat: 99)}}]}"""
        );
        Approve("Complete_Orderboard_Order");
        After(Board.GetOrderBoardData);
        Listen("ASOC");
        Listen<VGOIdentifier>("OBIS");
        ListenToGoods("VBOSO");

        // OBIS is heard without its value, because Listen<T> writes a value behind the code only
        // when it is a uint.
        Assert.Equal(["VBOSO 2 wheat", "OBIS", "OBIS"], After(() => Board.FinishOrder(1, true, null, null, false)));
        Assert.Empty(After(() => Board.FinishOrder(2, true, null, null, false)));
        Assert.Equal([1, 2], Board.IgnoreList);
        // Order 2, of type 3 and costing 5 wheat, took nothing from the stock: 10 - 2 = 8 is left
        // after both orders.
        Assert.Equal(StartWheat - 2, Farm.CountOf("Wheat"));

        Serve("Get_Orderboard_Data", $$"""{"O":[{{Order(1, type: 1, wheat: 2)}},{{Order(4, type: 3, wheat: 1)}}]}""");
        After(Board.GetOrderBoardData);
        // A new board clears the list of finished orders, so order 1 counts as open again.
        Assert.Empty(Board.IgnoreList);
        Assert.Equal(["ASOC"], After(() => Board.FinishOrder(4, true, null, null, true)));
    }

    [Theory]
    [InlineData("""{"O":[{"ID":1}]}""")]
    [InlineData("""{"O":[{"ID":"one","RI":0,"CI":0,"T":0,"RT":0}]}""")]
    [InlineData("""{"O":7}""")]
    [InlineData("{broken")]
    public void AnUnreadableBoardLeavesTheHeldOne(string answer)
    {
        // Assert.Same compares references, so the test fails even if the board is replaced by an
        // equal one. The four answers lack fields, hold a text for a number, hold a number for the
        // list, and break the JSON.
        var held = Board.Orders;
        Serve("Get_Orderboard_Data", answer);
        Listen("TDR");

        Assert.Empty(After(Board.GetOrderBoardData));
        Assert.Same(held, Board.Orders);
    }

    [Fact]
    public void TheBoardRefreshesByItselfOnlyOnceItsWindowWasShown()
    {
        Board.RequestGapTime = 3;
        After(Board.GetOrderBoardData);
        // Counting restarts here, so the zero below covers just the five seconds in which the
        // window has not been shown, although they exceed the gap of 3.
        Farm.Requests.Forget();
        Farm.Wait(TimeSpan.FromSeconds(5));
        Assert.Equal(0, Farm.Requests.Count("Get_Orderboard_Data"));

        After(() => EventManager.BroadcastAll("WOOrderBoardWindow"));
        Farm.Wait(TimeSpan.FromSeconds(4));
        Assert.Equal(2, Farm.Requests.Count("Get_Orderboard_Data"));
    }

    [Fact]
    public void AShipIsNewOnceAndPaysForItsLastCrateEvenWhenBothAreFilledAtOnce()
    {
        Serve("Get_Ship_Data", Ship(leavesIn: 600));
        Approve("Complete_Ship_Item", "Skip_Ship_Item");
        Listen("TBODR", "TBOGI", "TBODUA", "SF", "TBOF");
        // The same ship is fetched twice. TBOGI comes with the first fetch alone, TBODR with both.
        Assert.Equal(["TBODR", "TBOGI"], After(Harbour.GetShipData));
        Assert.Equal(["TBODR"], After(Harbour.GetShipData));

        Farm.Requests.Restore("Get_Ship_Data");
        var refusals = 0;
        // The three calls are made before any answer has settled, so the second try at crate 1
        // meets the pending first one and is refused, and both crates are filled in one go.
        var events = After(() =>
        {
            Harbour.CompleteShipItem(1, null, () => refusals++);
            Harbour.CompleteShipItem(1, null, () => refusals++);
            Harbour.SkipShipItem(2, null, () => refusals++);
        });

        Assert.Equal(["SF", "TBOF", "TBODUA"], events.Distinct());
        // Crate 1 costs 3 wheat and skipping crate 2 costs 4 gems. The coins are 10 for each of
        // the two crates and 100 for the full ship, 120 together.
        Assert.Equal(
            (1, StartWheat - 3, StartGems - 4, StartCoins + 120),
            (refusals, Farm.CountOf("Wheat"), Farm.Gems, Farm.Coins)
        );
        Assert.Null(Harbour.ShipData);
    }

    [Fact]
    public void AShipThatHasLeftTakesNothingAndTheNextIsCalledForGems()
    {
        // The departure lies one second in the past, so the ship is held but already gone when the
        // crate is filled.
        Serve("Get_Ship_Data", Ship(leavesIn: -1));
        Approve("Skip_Ship_Refresh_Time");
        After(Harbour.GetShipData);
        After(() => Harbour.CompleteShipItem(1, () => Assert.Fail("The ship has left."), null));

        After(() => Harbour.SkipShipRefreshTime(7, null, null));
        Assert.Null(Harbour.ShipData);
        Assert.Equal((StartWheat, StartGems - 3), (Farm.CountOf("Wheat"), Farm.Gems));
        Farm.WaitUntil(() => Harbour.ShipData is not null);
    }

    [Fact]
    public void TheShipIsFetchedAgainWhenItLeavesAndWhenTheNextIsDue()
    {
        Serve("Get_Ship_Data", Ship(leavesIn: 2));
        After(Harbour.GetShipData);
        Farm.Requests.Forget();

        // The pauses add up to 3, 63, 141 and 152 seconds. The ship leaves at 2 and the next is
        // due at 140, which gives the first two fetches. The served times were fixed when Serve
        // was called, so the answer at 140 is already out of date and a third fetch follows by
        // 152.
        Assert.Equal([1, 1, 2, 3], new[] { 3, 60, 78, 11 }.Select(FetchesAfter));

        int FetchesAfter(int seconds)
        {
            Farm.Wait(TimeSpan.FromSeconds(seconds));
            return Farm.Requests.Count("Get_Ship_Data");
        }
    }

    private string Order(int id, int type, int wheat) =>
        $$"""{"ID":{{id}},"RI":0,"CI":{{id}},"T":{{type}},"C":{{WheatCost(wheat)}},"R":{"SC":10},"RT":0}""";

    /// <summary>
    /// Both times are absolute on the game's clock: FT is the departure, and RT, when the next ship
    /// is due, is 140 seconds from now whatever leavesIn is.
    /// </summary>
    private string Ship(int leavesIn) =>
        $$"""{"ID":7,"FT":{{Now + leavesIn}},"RT":{{Now + 140}},"R":{"SC":100},"O":[{{Crate(1)}},{{Crate(2)}}]}""";

    private string Crate(int id) =>
        $$"""{"ID":{{id}},"C":{{WheatCost(3)}},"R":{"SC":10},"SC":{"HC":4},"BI":{"HCB":false,"HXPB":true},"IC":false}""";
}
