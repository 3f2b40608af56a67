/*
 * Follows a sale at the player's stall from a second player's purchase to the toast, the event and
 * the mark above the stall. A test puts bread up for sale, closes the stall window, and lets a
 * MarketPeer buy by the stall's object ID and the offer's ID. The later tests hold, drop or refuse
 * the Get_Operation fetches that bring the news and acknowledge it, and listen for
 * VBEHAVIOR_INFORM_SELL to count how often the game acts on a sale. Offer IDs are read before
 * anything is sold, because both the purchases and the expected news are given in them.
 */
using MeadowHold.Tests.Market;
using MeadowHold.Tests.Production;
using Okaro.Data;
using Okaro.Engine;
using Okaro.Logic.CoreLogic;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;
using static MeadowHold.Tests.Market.StallScenes;
using VGOEvents = Okaro.Logic.VGOSystem.Events;

namespace MeadowHold.Tests.Commerce;

/// <summary>News of the stall for a player who is on the farm but not looking at it.</summary>
public sealed class StallNewsTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ASaleIsToldOnTheFarmAndMarksTheStallUntilItIsOpenedAlsoAfterARestart(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        var shop = PutUpBread(game);
        var offer = shop.Store!.Slots[0]!.ID.Value;
        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        // Bread that is merely on offer sets no mark, so the one awaited below can only come from
        // the sale.
        Assert.Empty(SaleMarks(game));

        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));
        buyer.Do("Buy_An_Offer", game.Object("Stall").ObjectID.Value, offer);
        game.AssertToast("stall.sold_to_news");
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the stall is marked");
        game.Screenshot("stall-sold-mark");

        // The process is killed rather than closed, so the mark must return without any help from
        // an orderly shutdown.
        game.Restart(kill: true);
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the mark is back after a restart");
        Open(game);
        Assert.Empty(SaleMarks(game));
        Assert.True(game.Shows("RSSSlotItemIsSold"));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The mark opens the stall, and once the stall has been opened for its sales, neither a visit nor a restart brings
    /// it back for them, though their coins still wait; the next sale marks it again.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheMarkOpensTheStallAndStaysGoneForTheSalesItWasOpenedFor(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));
        var shop = PutUpBread(game);
        SellBread(game);
        SellBread(game);
        // SellBread adds an offer to the one from PutUpBread each time, so the first three slots
        // are filled: one offer for each purchase below.
        var offers = shop.Store!.Slots.Take(3).Select(slot => slot!.ID.Value).ToArray();
        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        // The friendship gives NextFriendButton a farm to lead to later in the test.
        Befriend(game, buyer);
        var stall = game.Object("Stall").ObjectID.Value;

        buyer.Do("Buy_An_Offer", stall, offers[0]);
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the stall is marked");
        game.Tap(SaleMarks(game)[0]);
        game.WaitUntil(() => game.Shows("RSSSlotItemIsSold"), "the stall opened by its mark");
        // Looks for marks on the whole farm, not just at the stall, so a mark that had moved to
        // another object would fail here too.
        Assert.Empty(AllMarks(game));

        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        // Leaves for the friend's stall and comes home, which takes the player's own map away and
        // brings it back. The mark must not return with it, nor after the restart that follows.
        Open(game);
        game.Tap("NextFriendButton");
        game.WaitUntil(() => game.Shows<RoadSideShopWindow>() && !CurrentPlayer.IsOnOwnMap, "the friend's stall");
        game.Settle();
        game.Tap("RoadSideShopWindow/CloseButton");
        game.Wait(1.Seconds());
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => CurrentPlayer.IsOnOwnMap && MainMenuWindow.Instance.isOpen, "home again");
        game.Settle();
        Assert.Empty(AllMarks(game));
        game.Restart(kill: true);
        game.Settle();
        Assert.Empty(AllMarks(game));

        buyer.Do("Buy_An_Offer", stall, offers[1]);
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the next sale marks the stall");

        // A sale that comes while the stall stands at its sale form is seen when the form is left.
        game.Tap(SaleMarks(game)[0]);
        // Tapping the mark has opened the stall and cleared the second sale. With the form in
        // front, the third sale is not yet seen and so must set a mark, which goes when BackButton
        // returns to the slots.
        game.Tap("RSSSlotSellNewProduct");
        buyer.Do("Buy_An_Offer", stall, offers[2]);
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the sale behind the form marks the stall");
        game.Tap("AddItemForSellPanel/BackButton");
        game.Settle();
        Assert.Empty(AllMarks(game));
        game.AssertServerAgrees();
    }

    [Fact]
    public void NewsOfASaleThatIsLostOnTheLineComesWithTheNext()
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5));
        var shop = PutUpBread(game);
        SellBread(game);
        var offers = shop.Store!.Slots.Take(2).Select(slot => slot!.ID.Value).ToArray();
        game.Tap("RoadSideShopWindow/CloseButton");
        List<string> heard = [];
        // The event carries the ID of the sold offer, so the list can be compared directly with
        // the offers, order included.
        EventManager.AddListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, heard.Add);
        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));
        var stall = game.Object("Stall").ObjectID.Value;

        // The server answers the fetch that the sale calls for, and the line goes down before the answer arrives.
        game.Requests.Hold("Get_Operation");
        // The count is taken after the hold and before the purchase, so a rise means that the
        // sale's own fetch has been made and is being held.
        var fetches = game.Requests.Count("Get_Operation");
        buyer.Do("Buy_An_Offer", stall, offers[0]);
        game.WaitUntil(() => game.Requests.Count("Get_Operation") > fetches, "the fetch that the sale calls for");
        // The delay must be set before the release: the answer is then still on its way when the
        // link is cut. It is lifted afterwards so that the next connection runs at normal speed.
        game.Link.Latency = 0.5.Seconds();
        game.Requests.Release("Get_Operation");
        game.Link.Flush();
        game.CutLink();
        game.Link.Latency = null;

        // The cut closed every line to the server, the other buyer's as well.
        using var next = MarketPeer.Join(game, "Cleo", player => player.Level(5).Coins(500));
        next.Do("Buy_An_Offer", stall, offers[1]);
        game.WaitUntil(() => heard.Count >= 2, "news of both sales");
        Assert.Equal(offers, heard);
        // The wait above ends as soon as two pieces of news are in. Settling and comparing again
        // catches a repeat that arrives late.
        game.Settle();
        Assert.Equal(offers, heard);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void NewsActedOnJustBeforeTheGameEndedIsNotActedOnAgainAfterARestart(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        var shop = PutUpBread(game);
        var offer = shop.Store!.Slots[0]!.ID.Value;
        game.Tap("RoadSideShopWindow/CloseButton");
        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));

        // The fetch that the sale calls for is answered; the one that would say it was read never reaches the server.
        game.Requests.Hold("Get_Operation");
        var fetches = game.Requests.Count("Get_Operation");
        buyer.Do("Buy_An_Offer", game.Object("Stall").ObjectID.Value, offer);
        game.WaitUntil(() => game.Requests.Count("Get_Operation") > fetches, "the fetch that the sale calls for");
        // Ignoring must begin before the held fetch is released, since its answer prompts the next
        // fetch at once, and that one must already be lost.
        game.Requests.Ignore("Get_Operation");
        game.Requests.Release("Get_Operation");
        game.AssertToast("stall.sold_to_news");
        // The sale's fetch brings the count to fetches + 1, so only a second one, the
        // acknowledgement, exceeds it.
        game.WaitUntil(() => game.Requests.Count("Get_Operation") > fetches + 1, "the fetch that says it was read");

        game.Kill();
        game.Requests.Restore("Get_Operation");
        // Clears the recorded requests, so that the count and the arguments checked below belong
        // to the new run alone.
        game.Requests.Forget();
        game.Launch();
        List<string> heard = [];
        // Listens between launch and farm, before the first fetch of the loaded farm can bring any
        // news.
        EventManager.AddListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, heard.Add);
        game.ReachFarm();
        game.WaitUntil(() => game.Requests.Count("Get_Operation") > 0, "the fetch after the farm has loaded");
        game.Settle();
        game.Screenshot("stall-news-after-restart");

        Assert.Empty(heard);
        // The second argument of a fetch tells the server what has been read. It must not be zero
        // in any fetch of the new run, which shows that the game kept its place across the kill.
        Assert.All(
            game.Requests.Arguments("Get_Operation"),
            fetch => Assert.NotEqual(0L, Convert.ToInt64(fetch[1], null))
        );
        // The mark appears although no news was heard, so it rests on the unclaimed sale itself
        // and not on the event.
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the mark of the unclaimed sale");
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The fetch that says what was read is refused, as on a line whose login has gone: the news waits on the server,
    /// and the game, which acted on it, acts on it neither again then nor after a restart.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void NewsActedOnIsNotActedOnAgainAfterARefusedAcknowledgementNorAfterARestart(string language)
    {
        using var game = Game.Start(player => player.Level(5).Item("Bread", 5), language);
        var shop = PutUpBread(game);
        var offer = shop.Store!.Slots[0]!.ID.Value;
        game.Tap("RoadSideShopWindow/CloseButton");
        List<string> heard = [];
        EventManager.AddListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, heard.Add);
        using var buyer = MarketPeer.Join(game, "Brook", player => player.Level(5).Coins(500));

        // The fetch that the sale calls for is answered; every one after it is refused.
        game.Requests.Hold("Get_Operation");
        var fetches = game.Requests.Count("Get_Operation");
        buyer.Do("Buy_An_Offer", game.Object("Stall").ObjectID.Value, offer);
        game.WaitUntil(() => game.Requests.Count("Get_Operation") > fetches, "the fetch that the sale calls for");
        // Set before the release, so that the acknowledgement prompted by the held answer already
        // meets the refusal.
        game.Requests.Answer("Get_Operation", 1, (int)ErrorCodes.NotLoggedIn);
        game.Requests.Release("Get_Operation");
        game.AssertToast("stall.sold_to_news");
        game.WaitUntil(() => game.Requests.Count("Get_Operation") > fetches + 1, "the fetch that says it was read");
        game.Settle();
        Assert.Equal([offer], heard);

        game.Kill();
        game.Requests.Restore("Get_Operation");
        game.Requests.Forget();
        game.Launch();
        // Adds to the same list as before the kill: the single entry from the first run must still
        // be alone after the second.
        EventManager.AddListener<string>(VGOEvents.VBEHAVIOR_INFORM_SELL, heard.Add);
        game.ReachFarm();
        game.WaitUntil(() => game.Requests.Count("Get_Operation") > 0, "the fetch after the farm has loaded");
        game.Settle();
        game.Screenshot("stall-news-after-refusal");
        Assert.Equal([offer], heard);
        Assert.All(
            game.Requests.Arguments("Get_Operation"),
            fetch => Assert.NotEqual(0L, Convert.ToInt64(fetch[1], null))
        );
        game.WaitUntil(() => SaleMarks(game).Length == 1, "the mark of the unclaimed sale");
        game.AssertServerAgrees();
    }

    private static Node[] AllMarks(Game game) => [.. game.FindAll("AlarmButton")];

    /// <summary>
    /// Other objects can carry an AlarmButton too, so a mark counts only if the node two levels
    /// above it is the stall's own.
    /// </summary>
    private static Node[] SaleMarks(Game game) =>
        [.. game.FindAll("AlarmButton").Where(button => button.Parent!.Parent == game.Object("Stall").Node)];
}
