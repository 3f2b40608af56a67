/*
 * Sets up stalled lines, stopped servers, sleeping machines and late answers, then checks that
 * device and server still hold the same farm. Most tests arrange a player, choose the latency, and
 * start an action just before or during the fault. They then restore the line or let time pass and
 * finish with AssertServerAgrees. The order of the steps is the substance of each test: moving a
 * stall, a sleep or a frame step to the other side of a request tests something else.
 */
using MeadowHold.Tests.Production;
using MeadowHold.Tests.Progression;
using Okaro.Data;
using Okaro.Logic.AchievementSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace MeadowHold.Tests.Soak;

/// <summary>Faults that need a slow or broken line, or an unlucky moment.</summary>
public sealed class BadLineTests
{
    [Fact]
    public void ABoardThatWasOnItsWayDoesNotBringADeliveredOrderBack()
    {
        // Sixty wheat covers an order of at most 30 twice over, so the second delivery below
        // cannot fail merely for want of goods.
        using var game = Game.Start(player => player.Item("Wheat", 60));
        var board = OrdersBoardManager.Instance;
        var order = board.Orders!.First(order =>
            order.Type == OrderInfo.Types.Available
            && OrderBoardItem.WantedBy(order).Count <= 30
            && OrderBoardItem.WantedBy(order).VGOID == game.Server.Content.Catalogue["Wheat"].Identifier
        );
        game.Link.Latency = 0.5.Seconds();
        // The board is asked for before the delivery, so its answer may still list the order as
        // open. The ignore list must hold the order's ID when that answer is dealt with.
        board.GetOrderBoardData();
        game.Step(30);
        board.FinishOrder(order.ID, hasReward: true, null, null, needRefresh: false);
        game.Step(45);
        Assert.Contains((int)order.ID, board.IgnoreList);

        board.FinishOrder(order.ID, hasReward: true, null, null, needRefresh: false);
        game.AssertServerAgrees();
    }

    [Fact]
    public void GoodsThatComeWhileABuildingIsLiftedReachTheBarn()
    {
        // One point short of level 4: 89 and the 1 added below complete the level, whose gift is
        // the shovel.
        using var game = Game.Start(player => player.Level(3, 89));
        game.Hold(game.Object("Scarecrow"));
        // The building is carried but never let go, so the gift arrives while it is still in hand.
        game.CarryTo(56, 28);
        CurrentPlayer.AddXP(1);
        game.Settle();
        Assert.Equal((4u, 1u), (game.Level, game.CountOf("Shovel")));
    }

    [Fact]
    public void ATimeProbeThatSatOutACutDoesNotSetTheClock()
    {
        using var game = Game.Start();
        game.Link.Latency = 0.3.Seconds();
        game.Requests.Forget();
        ServerInfo.Instance.StartTimeSynchronization(null);
        // Waits for one request more than the constant, so that a probe is under way when the line
        // stalls.
        game.WaitUntil(() => game.Requests.Count("Get_Server_Time") > ServerInfo.SERVER_TIME_REQUESTS_COUNT);
        game.Link.IsStalled = true;
        game.Wait(12.Seconds());
        game.CutLink();
        // Checks the clock on each of 300 frames, so even a brief jump of more than a second is
        // caught.
        for (var frame = 0; frame < 300; frame++)
        {
            game.Step();
            Assert.Equal(game.Clock.GetUtcNow().UtcDateTime, ServerInfo.Instance.CurrentDateTime, 1.Seconds());
        }
    }

    [Fact]
    public void AChestWhoseRunLapsedDuringPlayStartsOverAfterAReconnect()
    {
        using var game = Game.Start(player => player.Level(2));
        Claim();
        // One day passes with the client closed and another in play, so the chest's run lapses
        // while the client is running.
        game.Restart(away: 24.Hours());
        game.Wait(24.Hours());
        game.StopServer();
        game.StartServer();
        Claim();
        game.AssertServerAgrees();

        void Claim()
        {
            game.Tap(game.Object("DailyChest"));
            game.Tap("OpenChestButton");
            game.Wait(6.Seconds());
            game.Tap("ClaimButton");
        }
    }

    [Fact]
    public void AchievementsThatAreOpenedBeforeTheirStateHasComeFillIn()
    {
        using var game = Game.Start(player => player.Level(5));
        // A precondition: had the state already come, the window would have nothing to wait for
        // and the test would prove nothing.
        Assert.False(AchievementManager.Instance.IsUserStateLoaded);
        WindowsManager.Instance.Load2DWindow<AchievementsWindow>().Show();
        game.WaitUntil(() => game.Shows<AchievementItem>() && !game.Shows<LoadingItem>());
    }

    [Fact]
    public void ATimerRunsFromItsRequestThoughTheMachineSleepsBeforeTheNextFrame()
    {
        using var game = Game.Start(player => player.Level(7).Coins(600).Item("Shovel", 2));
        game.Link.Latency = TimeSpan.Zero;
        LogicProxy.Start_Removing_Expansion(CurrentPlayer.UUID, game.Object("Plot5").ObjectID);
        // No frame is stepped between the request and the sleep, so the minute asleep has to count
        // towards the timer.
        game.Sleep(1.Minutes());
        game.AssertServerAgrees();
    }

    [Fact]
    public void WhatWasHeldBackStillCountsWhenTheMachineSleepsRightAfterLoggingInAgain()
    {
        using var game = Game.Start(player => player.Level(7).Coins(600).Item("Shovel", 2));
        game.Link.Latency = TimeSpan.Zero;
        game.StopServer();
        // Made while the server is down, so the request is held back until the login that follows
        // its return.
        LogicProxy.Start_Removing_Expansion(CurrentPlayer.UUID, game.Object("Plot5").ObjectID);
        game.Step(5);
        game.StartServer();
        game.Sleep(8.Hours());
        game.Wait(3.Seconds());
        // The plot leaves the map when its removal is done, which shows that the eight hours
        // asleep were counted.
        Assert.Empty(game.Objects("Plot5"));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData(50u)]
    [InlineData(3u)]
    public void AWaitThatWasBoughtOffDuringAnOutageCostsBothEndsTheSame(uint gems)
    {
        using var game = Game.Start(player => player.Level(15).Coins(9000).Gems(gems));
        game.StopServer();
        var pen = game.Build("Animals", "SheepPen", 57, 16);
        // The device builds and waits nine minutes alone. The server hears of both the building
        // and the skip afterwards, and must still charge the same gems.
        game.Wait(9.Minutes());
        game.Tap(pen);
        game.Tap("SkipBuyGemButton");
        game.StartServer();
        game.Settle();
        game.Wait(3.Seconds());
        Assert.Equal(1, game.Requests.Count("Skip_Construction_Time"));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(150)]
    public void ACropSownWhileTheLineStalledIsReadyWhenTheDeviceSaysSo(int stalledSeconds)
    {
        using var game = Game.Start(player => player.Level(5));
        var field = game.Object("Field");
        game.Link.Latency = 0.1.Seconds();
        game.Open(field);
        game.Link.IsStalled = true;
        game.Press(game.Cell("Wheat"));
        game.MoveTo(field);
        game.LetGo();
        game.Wait(stalledSeconds.Seconds());
        game.Link.IsStalled = false;
        // Brings the time since sowing to about 21 seconds: a stall of 4 leaves 17 to wait and one
        // of 12 leaves 9. After 150 the difference is negative, so the wait is held at 1 second.
        game.Wait(Math.Max(21 - stalledSeconds, 1).Seconds());
        game.Tap(field);
        game.Settle();
        Assert.False(game.Shows<MisMatchWindow>());
        Assert.Equal(1, game.Requests.Count("Collect_Product"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void RequestsThatTimedOutOnADeadLineGoOutFirstOnTheNextOne()
    {
        using var game = Game.Start(player => player.Level(5));
        var field = game.Object("Field");
        game.Open(field);
        (game.Link.Latency, game.Link.IsStalled) = (TimeSpan.Zero, true);
        game.Press(game.Cell("Wheat"));
        game.MoveTo(field);
        game.LetGo();
        // Long enough for the sowing to time out on the stalled line. The harvest needs that
        // sowing, so it must reach the server first after the reconnect.
        game.Wait(3.Minutes());
        game.CutLink();
        game.Wait(3.Seconds());
        game.Tap(field);
        Assert.Equal(1, game.Requests.Count("Collect_Product"));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// A refusal has the purse and the barn read again; a harvest or a sowing that the device makes while that answer is
    /// on its way is not undone by it.
    /// </summary>
    [Fact]
    public void ThePurseAndBarnReadAgainAfterARefusalKeepWhatTheDeviceDidMeanwhile()
    {
        using var game = Game.Start(player => player.Level(5).Coins(100));
        var field = game.Object("Field");
        FarmChores.Sow("Wheat", field);
        game.Wait(1.Minutes());
        game.Link.Latency = 0.3.Seconds();
        PurseAndBarn.Fetch();
        // Two frames send the fetch, but its answer needs longer at this latency, so the harvest
        // falls in between. The second round does the same with a sowing.
        game.Step(2);
        game.CollectFrom(field);
        game.AssertServerAgrees();
        PurseAndBarn.Fetch();
        game.Step(2);
        FarmChores.Sow("Corn", field);
        game.Wait(3.Seconds());
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The device starts the gap before the next advert when the player taps; the server, which hears of it only when
    /// the line comes back, lets the gap have begun as early as the silence did, and takes the next advert as soon as
    /// the device offers it.
    /// </summary>
    [Fact]
    public void AnAdvertMadeOnASilentLineCountsItsGapFromTheTapOnBothEnds()
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5));
        game.Link.Latency = TimeSpan.Zero;
        MeadowHold.Tests.Market.StallScenes.Open(game);
        game.Link.IsStalled = true;
        // The tap comes at least 20 seconds into the silence and the line returns 40 seconds
        // later, which keeps the start of the silence, the tap and the arrival clearly apart.
        game.Wait(20.Seconds());
        game.Tap("RSSSlotSellNewProduct");
        game.Tap(game.Icon("Bread"));
        game.Tap("SubmitSaleButton");
        game.Wait(40.Seconds());
        game.Link.IsStalled = false;
        game.Wait(3.Seconds());
        Assert.Equal(1, game.Requests.Count("Advertise_Product"));
        game.AssertServerAgrees();

        var stand = game.Object("Stall").GetVBehavior<VBehaviorStore>()!;
        // Stops as soon as the device allows the next advert, the earliest moment at which the
        // server could still disagree.
        game.WaitUntil(() => stand.AllowedForNextAdvertise, "the end of the gap", within: 5.Minutes());
        var isApproved = false;
        stand.ReAdvertise(stand.Slots.First(slot => slot is not null)!.ID, () => isApproved = true, null);
        game.Settle();
        Assert.True(isApproved);
        Assert.False(game.Shows<MisMatchWindow>());
        game.AssertServerAgrees();
    }
}
