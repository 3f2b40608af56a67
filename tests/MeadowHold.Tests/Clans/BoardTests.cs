using MeadowHold.Tests.Production;
using Okaro.Engine.UI;
using Okaro.Logic.ClanSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.CostRewardSystem;
using Okaro.Logic.VGOSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using Okaro.Utilities.Extensions;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>Asking the clan for goods, the wait that follows, and giving to others' requests.</summary>
public sealed class BoardTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnAskedWaitShowsItsPriceAndIsSkippedWithGemsAndOnceByAnAdvert(string language)
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000).Gems(100).Item("Wheat", 20), language);
        var window = Found(game);
        game.Tap("RequestBoardMenuButton");
        Assert.True(game.Shows("RequestIsAvailablePanel"));

        Ask(game, window, count: 5);
        game.Screenshot("clan-board");
        ToastClearance.AssertCoversNoButtonOf(game, window.Node);
        var own = Assert.Single(window.RequestRows);
        Assert.Equal(UIText.Count(0, 5), Of<TextView>(own.Node, "FillBarAmountText").Text);
        var wait = TimeSpan.Parse(game.TextOf("NextRequestTimeText"), null).TotalSeconds;
        Assert.InRange(wait, 3 * 3600, 4 * 3600);

        var gems = game.Gems;
        game.Tap("SkipRequestButton");
        game.Screenshot("clan-skip");
        var price = uint.Parse(game.TextOf("SkipRequestTimeAmountText"), null);
        Assert.InRange(
            price,
            CostRewardManager.CalculateHardCurrencyByTime((float)wait - 2),
            CostRewardManager.CalculateHardCurrencyByTime((float)wait)
        );
        game.Tap("SkipRequestTimeButton");
        game.Settle();
        Assert.True(game.Shows("RequestIsAvailablePanel"));
        Assert.True(game.Gems < gems);
        game.AssertServerAgrees();

        game.Tap("PreRequestButton");
        Assert.True(game.Shows("ReplaceRequestPanel"));
        game.Tap("ConfirmReplaceRequestButton");
        Choose(game, window, count: 3);
        game.Tap("SkipRequestButton");
        game.Tap("SkipRequestTimeByVideoButton");
        game.WaitUntil(() => !game.Shows<TapSellLoadingWindow>());
        game.Settle();
        Assert.True(game.Shows("RequestIsAvailablePanel"));

        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    [Fact]
    public void ThePickerCountsWhatTheBarnHoldsAtEachOpening()
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000).Item("Wheat", 20));
        var window = Found(game);
        game.Tap("RequestBoardMenuButton");
        game.Tap("PreRequestButton");
        Assert.Equal("20", CountOfWheat(window));

        game.Tap("SearchMenuButton");
        EventManager.BroadcastAll(
            Okaro.Logic.VGOSystem.Events.VBEHAVIOR_REMOVE_FROM_INVENTORY,
            new VGOIdentifier(ScriptedClan.Wheat),
            3u
        );
        game.Tap("RequestBoardMenuButton");
        game.Tap("PreRequestButton");
        Assert.Equal("17", CountOfWheat(window));
    }

    [Fact]
    public void TheSkipPanelGoesWhenTheWaitEndsSoThatNoGemIsPaidForNothing()
    {
        using var game = Game.Start(player => player.Level(12).Gems(50));
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        new ScriptedClan().Member(game.PlayerId, "Me", ClanMemberRank.Leader, nextRequest: now + 20).Serve(game);
        OpenHall(game);
        game.Tap("RequestBoardMenuButton");
        game.Tap("SkipRequestButton");
        Assert.True(game.Shows("SkipRequestPanel"));

        game.Wait(25.Seconds());
        Assert.False(game.Shows("SkipRequestPanel"));
        Assert.True(game.Shows("RequestIsAvailablePanel"));
        Assert.Equal(0, game.Requests.Count("Skip_Clan_Request_Time_Limit"));
        Assert.Equal(50u, game.Gems);
    }

    /// <summary>A second quick tap on a request that the first gift fills would be refused by the server.</summary>
    [Fact]
    public void ARequestThatAGiftOnItsWayFillsTakesNoSecondGift()
    {
        using var game = Game.Start(player => player.Level(12).Item("Wheat", 10));
        new ScriptedClan()
            .Member(game.PlayerId, "Me", ClanMemberRank.Member)
            .Member("needy", "Needy", ClanMemberRank.Leader, request: (ScriptedClan.Wheat, 5, 4))
            .Serve(game, ownerId: "needy");
        var window = OpenHall(game);
        game.Tap("RequestBoardMenuButton");
        var row = Assert.Single(window.RequestRows);
        Assert.Equal("Needy", Of<TextView>(row.Node, "RequestOwnerName").Text);

        game.Requests.Hold("Donate_Request_In_Clan");
        game.Tap(row.Node.FindDeep("DonateButton")!);
        game.Step(5);
        Assert.False(row.IsGivable);
        window.DonateRequestedItem(row.Shown!.Value, row);
        game.Step(5);
        Assert.Equal(1, game.Requests.Count("Donate_Request_In_Clan"));
    }

    private static void Ask(Game game, ClanWindow window, uint count)
    {
        game.Tap("PreRequestButton");
        Choose(game, window, count);
    }

    private static void Choose(Game game, ClanWindow window, uint count)
    {
        Assert.False(game.Find("RequestItemButton").Get<Button>()!.Interactable);
        game.Tap(WheatCell(window).Node);
        for (var more = 1; more < count; more++)
            game.Tap("IncreaseRequestItemCount");
        Assert.Equal(count.ToString(null, null), game.TextOf("SelectedRequestItemCountText"));
        game.Screenshot("clan-picker");
        game.Tap("RequestItemButton");
        game.Settle();
    }

    private static ClanRequestItem WheatCell(ClanWindow window) =>
        window.PickerCells[Array.FindIndex(window.RequestableGoods(), goods => goods.VGOID.ID == ScriptedClan.Wheat)];

    private static string CountOfWheat(ClanWindow window) => Of<TextView>(WheatCell(window).Node, "CountText").Text;
}
