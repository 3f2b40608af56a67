/*
 * Covers the clan's request board: asking for wheat, waiting or paying to ask again, giving to
 * others and collecting what was given. Some tests found a real clan on the test server, while
 * others serve a ScriptedClan whose members, requests and times are set exactly. Ask opens the
 * picker and hands over to Choose, which selects wheat, sets the count and sends the request. The
 * rows are read from the clan window, and counts of sent requests show that a refused or outdated
 * action did not reach the server.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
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
        // The bounds are 10,800 and 14,400 seconds, so the wait must lie between three and four
        // hours.
        Assert.InRange(wait, 3 * 3600, 4 * 3600);

        var gems = game.Gems;
        game.Tap("SkipRequestButton");
        game.Screenshot("clan-skip");
        var price = uint.Parse(game.TextOf("SkipRequestTimeAmountText"), null);
        // The clock runs on between reading the wait and reading the price, so the price may
        // belong to a wait up to two seconds shorter.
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

        // The first request is still unfilled, so asking again has to be confirmed as a
        // replacement before the picker opens.
        game.Tap("PreRequestButton");
        Assert.True(game.Shows("ReplaceRequestPanel"));
        game.Tap("ConfirmReplaceRequestButton");
        Choose(game, window, count: 3);
        game.Tap("SkipRequestButton");
        game.Tap("SkipRequestTimeByVideoButton");
        // The skip by video passes through a loading window, and the board can be judged only
        // after that has gone.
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
        // Takes three wheat out by the inventory event while another page is open. Reopening the
        // picker must then count 20 - 3 = 17 instead of showing the count from its first opening.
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
        // The wait ends 20 seconds from now, so the panel can still be opened and the 25 seconds
        // below run past the end.
        new ScriptedClan().Member(game.PlayerId, "Me", ClanMemberRank.Leader, nextRequest: now + 20).Serve(game);
        OpenHall(game);
        game.Tap("RequestBoardMenuButton");
        game.Tap("SkipRequestButton");
        Assert.True(game.Shows("SkipRequestPanel"));

        game.Wait(25.Seconds());
        Assert.False(game.Shows("SkipRequestPanel"));
        Assert.True(game.Shows("RequestIsAvailablePanel"));
        // The untouched gems alone would not show that no skip was sent, so the calls are counted
        // as well.
        Assert.Equal(0, game.Requests.Count("Skip_Clan_Request_Time_Limit"));
        Assert.Equal(50u, game.Gems);
    }

    /// <summary>A second quick tap on a request that the first gift fills would be refused by the server.</summary>
    [Fact]
    public void ARequestThatAGiftOnItsWayFillsTakesNoSecondGift()
    {
        using var game = Game.Start(player => player.Level(12).Item("Wheat", 10));
        // The request is for five wheat and has four, so a single gift fills it.
        new ScriptedClan()
            .Member(game.PlayerId, "Me", ClanMemberRank.Member)
            .Member("needy", "Needy", ClanMemberRank.Leader, request: (ScriptedClan.Wheat, 5, 4))
            .Serve(game, ownerId: "needy");
        var window = OpenHall(game);
        game.Tap("RequestBoardMenuButton");
        var row = Assert.Single(window.RequestRows);
        Assert.Equal("Needy", Of<TextView>(row.Node, "RequestOwnerName").Text);

        // Holding the call keeps the first gift unanswered, so the row has to refuse a second one
        // by what the game itself knows.
        game.Requests.Hold("Donate_Request_In_Clan");
        game.Tap(row.Node.FindDeep("DonateButton")!);
        game.Step(5);
        Assert.False(row.IsGivable);
        // Calls the window directly, past the button, to show that the method refuses the second
        // gift even when a tap gets through.
        window.DonateRequestedItem(row.Shown!.Value, row);
        game.Step(5);
        Assert.Equal(1, game.Requests.Count("Donate_Request_In_Clan"));
    }

    /// <summary>
    /// The player's own request can be taken once something was given and it is full or its wait is over: until then
    /// its button is grey, and a tap on it says why and sends nothing. Its word is outlined in its own blue.
    /// </summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void TheOwnRequestsCollectIsGreyUntilItCanBeTakenAndThenTakesWhatWasGiven(
        int width,
        int height,
        string language
    )
    {
        using var game = Game.Start(player => player.Level(12).Coins(5000).Item("Wheat", 20), language);
        Screen.TakeShapeOf(width, height);
        var window = Found(game);
        game.Tap("RequestBoardMenuButton");
        Ask(game, window, count: 5);
        // Read right after asking, so that the later wait of this many seconds plus one surely
        // passes the end.
        var wait = TimeSpan.Parse(game.TextOf("NextRequestTimeText"), null).TotalSeconds;
        AssertCollectIsGrey(game, window, "clan.nothingGiven");

        using var friend = Second(game, "Shirin");
        var code = ClanManager.Instance.ClanInfo!.Code.Value;
        Assert.Equal(0d, friend.Peer.Call("Join_Clan", friend.Id, code)[0]);
        // The friend needs wheat of her own on the server before she can give one; she gives one
        // of the five asked for, which leaves the request unfilled.
        game.Server.Arrange(friend.Id, player => player.Item("Wheat", 5));
        Assert.Equal(0d, friend.Peer.Call("Donate_Request_In_Clan", friend.Id, code, game.PlayerId, 1u)[0]);
        window.RefreshClanData();
        game.Settle();
        Assert.Equal(UIText.Count(1, 5), Of<TextView>(OwnRow(game, window).Node, "FillBarAmountText").Text);
        AssertCollectIsGrey(game, window, "clan.notYet");
        var label = Of<TextView>(OwnRow(game, window).Node, "buttonText");
        Assert.True(label.OutlineColor.B > label.OutlineColor.G, $"{label.OutlineColor} on the blue button");
        game.Screenshot($"clan-own-request-waiting-{width}x{height}");

        // Counted just before collecting, so that the single wheat given is the whole difference
        // expected afterwards.
        var wheat = game.CountOf("Wheat");
        game.Wait(TimeSpan.FromSeconds(wait + 1));
        Assert.True(OwnRow(game, window).IsGivable);
        game.Screenshot($"clan-own-request-due-{width}x{height}");
        game.Tap(OwnRow(game, window).Node.FindDeep("DonateButton")!);
        game.Settle();
        Assert.Equal(wheat + 1, game.CountOf("Wheat"));
        Assert.DoesNotContain(window.RequestRows, row => row.Shown!.Value.Owner.Info.UUID.Value == game.PlayerId);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// Taps the grey button on purpose: it must still answer with the toast that gives the reason.
    /// The claim count covers the whole game so far, so this helper fits only before the first
    /// collection.
    /// </summary>
    private static void AssertCollectIsGrey(Game game, ClanWindow window, string why)
    {
        var own = OwnRow(game, window);
        Assert.False(own.IsGivable);
        game.Tap(own.Node.FindDeep("DonateButton")!);
        game.AssertToast(why);
        Assert.Equal(0, game.Requests.Count("Claim_Donated_Item"));
    }

    /// <summary>
    /// Finds the row afresh, since a refresh may rebuild the rows. It throws unless the player has
    /// exactly one request on the board.
    /// </summary>
    private static ClanRequestedItem OwnRow(Game game, ClanWindow window) =>
        window.RequestRows.Single(row => row.Shown!.Value.Owner.Info.UUID.Value == game.PlayerId);

    private static void Ask(Game game, ClanWindow window, uint count)
    {
        game.Tap("PreRequestButton");
        Choose(game, window, count);
    }

    /// <summary>
    /// Expects the picker to be open with nothing chosen, which is why the request button must be
    /// disabled at first. Choosing wheat sets the count to one, so a count of 5 takes four taps on
    /// the increase button. A count of zero would fail at the text check.
    /// </summary>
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

    /// <summary>
    /// Relies on the picker's cells standing in the same order as RequestableGoods, whose index for
    /// wheat is used. If wheat cannot be requested the index is -1 and the lookup throws.
    /// </summary>
    private static ClanRequestItem WheatCell(ClanWindow window) =>
        window.PickerCells[Array.FindIndex(window.RequestableGoods(), goods => goods.VGOID.ID == ScriptedClan.Wheat)];

    private static string CountOfWheat(ClanWindow window) => Of<TextView>(WheatCell(window).Node, "CountText").Text;
}
