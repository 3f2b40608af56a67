/*
 * Plays friendships through on the server's own records, with no scripted replies: one test with a
 * computer neighbour who answers in time, one with three other players on their own connections.
 * Arrive starts a game that has neighbours and brings the player to the farm; Search then finds
 * somebody from there or from a visit. What the player does in the windows is mixed with calls
 * that the peers make directly, and the client must show the outcome of both. Both tests end with
 * a killed and restarted client, so the last checks rest on what was stored and not on what the
 * window remembered.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.GameManager;
using Okaro.Logic.UserSystem;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Social;

/// <summary>Friends among the living neighbours and other players, against the real server's friendships.</summary>
public sealed class NeighbourFriendsTests
{
    [Theory]
    [InlineData("en", "Aunt Parvin", "Dariush")]
    [InlineData("fa", "خاله پروین", "داریوش")]
    public void ANewFarmFindsItsNeighboursAsksOneAndTheyAccept(string language, string guide, string neighbour)
    {
        using var game = Arrive(language);
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        var guideCard = Assert.Single(game.FindAll("FriendListItem"));
        Assert.Equal(guide, TextIn(guideCard, "OwnerNameText"));
        Assert.False(guideCard.FindDeep("RemoveFriendButton")!.ActiveSelf);
        game.Screenshot("neighbours-friends");

        Search(game, neighbour);
        Assert.Equal(neighbour, game.TextOf("FriendSearchItem/OwnerNameText"));
        game.Tap("FriendSearchItem/MapOwnerItemPanel");
        game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen && game.Shows("MapOwnerPanel"));
        Assert.Equal(neighbour, game.TextOf("OwnerNameText"));
        // The name panel could show without the farm behind it, so the visit must also have put
        // fields on the map.
        Assert.NotEmpty(game.Objects("Field"));
        game.Tap("AddOwnerButton");
        game.Wait(1.Seconds());
        // Once asked, the neighbour can't be asked again from the same visit.
        Assert.False(game.Find("AddOwnerButton").Get<Button>()!.Interactable);
        game.Screenshot("neighbours-visit");

        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        // The neighbour doesn't accept at once. Two hours of game time pass, after which the list
        // holds two cards, the guide and the neighbour.
        game.Wait(2.Hours());
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        Assert.Equal(2, game.FindAll("FriendListItem").Count);

        // The guide's remove button is inactive, so the first one found belongs to the neighbour.
        // That the guide is the friend left after the restart bears this out.
        game.Tap(game.FindAll("FriendListItem/RemoveFriendButton")[0]);
        game.Screenshot("friends-remove");
        game.Tap("ConfirmRemoveFriendButton");
        game.Wait(1.Seconds());
        Assert.Single(game.FindAll("FriendListItem"));
        game.Restart(kill: true);
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        Assert.Equal(guide, TextIn(Assert.Single(game.FindAll("FriendListItem")), "OwnerNameText"));
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TwoPlayersFindEachOtherByCodeAndVisitAndAnswerRequests(string language)
    {
        using var game = Arrive(language);
        var (b, bPeer) = Player(game, "Bahar");
        var (c, cPeer) = Player(game, "Cyrus");
        var (d, dPeer) = Player(game, "Dana");
        using (bPeer)
        using (cPeer)
        using (dPeer)
        {
            // Players are searched by the code made from their id, not by name, so the search text
            // differs from the name that the card shows.
            Search(game, UserInfoBase.GenerateID(b));
            Assert.Equal("Bahar", game.TextOf("FriendSearchItem/OwnerNameText"));
            game.Tap("FriendSearchItem/MapOwnerItemPanel");
            game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen && game.Shows("MapOwnerPanel"));
            game.Tap("AddOwnerButton");
            game.Wait(1.Seconds());
            // Bahar accepts and Cyrus asks while the player is still on Bahar's farm, so the list
            // opened next must already know of both.
            bPeer.Call("Response_Friend_Request", b, game.PlayerId, true);
            cPeer.Call("Add_Friend", c, game.PlayerId);

            game.Tap("WatchOtherMapWindow/Friends_Button");
            game.Wait(1.Seconds());
            // The first card is the guide, who is skipped to leave the friends made here.
            Assert.Equal(["Bahar"], Names(game, "FriendListItem", "OwnerNameText").Skip(1));
            game.Tap("RequestsButton");
            Assert.Equal(["Cyrus"], Names(game, "AddFriendItem", "UserNameText"));
            game.Tap("AcceptRequestButton");
            game.Wait(1.Seconds());
            Assert.Empty(game.FindAll("AddFriendItem"));

            game.Tap("FriendsButton");
            // The cards are the guide, Bahar and Cyrus in that order, so index 2 is Cyrus,
            // accepted a moment ago.
            game.Tap(game.FindAll("FriendListItem/MapOwnerItemPanel")[2]);
            game.WaitUntil(() => game.TextOf("OwnerNameText") == "Cyrus" && WatchOtherMapWindow.Instance.isOpen);
            // The visited map must hold as many objects as the server has for Cyrus, which would
            // fail if things from the farm before were left on it.
            Assert.Equal(game.Server.Inspect(c).Objects.Count, Okaro.Logic.MapSystem.MapLoader.Instance.OnMap.Count);
            game.Tap("ExitFriendMapButton");
            game.WaitUntil(() => GameController.CurrentState == GameControllerBase.States.WatchSelf);

            Search(game, UserInfoBase.GenerateID(d));
            game.Tap("FriendSearchItem/MapOwnerItemPanel");
            game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen && game.Shows("MapOwnerPanel"));
            game.Tap("AddOwnerButton");
            game.Wait(1.Seconds());
            game.Tap("WatchOtherMapWindow/Friends_Button");
            game.Tap("PendingsButton");
            // Bahar was asked too but has accepted, so Dana's request is the one still pending.
            Assert.Equal(["Dana"], Names(game, "AddFriendItem", "UserNameText"));
            game.Screenshot("friends-sent");
            // On this tab the ignore button withdraws the player's own request.
            game.Tap("IgnoreRequestButton");
            game.Wait(1.Seconds());
            Assert.Empty(game.FindAll("AddFriendItem"));
            game.Tap("FriendListWindow/CloseButton");
            game.Tap("ExitFriendMapButton");
            game.WaitUntil(() => GameController.CurrentState == GameControllerBase.States.WatchSelf);
        }
        game.Restart(kill: true);
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        // The guide, Bahar and Cyrus remain; Dana's withdrawn request must not come back with the
        // restart.
        Assert.Equal(3, game.FindAll("FriendListItem").Count);
        game.Tap("PendingsButton");
        Assert.Empty(game.FindAll("AddFriendItem"));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The level is set before the launch, so the client loads it with the rest of the player and
    /// needs no later update. The caller disposes the game.
    /// </summary>
    private static Game Arrive(string language)
    {
        var game = new Game(language, neighbours: true);
        game.Server.Arrange(game.PlayerId, player => player.Level(6));
        game.Launch();
        game.ReachFarm();
        game.Wait(1.Seconds());
        return game;
    }

    /// <summary>
    /// Registers a player and logs them in with the same name as device. The connection stays open
    /// for later calls in that player's name, and the caller must dispose it.
    /// </summary>
    private static (string Id, WirePeer Peer) Player(Game game, string name)
    {
        var id = game.Server.Register(name);
        game.Server.Arrange(id, player => player.Name(name).Level(7));
        var peer = WirePeer.Connect(game.Port);
        peer.Call("Authenticate_User", name, 0, 6, 524338u, 0, 0, 0u);
        return (id, peer);
    }

    /// <summary>
    /// The button is tapped only if the window is closed, so a search can start from the farm or
    /// with the list already open. The text goes in as given, a name or a code.
    /// </summary>
    private static void Search(Game game, string text)
    {
        if (!game.Shows("FriendListWindow"))
            game.Tap("Friends_Button");
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", text);
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
    }

    private static string TextIn(Node card, string child) => card.FindDeep(child)!.Get<TextView>()!.Text;

    /// <summary>
    /// Keeps the order of the cards on screen, so the comparisons above check the order as well as
    /// the names.
    /// </summary>
    private static string[] Names(Game game, string cards, string child) =>
        [.. game.FindAll(cards).Select(card => TextIn(card, child))];
}
