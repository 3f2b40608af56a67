/*
 * Runs a game client against a test server and drives the friends window by taps, typing and
 * waits, then checks what the screen shows and which requests went out. Some tests script the
 * replies to Get_Friendship_Data and Search_User, so the list can hold friendships that the
 * server's own records lack. Others put real friendships and requests on the server through a
 * ledger or a second connection. Register must come first for any farmer a test names, since the
 * ids it returns go into the scripted replies, the logins and the visits. Register, Friendships
 * and Farmer are internal, so other tests of this assembly can build the same scenes.
 */
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.GameManager;
using Okaro.Server.Tests;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.Extensions;

namespace MeadowHold.Tests.Social;

/// <summary>The friend list, over friendships that the server is scripted to hold.</summary>
public sealed class FriendListTests
{
    /// <summary>
    /// Follows one long path: list, requests, search, visit, search from the visited farm, second
    /// visit, and home. Each step starts from the window that the last one left open, so the order
    /// of taps can't be changed freely.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheGuideComesFirstWithoutRemovalAndASearchLeadsToAFarm(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        var guide = Register(game, "Aunt Rosa");
        // The name holds markup and is far too long for a card, so one friend tests both the
        // escaping and the cutting of names.
        var friend = Register(game, "<b>Mahsaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa</b>");
        var stranger = Register(game, "Bahram");
        // The guide and the friend are 2/2 and get friend cards. The stranger is 0/1, a request to
        // the player, so he is missing from the two cards and makes the badge read 1.
        game.Requests.Answer("Get_Friendship_Data", 0, Friendships((guide, 2, 2), (friend, 2, 2), (stranger, 0, 1)));
        game.Requests.Answer("Search_User", 0, Users(stranger));

        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        var cards = game.FindAll("FriendListItem");
        Assert.Equal(2, cards.Count);
        Assert.False(Shown(cards[0], "RemoveFriendButton"));
        Assert.True(Shown(cards[1], "RemoveFriendButton"));
        Assert.Equal(UIText.Count(2, 30), game.TextOf("CounterValueText"));
        var cut = cards[1].FindDeep("OwnerNameText")!.Get<TextView>()!;
        // A word joiner stands after the first bracket, so the tag is shown as letters and not
        // obeyed. The three dots replace the rest of the name, closing tag included.
        Assert.Matches("^<\u2060b>Mahsaa+\\.\\.\\.$", cut.Text);
        Assert.False(cut.Overflows);
        game.Screenshot("friends");

        Assert.Equal(UIText.Number(1), game.TextOf("RequestsBadgeText"));
        Assert.True(game.Shows("RequestsBadge"));
        game.Tap("RequestsButton");
        Assert.Single(game.FindAll("AddFriendItem"));
        Assert.True(game.Shows("AcceptRequestButton") && game.Shows("IgnoreRequestButton"));

        game.Tap("AddFriendButton");
        // The blanks at both ends are dropped before sending, while the one inside stays: the
        // request carries "Bah ram". The scripted reply names Bahram whatever the text is, so the
        // inner blank doesn't spoil the search.
        game.Type("SearchFriendInputField", "  Bah ram\t");
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        Assert.Equal("Bah ram", game.Requests.Arguments("Search_User")[^1][0]);
        Assert.Equal("Bahram", game.TextOf("FriendSearchItem/OwnerNameText"));
        game.Screenshot("friends-search");

        game.Tap("FriendSearchItem/MapOwnerItemPanel");
        game.WaitUntil(() => WatchOtherMapWindow.Instance.isOpen);
        game.WaitUntil(() => game.Shows("MapOwnerPanel"));
        Assert.Equal("Bahram", game.TextOf("OwnerNameText"));
        // Bahram's 0/1 entry means that a request between the two is already open, and the visit's
        // add button can't be pressed for him.
        Assert.False(game.Find("AddOwnerButton").Get<Button>()!.Interactable);

        game.Tap("WatchOtherMapWindow/Friends_Button");
        game.Wait(1.Seconds());
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", "Bahram");
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        // The search is made from Bahram's own farm, so his card must not lead there again.
        Assert.False(game.Find("FriendSearchItem/MapOwnerItemPanel").Get<Button>()!.Interactable);
        game.Tap("FriendsButton");
        // Index 0 is the guide, who stands first in the list.
        game.Tap(game.FindAll("FriendListItem/MapOwnerItemPanel")[0]);
        // The wait asks for the name as well as the open window, because the visit to Bahram had
        // the same window open and its state alone could be true too early.
        game.WaitUntil(() => game.TextOf("OwnerNameText") == "Aunt Rosa" && WatchOtherMapWindow.Instance.isOpen);
        // Unlike the stranger, whose button is there but dead, an existing friend has no add
        // button showing.
        Assert.False(game.Shows("AddOwnerButton"));

        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        Assert.Equal(GameControllerBase.States.WatchSelf, GameController.CurrentState);
        game.Restart(kill: true);
        game.AssertServerAgrees();
    }

    // A blank, and a search that finds only the player, say so rather than leave the list empty without a word; one's
    // own code is told for what it is.
    [Theory]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    [InlineData("en", 2560, 1080)]
    [InlineData("fa", 2560, 1080)]
    public void ASearchThatFindsNobodySaysSo(string language, int width, int height)
    {
        using var game = Game.Start(player => player.Level(6), language);
        Screen.TakeShapeOf(width, height);
        var (guide, asker) = (Register(game, "Aunt Parvin"), Register(game, "Bahram"));
        game.Requests.Answer("Get_Friendship_Data", 0, Friendships((guide, 2, 2), (asker, 0, 1)));
        // The reply holds the player alone, so whatever is sent to the server, the result has
        // nobody left to show once the player is taken out.
        game.Requests.Answer("Search_User", 0, Users(new Farmer(game.PlayerId, "Me")));
        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        Assert.Equal("Aunt Parvin", game.TextOf("FriendListItem/OwnerNameText"));
        Assert.Equal(UIText.Number(1), game.TextOf("RequestsBadgeText"));
        game.Screenshot($"friends-{width}x{height}");
        game.Tap("AddFriendButton");
        game.Type("SearchFriendInputField", " \t ");
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        // Blanks and a tab leave nothing to search for, so the window answers by itself and no
        // request is sent.
        Assert.Empty(game.Requests.Arguments("Search_User"));
        Assert.Equal(UIText.Of("friends.search.none"), game.TextOf("FriendsNotFind"));
        Assert.True(game.Shows("FriendsNotFind"));
        game.Screenshot($"friends-search-blank-{width}x{height}");

        game.Type("SearchFriendInputField", "Me");
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        // This search did go out, once. The missing card therefore comes from leaving the player
        // out of the reply, not from skipping the request as with the blank.
        Assert.Single(game.Requests.Arguments("Search_User"));
        Assert.Empty(game.FindAll("FriendSearchItem"));
        Assert.True(game.Shows("FriendsNotFind"));

        // The field is emptied so that it holds the code alone, whatever the earlier searches left
        // in it.
        game.Find("SearchFriendInputField").Get<InputField>()!.Text = "";
        // The code is typed in lower case and must still be known as the player's own, which
        // brings the own_code message in place of the plain "none".
        game.Type(
            "SearchFriendInputField",
            Okaro.Logic.UserSystem.UserManager.Instance.User.Info.Code!.ToLowerInvariant()
        );
        game.Tap("SearchButton");
        game.Wait(1.Seconds());
        Assert.Empty(game.FindAll("FriendSearchItem"));
        Assert.Equal(UIText.Of("friends.search.own_code"), game.TextOf("FriendsNotFind"));
        Assert.False(game.Find("FriendsNotFind").Get<TextView>()!.Overflows);
        game.Screenshot($"friends-search-own-code-{width}x{height}");
    }

    /// <summary>A tab without a card says so, rather than stand empty as if still loading, until a card comes.</summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void AnEmptyTabSaysSoUntilACardComes(int width, int height, string language)
    {
        // The friendships aren't scripted here: the tabs are empty because the server holds none,
        // and the request that comes later is a real one.
        using var game = WithTheListOpen(width, height, language);
        AssertSays(game, "friends.none");
        game.Screenshot($"friends-none-{width}x{height}");
        game.Tap("PendingsButton");
        AssertSays(game, "friends.pendings.none");
        game.Tap("RequestsButton");
        AssertSays(game, "friends.requests.none");

        // The peer is declared after the game, so it is disposed first, while the server it is
        // connected to still runs.
        using var asker = Market.MarketPeer.Join(game, "Mahsa", player => player.Level(7));
        asker.Do("Add_Friend", game.PlayerId);
        // The requests tab is already open and nothing is tapped, so the card has to arrive by
        // itself and take the message away.
        game.WaitUntil(() => game.FindAll("AddFriendItem").Count == 1, "the request");
        Assert.False(game.Shows("FriendsNotFind"));
        game.Screenshot($"friends-first-request-{width}x{height}");
    }

    /// <summary>The close button keeps clear of the tabs and the counter, which keep clear of each other.</summary>
    [Theory]
    [MemberData(nameof(Interface.WholeWindowTests.EndsOfTheRange), MemberType = typeof(Interface.WholeWindowTests))]
    public void NothingInTheHeaderLiesUnderTheCloseButton(int width, int height, string language)
    {
        using var game = WithTheListOpen(width, height, language);
        game.Screenshot($"friends-header-{width}x{height}");

        string[] pieces =
        [
            "CloseButton",
            "FriendsButton",
            "AddFriendButton",
            "RequestsButton",
            "PendingsButton",
            "Counter",
        ];
        // The names are the dictionary's keys, so a piece listed twice would throw here. The
        // window's name in the path keeps the search to this window, as other windows can have a
        // button of the same name.
        var rects = pieces.ToDictionary(
            piece => piece,
            piece => Canvas.ScreenRectOf(game.Find($"FriendListWindow/{piece}"))
        );
        // Each piece is compared only with those after it, so a pair is tested once and never a
        // piece with itself. Six pieces give 5 + 4 + 3 + 2 + 1 = 15 pairs. Both rectangles go into
        // the text, so a failure lists each clash with its place.
        string[] overlapping =
        [
            .. from one in pieces
            from other in pieces.SkipWhile(piece => piece != one).Skip(1)
            where rects[one].Overlaps(rects[other])
            select $"{one} at {rects[one]} and {other} at {rects[other]}",
        ];
        Assert.True(overlapping.Length == 0, string.Join('\n', overlapping));
    }

    [Fact]
    public void AnsweringARequestDisablesItsButtonsUntilTheRefusalComes()
    {
        using var game = Game.Start(player => player.Level(6));
        var asker = Register(game, "Old Tom");
        var asked = Register(game, "Nasrin");
        // Old Tom has asked the player (0/1) and the player has asked Nasrin (1/0). Only this
        // reply is scripted: the server itself knows of neither request, so it has nothing to
        // answer when the buttons are tapped.
        game.Requests.Answer("Get_Friendship_Data", 0, Friendships((asker, 0, 1), (asked, 1, 0)));

        game.Tap("Friends_Button");
        game.Tap("PendingsButton");
        // A request the player sent can be withdrawn but not accepted, so its card offers one
        // button.
        Assert.False(game.Shows("AcceptRequestButton"));
        // The record of requests is cleared so that index 0 below is the withdrawal and index 1
        // the acceptance.
        game.Requests.Forget();
        game.Tap("IgnoreRequestButton");
        game.Wait(1.Seconds());
        // The first id is the player who was asked, the second the one who asked, and the flag
        // tells acceptance. A withdrawal is thus sent as a refusal in Nasrin's name; the
        // acceptance below has the player's id first.
        Assert.Equal([asked.Id, game.PlayerId, false], game.Requests.Arguments("Response_Friend_Request")[0]);
        // The card is still there after the answer, and its button can be pressed again, so a
        // failed try doesn't leave it dead.
        Assert.True(game.Find("IgnoreRequestButton").Get<Button>()!.Interactable);

        game.Tap("RequestsButton");
        game.Tap("AcceptRequestButton");
        game.Wait(1.Seconds());
        Assert.Equal([game.PlayerId, asker.Id, true], game.Requests.Arguments("Response_Friend_Request")[1]);
        game.Tap("FriendListWindow/CloseButton");
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void StrangersRequestsLeaveRoomToAskAndToAcceptAFriend(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        var (friend, neighbour) = (Register(game, "Nasrin"), Register(game, "Bahram"));
        new Okaro.Server.WorldLedger(() => game.Server).Befriend(Register(game, "Old Tom"), game.PlayerId);

        // Of all who asked, the oldest two go; the friend, who asked next, is left the oldest.
        Ask(game, Register(game, "Stranger 0"));
        Ask(game, Register(game, "Stranger 1"));
        // The clock moves before and after the friend's request, so its time lies strictly between
        // the first two strangers and the rest. With equal times, which request is the oldest
        // would not be settled.
        game.Clock.Advance(1);
        Ask(game, friend);
        game.Clock.Advance(1);
        // Numbers 2 to 30 make 29 strangers. With the first two and the friend that is 32
        // requests, of which 30 are kept, as the badge shows below.
        for (var stranger = 2; stranger < 31; stranger++)
            Ask(game, Register(game, $"Stranger {stranger}"));

        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Number(30), game.TextOf("RequestsBadgeText"));
        game.Tap("RequestsButton");
        var first = game.FindAll("AddFriendItem")[0];
        Assert.Equal("Nasrin", first.FindDeep("UserNameText")!.Get<TextView>()!.Text);
        game.Tap(first.FindDeep("AcceptRequestButton")!);
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Number(29), game.TextOf("RequestsBadgeText"));
        game.Screenshot("friends-strangers-accepted");
        // The search needs the friend list open, which it still is after the acceptance.
        RequestNewsTests.VisitFound(game, "Bahram");
        Assert.Equal("Bahram", game.TextOf("OwnerNameText"));
        game.Tap("AddOwnerButton");
        game.Wait(1.Seconds());

        var partners = Okaro.Logic.UserSystem.PartnersManager.Instance;
        Assert.True(partners.IsFriend(new(friend.Id)));
        // The request to Bahram is the one pending, even though 29 strangers still wait for an
        // answer: requests received don't use up the room for requests sent.
        Assert.Equal([neighbour.Id], partners.PendingRequests!.Select(request => request.UserInfo.UUID.Value));
        Assert.Equal(29, partners.FriendRequests!.Length);
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        game.AssertServerAgrees();
    }

    // The window counts against the server's own limit: at it, it sends no request that the server would refuse.
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AtTheServersLimitTheWindowSendsNoRequest(string language)
    {
        using var game = Game.Start(player => player.Level(6), language);
        var partners = Okaro.Logic.UserSystem.PartnersManager.Instance;
        // The count read below means nothing until the friendships have loaded, so the test waits
        // for them first.
        game.WaitUntil(() => partners.Friends is not null);
        var ledger = new Okaro.Server.WorldLedger(() => game.Server);
        // The loop starts from the count the client already has, so it ends exactly at the limit.
        // With a limit of 30 and none so far, it adds friends 0 to 29.
        for (var friend = partners.CurrentFriendShipCount; friend < GameLogic.FriendLimit; friend++)
            ledger.Befriend(Register(game, $"Friend {friend}"), game.PlayerId);
        // Bahram is registered outside the loop and so is no friend, which leaves the limit as the
        // reason for holding the request back.
        Register(game, "Bahram");

        game.Tap("Friends_Button");
        game.Wait(1.Seconds());
        var limit = GameLogic.FriendLimit;
        Assert.Equal(UIText.Count(limit, limit), game.TextOf("CounterValueText"));
        RequestNewsTests.VisitFound(game, "Bahram");
        // Earlier requests are forgotten, so the empty record below speaks for this tap alone.
        game.Requests.Forget();
        game.Tap("AddOwnerButton");
        game.Wait(0.5.Seconds());
        game.Screenshot("friends-at-the-limit");
        Assert.Empty(game.Requests.Arguments("Add_Friend"));
        Assert.NotNull(game.Label(UIText.Of("visit.friend_limit")));
        game.Tap("ExitFriendMapButton");
        game.WaitUntil(() => MainMenuWindow.Instance.isOpen);
        game.AssertServerAgrees();
    }

    /// <summary>The other player asks the game's player for friendship, over a line of their own.</summary>
    private static void Ask(Game game, Farmer asker)
    {
        // The connection lasts for this one request and is closed on return, so the asker is no
        // longer connected when the player reads it.
        using var peer = WirePeer.Connect(game.Port);
        LogIn(peer, asker.Name);
        Assert.Equal(0d, peer.Call("Add_Friend", asker.Id, game.PlayerId)[0]);
    }

    /// <summary>
    /// The name passed to Register serves as the device here, so a farmer has to be registered
    /// before logging in. A first element other than 0 fails the test at once, before a later step
    /// can fail for a less clear reason.
    /// </summary>
    private static void LogIn(WirePeer peer, string device) =>
        Assert.Equal(0d, peer.Call("Authenticate_User", device, 0, 6, 524338u, 0, 0, 0u)[0]);

    /// <summary>A player of level 6 without friends, on a screen of that shape, with the friend list open.</summary>
    private static Game WithTheListOpen(int width, int height, string language)
    {
        // The caller owns the returned game and disposes it. If a step fails before the return,
        // the caller has nothing to dispose yet, so the catch does it and passes the failure on.
        var game = Game.Start(player => player.Level(6), language);
        try
        {
            Screen.TakeShapeOf(width, height);
            game.Tap("Friends_Button");
            game.Wait(1.Seconds());
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The message has to be visible, be the one for this tab, and fit its box. The test data runs
    /// this at several screen shapes and languages, where a long text could spill over.
    /// </summary>
    private static void AssertSays(Game game, string key)
    {
        Assert.True(game.Shows("FriendsNotFind"));
        Assert.Equal(UIText.Of(key), game.TextOf("FriendsNotFind"));
        Assert.False(game.Find("FriendsNotFind").Get<TextView>()!.Overflows);
    }

    /// <summary>
    /// A child that is missing counts as not shown, as does one that is active itself but lies
    /// under an inactive parent.
    /// </summary>
    private static bool Shown(Node card, string child) => card.FindDeep(child) is { ActiveInHierarchy: true };

    /// <summary>
    /// The server gets a real account, so the farmer can be visited as well as listed. Level 9 is
    /// the same level that Json writes into the scripted replies.
    /// </summary>
    internal static Farmer Register(Game game, string name)
    {
        var id = game.Server.Register(name);
        game.Server.Arrange(id, player => player.Name(name).Level(9));
        return new(id, name);
    }

    /// <summary>
    /// Builds the reply to Get_Friendship_Data. MS is the player's side and OS the other's: 2/2
    /// makes a friend, 0/1 a request to the player, 1/0 a request from the player.
    /// </summary>
    internal static string Friendships(params (Farmer Farmer, int Mine, int Theirs)[] entries) =>
        List(entries.Select(entry => entry.Farmer.Json($",\"MS\":{entry.Mine},\"OS\":{entry.Theirs}")));

    private static string Users(params Farmer[] farmers) => List(farmers.Select(farmer => farmer.Json("")));

    /// <summary>
    /// Joins finished JSON objects into the UL array; without entries the result is still valid,
    /// with an empty array.
    /// </summary>
    private static string List(IEnumerable<string> entries) => "{\"UL\":[" + string.Join(',', entries) + "]}";

    internal sealed record Farmer(string Id, string Name)
    {
        /// <summary>
        /// Lets a Farmer stand where an id is wanted, as in the calls to Befriend.
        /// </summary>
        public static implicit operator string(Farmer farmer) => farmer.Id;

        /// <summary>
        /// The name goes through the serializer, which quotes and escapes it, so brackets or quotes
        /// in a name can't break the reply. The id is written as it is. The extra text follows the
        /// last field directly, so it must be empty or begin with a comma.
        /// </summary>
        public string Json(string more) =>
            $"{{\"UUID\":\"{Id}\",\"UN\":{System.Text.Json.JsonSerializer.Serialize(Name)},\"L\":9,\"AI\":2{more}}}";
    }
}
