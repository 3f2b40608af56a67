/*
 * Checks friendships over the wire: asking, accepting, refusing, withdrawing, removing, the limits
 * on both sides, and the search that finds people. Links reads a player's list as id, own state
 * and other side's state, where (2, 2) is a friendship, (1, 0) a request sent and (0, 1) a request
 * received. The guide stands in each new player's list and takes one place of the limit. Link
 * fills lists directly through the store, and a Restart in a test shows that the state was saved
 * and not just held in memory.
 */
using System.Text.Json.Nodes;
using Okaro.Server.Friends;
using Okaro.Server.Neighbours;
using static Okaro.Logic.CoreLogic.ErrorCodes;

namespace Okaro.Server.Tests;

public class FriendTests() : ServerTest(neighbours: true)
{
    /// <summary>
    /// Written out rather than read from the server, so that a changed limit fails the tests. The
    /// guide counts towards it.
    /// </summary>
    private const int Limit = 30;
    private const double Slot = NeighbourEngine.SlotSeconds;

    private string GuideId => Service.World.Neighbourhood.Guide!.PlayerId;

    [Fact]
    public void ANewPlayerHasTheGuideFirstAndCannotRemoveThem()
    {
        var farmer = Join();
        Assert.Equal([(GuideId, 2, 2)], Links(farmer));
        // The guide's link is refused removal, with no error code of its own.
        farmer.Fail(None, "Remove_Friend", GuideId);

        // Searching a neighbour's name finds them, and their farm can be looked at.
        var found = Assert.Single(Search(farmer, "yasa"));
        Assert.Equal("Yasaman", (string)found!["UN"]!);
        // The name written in Arabic letters leads to the same neighbour as the Latin one.
        Assert.Equal([found["UUID"]!.ToString()], Search(farmer, "ياسمن").Select(user => (string)user!["UUID"]!));
        var map = Farmer.Data(farmer.Peer.Call("Get_Map_Data", (string)found["UUID"]!, false));
        Assert.NotEmpty(map["D"]!["V"]!.AsArray());

        // Each sees a neighbour's name in their own language.
        farmer.Do("Send_User_Settings_Data", 0, false, false, "{}");
        var owner = JsonNode.Parse((string)farmer.Peer.Call("Get_User_Info", GuideId)[0]!)!;
        // After the switch to language 0 both the guide and the neighbour come back under Persian
        // names, though the search is still made in Latin letters.
        Assert.Equal(("راهنما گل", "یاسمن"), ((string)owner["UN"]!, (string)Search(farmer, "yasa")[0]!["UN"]!));
    }

    [Fact]
    public void TwoPlayersFindEachOtherByCodeBecomeFriendsAndVisit()
    {
        var (asker, asked) = (Join(), Join("second device"));
        asked.Arrange(farm => farm.Name("Bahar").Place("Mill", 20, 25));
        var code = Okaro.Server.Players.Player.CodeOf(asked.Id);
        // The code is matched whatever its case.
        Assert.Equal([asked.Id], Search(asker, code.ToLowerInvariant()).Select(user => (string)user!["UUID"]!));

        asker.Do("Add_Friend", asked.Id);
        asker.Fail(None, "Add_Friend", asked.Id); // Asking again is no new request.
        // Both sides see one request, with the two states swapped. Index 1 is the first link after
        // the guide.
        Assert.Equal((asked.Id, 1, 0), Links(asker)[1]);
        Assert.Equal((asker.Id, 0, 1), Links(asked)[1]);

        // The one who asked may withdraw, but cannot accept in the other's name.
        Assert.Equal([1d], Answer(asker, asked, asker, true));
        // The same acceptance counts when it comes from the one who was asked; 0 is success and 1
        // a refusal.
        Assert.Equal([0d], Answer(asked, asked, asker, true));
        asked.Peer.Ping();
        Restart();
        // Read after the restart, so the friendship has to come from the database.
        Assert.Equal((asked.Id, 2, 2), Links(asker)[1]);
        Assert.Equal((asker.Id, 2, 2), Links(asked)[1]);

        var visited = Farmer.Data(asker.Peer.Call("Get_Map_Data", asked.Id, false))["D"]!["V"]!.AsArray();
        Assert.Contains(visited, record => (int)record!["ID"]! == Farmer.IdOf("Mill"));
        var owner = JsonNode.Parse((string)asker.Peer.Call("Get_User_Info", asked.Id)[0]!)!;
        // A friend sees the name, but the e-mail field stays empty for anyone but its owner.
        Assert.Equal(("Bahar", null), ((string)owner["UN"]!, owner["E"]));
        // The two requests report an unknown player differently: the map with a lone 1, the user
        // info with an empty text.
        Assert.Equal([1d], asker.Peer.Call("Get_Map_Data", "no such player", false));
        Assert.Equal([""], asker.Peer.Call("Get_User_Info", "no such player"));

        // Earlier steps have pushed too, so the count is taken just before the removal and only a
        // rise after it proves that the friend was told.
        var pushes = asker.Peer.Pushes;
        asked.Do("Remove_Friend", asker.Id);
        asker.Peer.Ping();
        Assert.True(asker.Peer.Pushes > pushes, "the removed friend was not told");
        Assert.Equal([GuideId], Links(asker).Select(link => link.Id));
    }

    [Fact]
    public void ARequestIsWithdrawnOrRefusedAndNobodyActsForAnother()
    {
        var (asker, asked, stranger) = (Join(), Join("second device"), Join("third device"));
        asker.Do("Add_Friend", asked.Id);
        // Acting in another's name is answered with 2 and InvalidUser, unlike the lone 1 for a
        // request that is one's own but cannot be met.
        Assert.Equal([2d, (double)InvalidUser], Answer(stranger, asked, asker, true));
        // Send takes the arguments as they are, so the stranger can put the asker's id first,
        // where Do would put the sender's own.
        Assert.Equal([2d, (double)InvalidUser], stranger.Send("Add_Friend", asker.Id, asked.Id));
        Assert.Equal([1d], stranger.Peer.Call("Get_Friendship_Data", asker.Id));

        // An answer of false from the one who asked withdraws the request; only the guide is left
        // on the other side.
        Assert.Equal([0d], Answer(asker, asked, asker, false));
        Assert.Single(Links(asked));
        asker.Do("Add_Friend", asked.Id);
        Assert.Equal([0d], Answer(asked, asked, asker, false));
        // The refusal has removed the request, so there is nothing left to accept.
        Assert.Equal([1d], Answer(asked, asked, asker, true));
        Assert.Single(Links(asker));

        // Asking one who has asked first is accepting.
        asked.Do("Add_Friend", asker.Id);
        asker.Do("Add_Friend", asked.Id);
        // The second request meets the first and makes a friendship at once, with no answer needed
        // from either.
        Assert.Equal((asked.Id, 2, 2), Links(asker)[1]);
        asker.Fail(None, "Add_Friend", "no such player");
    }

    /// <summary>
    /// The limit is 30. With 28 friends and the guide the asker stands at 29 and may ask once more;
    /// one open request makes it 30 and the next is refused. On the asked side 28 friends leave a
    /// place and 29 do not.
    /// </summary>
    [Theory]
    [InlineData(Limit - 2, 0, 0, true)] // With the guide, one place is left.
    [InlineData(Limit - 3, 1, 0, true)]
    [InlineData(Limit - 2, 1, 0, false)] // An open request takes a place too.
    [InlineData(0, 0, Limit - 2, true)]
    [InlineData(0, 0, Limit - 1, false)] // So does the other side's.
    public void TheLimitCountsFriendsAndOwnRequestsOnBothSides(int friends, int requests, int theirs, bool isAdmitted)
    {
        var (asker, asked) = (Join(), Join("second device"));
        Link(asker, friends, isAccepted: true);
        Link(asker, requests, isAccepted: false);
        Link(asked, theirs, isAccepted: true);
        // The limit refuses with a lone 1 and no error code.
        Assert.Equal(isAdmitted ? [0d] : [1d], asker.Send("Add_Friend", asker.Id, asked.Id));
    }

    [Fact]
    public void StrangersRequestsNeverShutOutFriendsAndTheOldestGoFirst()
    {
        var (player, friend, other) = (Join(), Join("friend"), Join("other friend"));
        List<Farmer> strangers = [];
        // Five more than may wait at once, so the five oldest requests have to give way.
        for (var n = 0; n < Friendships.MaxAskedOf + 5; n++)
        {
            var stranger = Join($"stranger {n}");
            strangers.Add(stranger);
            stranger.Do("Add_Friend", player.Id);
            stranger.Peer.Dispose(); // One address holds only so many connections.
            // Gives each request a time of its own, so that it is clear which is the oldest.
            Clock.Advance(1);
        }
        // The loop closed this stranger's connection, and Links needs an open one.
        strangers[0].Reconnect();

        // An own state of 0 picks the requests that wait for the player's answer. The comparison
        // below also holds them to the order in which they were made.
        var waiting = Links(player).Where(link => link.Mine == 0).Select(link => link.Id).ToList();
        Assert.Equal(strangers.TakeLast(Friendships.MaxAskedOf).Select(stranger => stranger.Id), waiting);
        // A request that gave way is gone from the sender's list too.
        Assert.Equal([GuideId], Links(strangers[0]).Select(link => link.Id));
        // The waiting list is full at this point, yet a request can still come in and go out, and
        // both can be accepted.
        friend.Do("Add_Friend", player.Id);
        player.Do("Add_Friend", other.Id);
        Assert.Equal([0d], Answer(player, player, friend, true));
        Assert.Equal([0d], Answer(other, other, player, true));
        Assert.Contains((friend.Id, 2, 2), Links(player));
        Assert.Contains((other.Id, 2, 2), Links(player));

        // Accepting is the one way past the limit that a request left open, so it is refused at the limit.
        Link(player, Limit - 3, isAccepted: true);
        // The guide, the two friends and 27 more make 30, so no waiting stranger can be accepted.
        Assert.Equal([1d], Answer(player, player, strangers[^1], true));
        // Asking someone who has already asked would be accepting, so it must not get round the
        // limit either.
        player.Fail(None, "Add_Friend", strangers[^2].Id);
    }

    [Fact]
    public void SearchFoldsYehAndKafAndGivesOnlyPublicFields()
    {
        var searcher = Join();
        var named = Join("second device");
        // The name is saved with the Arabic yeh and kaf. The filters below use the Persian
        // letters, the Arabic ones and spaces at the ends, and each has to find it.
        named.Send("Set_User_Info", "علي كريمي", "hidden@example.org", 2u, named.Id);
        foreach (var filter in new[] { "علی", "کریم", "علي", " كريمي " })
            Assert.Equal([named.Id], Search(searcher, filter).Select(user => (string)user!["UUID"]!));
        var found = Search(searcher, "کریمی")[0]!.AsObject();
        // Exactly these fields in this order; the e-mail address that was just set must not be
        // among them.
        Assert.Equal(["UUID", "C", "UN", "L", "AI"], found.Select(member => member.Key));

        for (var number = 0; number < UserSearch.MostFound + 5; number++)
            Join($"device {number}").Arrange(farm => farm.Name($"Farmer {number}"));
        // More farmers match than may be returned, so the answer stops at the bound. The capitals
        // show that case is ignored.
        Assert.Equal(UserSearch.MostFound, Search(searcher, "FARMER").Count);
        // An empty filter is refused instead of matching everybody.
        Assert.Equal([1d], searcher.Peer.Call("Search_User", ""));
    }

    [Fact]
    public void ANeighbourAcceptsARequestAfterAWhileAndTheAskerHearsOfItWithinAPing()
    {
        var farmer = Join();
        // The guide is a friend already, so a request to them would prove nothing.
        var neighbour = Service.World.Neighbourhood.All.First(someone => !someone.IsGuide).PlayerId;
        farmer.Do("Add_Friend", neighbour);
        // One slot short of the shortest wait, when no neighbour may have accepted yet.
        Clock.Advance(Befriending.LeastWait - Slot);
        Assert.Equal((neighbour, 1, 0), Links(farmer)[1]);

        var pushes = farmer.Peer.Pushes;
        Clock.Advance(Befriending.MostWait);
        // The ping is the asker's only request after the wait, so the news has to arrive with it.
        farmer.Peer.Ping();
        Assert.True(farmer.Peer.Pushes > pushes, "the asker was not told");
        Restart();
        Assert.Equal((neighbour, 2, 2), Links(farmer)[1]);
    }

    [Fact]
    public void NeighboursAskOneOrTwoPlayersOfLevelSixAndGiveAtMostHalfTheEventsGoal()
    {
        var (young, grown) = (Join(), Join("second device").Arrange(farm => farm.Level(Befriending.AskedFromLevel)));
        // Twelve rounds of twelve slots make 144 slots, with a request after each round.
        for (var hour = 0; hour < 12; hour++)
        {
            Clock.Advance(12 * Slot);
            young.Get("Get_Map_Data", false);
        }

        Assert.Equal([GuideId], Links(young).Select(link => link.Id));
        // Skips the guide, who stands first.
        var asking = Links(grown).Skip(1).ToArray();
        Assert.InRange(asking.Length, 1, 2);
        // The neighbours have asked and the player has yet to answer.
        Assert.All(asking, link => Assert.Equal((0, 1), (link.Mine, link.Theirs)));

        var mission = young.Get("Get_Global_Mission_Info")["M"]![0]!;
        // The neighbours must have given something, but no more than half the goal, rounded down:
        // a goal of 101 allows 50. No player has given anything here.
        Assert.InRange((int)mission["TDC"]!, 1, (int)mission["IC"]! / 2);
    }

    private static List<(string Id, int Mine, int Theirs)> Links(Farmer farmer) =>
        [
            .. farmer.Get("Get_Friendship_Data")["UL"]!
                .AsArray()
                .Select(user => ((string)user!["UUID"]!, (int)user["MS"]!, (int)user["OS"]!)),
        ];

    /// <summary>The answer to a request that <paramref name="asker"/> made of <paramref name="asked"/>.</summary>
    private static object?[] Answer(Farmer sender, Farmer asked, Farmer asker, bool acceptance) =>
        sender.Send("Response_Friend_Request", asked.Id, asker.Id, acceptance);

    /// <summary>
    /// Goes through the peer, as the search takes the filter alone and no player id.
    /// </summary>
    private static JsonArray Search(Farmer farmer, string filter) =>
        Farmer.Data(farmer.Peer.Call("Search_User", filter))["UL"]!.AsArray();

    /// <summary>Links the player to that many new players, as friends or with requests that the player has sent.</summary>
    private void Link(Farmer farmer, int count, bool isAccepted) =>
        Service.World.Store.Run(() =>
        {
            // Works on the tables inside the store's Run, so the links are made without a request
            // for each and without a connection for the other players.
            var friendships = new Friendships(Service.World.Store.Database);
            var player = Service.World.Accounts.Find(farmer.Id)!;
            for (var added = 0; added < count; added++)
            {
                // The name carries the kind of link as well as the number, so that friends and
                // requests made for one player are different people.
                var other = Service.World.Admit($"{farmer.Id} {isAccepted} {added}")!.Value.Player;
                if (isAccepted)
                    friendships.Befriend(player.Number, other.Number, Clock.Now);
                else
                    friendships.Ask(player.Number, other.Number, Clock.Now);
            }
            return count;
        });
}
