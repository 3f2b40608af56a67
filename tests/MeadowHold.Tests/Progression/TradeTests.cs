/*
 * Plays the order board, the global mission and the managers' first fetches through a simulated
 * game and compares the device with the server. Each test starts a game of its own, arranges the
 * goods it needs, acts through a manager or a LogicProxy request and lets the answers settle
 * before it asserts. Orders are held by their slot on the board and looked up again through
 * InPlaceOf, while ReadMission fetches the mission afresh and stores it as the current one.
 */
using Okaro.Data;
using Okaro.Logic.BuyerSystem;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.InvitationSystem;
using Okaro.Logic.MissionSystem;
using Okaro.Logic.NewspaperSystem;
using Okaro.Logic.OrderBoardSystem;
using Okaro.Logic.UserSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using OrderTypes = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo.Types;

namespace MeadowHold.Tests.Progression;

/// <summary>The trade and social managers against what the real server answers.</summary>
public sealed class TradeTests
{
    private static OrdersBoardManager Board => OrdersBoardManager.Instance;

    [Fact]
    public void ADeliveredOrderTakesTheGoodsAndPaysAndACancelledOneRefillsForGems()
    {
        using var game = Game.Start(player => player.Level(5).Gems(50));
        var open = Board.Orders!.Where(order => order.Type == OrderTypes.Available).ToArray();
        var (delivered, cancelled) = (open[0], open[^1]);
        var goods = delivered.Cost!.Items![0];
        var name = SystemVGOsList.Instance.GetVGOIdentifier(goods.VGOID.ID).Name;
        // One more than the order asks for, so that the single item left over proves the exact
        // cost was taken: an order for 4 starts from 5 and ends at 1.
        game.Arrange(player => player.Item(name, goods.Count + 1));
        var coins = game.Coins;

        Board.FinishOrder(delivered.ID, hasReward: true, null, Refused, needRefresh: true);
        game.AssertServerAgrees();
        Assert.Equal((1u, coins + delivered.Reward.SoftCurrency.Amount), (game.CountOf(name), game.Coins));
        Assert.Equal(OrderTypes.Completed, InPlaceOf(delivered).Type);

        Board.CancelOrder(cancelled.ID, null, Refused);
        game.Settle();
        // The restart makes the client load the board again, so the canceled state has to come
        // from what the server kept.
        game.Restart();
        Assert.Equal(OrderTypes.Canceled, InPlaceOf(cancelled).Type);

        // The ID comes from the order now in the slot, not from the one remembered before the
        // restart.
        Board.SkipCanceledOrderTime(InPlaceOf(cancelled).ID, null, Refused);
        game.AssertServerAgrees();
        Assert.True(game.Gems < 50);
        Assert.True(InPlaceOf(cancelled).Type is OrderTypes.Available or OrderTypes.Ad);

        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    [Fact]
    public void DonatingToTheGlobalMissionReachesAStepThatPaysOnce()
    {
        using var game = Game.Start(player => player.Level(5).Item("Wheat", 30));
        var mission = ReadMission(game);
        var step = mission.Steps![0];
        var coins = game.Coins;

        // This claim comes before any donation. With the two in the loop the reward is claimed
        // three times, yet the sum at the end allows for one payment.
        LogicProxy.Claim_Global_Mission_Step_Reward(CurrentPlayer.UUID, step.ID);
        LogicProxy.Donate_In_Global_Mission(CurrentPlayer.UUID, mission.ID, step.MinimumDonateCount);
        game.AssertServerAgrees();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            // Read again after the donation, as the leaderboard checked at the end must already
            // hold this player.
            mission = ReadMission(game);
            LogicProxy.Claim_Global_Mission_Step_Reward(CurrentPlayer.UUID, step.ID);
            game.AssertServerAgrees();
        }

        Assert.Equal(
            (30 - step.MinimumDonateCount, coins + step.Reward.SoftCurrency.Amount),
            (game.CountOf("Wheat"), game.Coins)
        );
        Assert.Equal(game.PlayerId, Assert.Single(mission.Leaderboard!).User.UUID.Value);
    }

    [Fact]
    public void EveryManagerReadsItsFirstAnswerAndAnIdleFarmAsksForNothingMore()
    {
        using var game = Game.Start(player => player.Level(9));
        game.Wait(TimeSpan.FromSeconds(6));
        Assert.Empty(FriendsInvitationManager.Instance.InvitedList!.Invited);
        Assert.Empty(PartnersManager.Instance.Friends!);
        Assert.Equal(LogicProxy.GetBuyerStateResult.States.NotAvaialable, BuyerManager.Instance.BuyerInfo!.State);
        Assert.True(NewspaperManager.Instance.RefreshRemainTime > 0);
        Assert.True(
            ClanManager.Instance
                is { ClanInfo: null, MaxFlagBackgrounds: > 0, MaxFlagPatterns: > 0, MaxFlagSymbols: > 0 }
        );

        string[] fetches =
        [
            "Get_Orderboard_Data",
            "Get_Ship_Data",
            "Get_Buyer_State",
            "Get_Advertisement",
            "Get_Mission_Info",
            "Get_Clans_Info",
            "Get_Friendship_Data",
            "Get_Invitations",
        ];
        Assert.All(fetches, fetch => Assert.InRange(game.Requests.Count(fetch), 1, 2));
        // Counting starts again from zero here, so one fetch during the idle five minutes is
        // enough to fail.
        game.Requests.Forget();
        game.Wait(5.Minutes());
        game.Wait(TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(fetches, fetch => game.Requests.Count(fetch) > 0);
    }

    private static void Refused() => Assert.Fail("The device refused.");

    /// <summary>
    /// Matches by row and column, which outlast a change of the order in that place. Single throws
    /// if the slot is empty or held twice.
    /// </summary>
    private static LogicProxy.GetOrderboardDataResult.OrderInfo InPlaceOf(
        LogicProxy.GetOrderboardDataResult.OrderInfo old
    ) => Board.Orders!.Single(order => (order.RowIndex, order.ColumnIndex) == (old.RowIndex, old.ColumnIndex));

    private static LogicProxy.GetGlobalMissionDataResult.Mission ReadMission(Game game)
    {
        var answer = LogicProxy.Get_Global_Mission_Info(CurrentPlayer.UUID);
        // The answer object is handed back before it is filled, so Missions may be read only after
        // settling.
        game.Settle();
        return GlobalMissionManager.Instance.Current = answer.Missions!.First(mission => !mission.IsDone);
    }
}
