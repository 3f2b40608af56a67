/*
 * Drives a running game client through a visit to another player's farm and checks where it ends.
 * A scenario starts a game against the test server, gives it someone to visit (a donor of the
 * running event, a made-up search result or a joined peer) and then taps its way there as a player
 * would. Donor must run before OpenDonorCard, because the card that the latter taps exists once
 * the donation has been made. Faults are put in through game.Requests and game.Link, and the
 * scenarios end by comparing the client with the server or by checking the friendship itself.
 */
using MeadowHold.Tests.Market;
using MeadowHold.Tests.Production;
using Okaro.Common;
using Okaro.Data;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Logic.UserSystem;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Social;

/// <summary>Going to another farm and back, from a donor's card of the running event.</summary>
public sealed class VisitTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void ADonorsFarmShowsItsOwnerAndTheExitLeadsHomeWithNothingChanged(string language)
    {
        using var game = Game.Start(player => player.Level(6).Item("Wheat", 5), language);
        // The name carries markup on purpose, so that the check of the owner's label below also
        // shows what becomes of tags in a player's name.
        var donor = Donor(game, "<b>Mahsa</b>");
        // Taken after the donation has been arranged, so that the count compared at the end covers
        // the visit alone.
        var before = game.Saved;

        OpenDonorCard(game);
        game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen);
        game.WaitUntil(() => game.Shows("MapOwnerPanel"));
        Assert.Equal(GameControllerBase.States.WatchOther, GameController.CurrentState);
        Assert.Equal(donor, MapLoader.Instance.CurrentLoaded.Value);
        // A word joiner, which has no width, follows each "<" of the name, so the label shows the
        // tags as plain characters instead of turning the name bold.
        Assert.Equal("<\u2060b>Mahsa<\u2060/b>", game.TextOf("OwnerNameText"));
        Assert.True(game.Shows("AddOwnerButton"));
        Assert.False(MainMenuWindow.Instance.isOpen);
        game.Screenshot("visit");

        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => GameController.CurrentState == GameControllerBase.States.WatchSelf);
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        Assert.False(WatchOtherMapWindow.Instance.isOpen);
        // The visitor began with 5 wheat and the donor with 40, so a mix-up of the two stores
        // would show here.
        Assert.Equal(5u, game.CountOf("Wheat"));
        // Killing the client and starting it again makes the comparison rest on what was kept, not
        // on what the old process still held in memory.
        game.Restart(kill: true);
        Assert.Equal(before.Objects.Count, game.Saved.Objects.Count);
        game.AssertServerAgrees();
    }

    [Fact]
    public void AVisitToAnUnknownPlayerEndsAtHomeWithANotice()
    {
        using var game = Game.Start(player => player.Level(6));
        // The search is answered by hand with an id that this test has registered nowhere, so the
        // client gets as far as a card to tap and fails when it asks for the farm.
        game.Requests.Answer(
            "Search_User",
            0,
            """{"UL":[{"UUID":"4a4f4b45-0000-0000-0000-000000000000","UN":"Ghost"}]}"""
        );
        game.Tap("Friends_Button");
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", "Ghost");
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        game.Tap("FriendSearchItem/MapOwnerItemPanel");

        game.AssertToast("visit.failed");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        Assert.Equal(GameControllerBase.States.WatchSelf, GameController.CurrentState);
        // The failure is told by a toast alone; the window for a map that failed to load must stay
        // away, since the player's own farm is there to return to.
        Assert.False(game.Shows("MapLoadFailedWindow"));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFarmThatDoesNotComeEndsAtHomeWithANotice(bool timesOut)
    {
        using var game = Game.Start(player => player.Level(6));
        Donor(game, "Old Tom");
        // Two ways to fail: the request is left without an answer and has to time out, or it is
        // answered at once with status 1 and no map.
        if (timesOut)
            game.Requests.Ignore("Get_Map_Data");
        else
            game.Requests.Answer("Get_Map_Data", 1);

        // Clears the tally, so that the loop below counts the map requests of the visit and not
        // those of the start.
        game.Requests.Forget();
        OpenDonorCard(game);
        // Runs for attempt 1 and 2, waiting for a count above 1 and then above 2, so it ends once
        // the map has been asked for three times.
        for (var attempt = 1; attempt < 3; attempt++)
        {
            // An unanswered request has to run out before the next one goes, so two minutes of
            // game time are spent before the count is looked at.
            if (timesOut)
                game.Wait(2.Minutes());
            game.WaitUntil(() => game.Requests.Count("Get_Map_Data") > attempt);
        }
        // The third request has already been sent and stays failed; this serves the later ones,
        // without which the restart at the end could not load the farm.
        game.Requests.Restore("Get_Map_Data");

        // The last attempt waits out its hundred seconds, and the notice shows only for a moment after.
        if (timesOut)
            game.Wait(95.Seconds());

        game.AssertToast("visit.failed");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        Assert.Equal(GameControllerBase.States.WatchSelf, GameController.CurrentState);
        Assert.False(LoadingWindow.Instance.Node.ActiveSelf || WatchOtherMapWindow.Instance.isOpen);
        Assert.False(game.Shows("MapLoadFailedWindow"));
        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The owner accepts the player's request while the line is dead and the server is then killed, so that no news of it
    /// comes: the HUD over her farm learns it from the server once the line is back.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AnAcceptanceThatTheServerKeptThroughAKillReachesTheHudOverHerFarm(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        using var farmer = MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        CommentTests.Visit(game, farmer.Id, "Mahsa");
        game.Tap("AddOwnerButton");
        game.Wait(1.Seconds());
        // The request is now pending: the button is still there but takes no second tap. It goes
        // away later, when the friendship is known.
        Assert.False(game.Find("AddOwnerButton").Get<Button>()!.Interactable);

        // The line has to stall before the farmer accepts, or the client would hear of it directly
        // and the test would prove nothing about the server's memory.
        game.Link.IsStalled = true;
        Assert.Equal(0d, farmer.Call("Response_Friend_Request", game.PlayerId, true)[0]);
        game.ReplaceServer();
        game.StartServer();
        // The old connection is cut while still stalled, so the client has to connect anew and
        // learn the friendship from the restarted server.
        game.CutLink();
        game.Link.IsStalled = false;
        game.WaitUntil(() => ServerInfo.Instance.IsConnectionAvaialable, "the line");
        game.WaitUntil(() => !game.Shows("AddOwnerButton"), "the friendship on the HUD");
        // The visit must have outlasted the lost line: the HUD changes in place, without a trip
        // home.
        Assert.True(WatchOtherMapWindow.Instance.isOpen);
        Assert.True(PartnersManager.Instance.IsFriend(new UUID(farmer.Id)));
        game.Screenshot("visit-a-friend-after-a-kill");
    }

    /// <summary>
    /// Registers a player with 40 wheat, has them give all of it to the running event over a
    /// connection of their own, and returns their id. The event's id is read from the client's open
    /// event window, so that window must be opened before the donation and is closed again
    /// afterwards. The donor's connection ends with the method; the visit needs no donor online.
    /// </summary>
    private static string Donor(Game game, string name)
    {
        var id = game.Server.Register(name);
        game.Server.Arrange(id, player => player.Name(name).Item("Wheat", 40));
        using var peer = WirePeer.Connect(game.Port);
        peer.Call("Authenticate_User", name, 0, 6, 524338u, 0, 0, 0u);
        game.Wait(1.Seconds());
        game.Tap("Events_Button");
        game.Tap(game.FindAll("OpenEventButton")[0]);
        peer.Call("Donate_In_Global_Mission", id, DonationEventWindow.Instance.eventData!.ID, 40u);
        game.Tap("DonationEventWindow/CloseButton");
        return id;
    }

    /// <summary>
    /// Goes from the farm view to the event's global tab and taps the first donor listed. The waits
    /// give the donation and then the list time to arrive.
    /// </summary>
    private static void OpenDonorCard(Game game)
    {
        game.Wait(1.Seconds());
        game.Tap("Events_Button");
        game.Tap(game.FindAll("OpenEventButton")[0]);
        game.Tap("GlobalTab");
        game.Wait(1.Seconds());
        game.Tap(game.FindAll("DonatorItem")[0]);
    }
}
