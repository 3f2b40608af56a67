/*
 * Checks the inbox of news that the server keeps for each player until the device confirms it.
 * Players cause news for each other through clans, friend requests and comments, and Fetch reads
 * an inbox while confirming everything up to a given id. Operations reads the kinds and clears
 * them, so tests call it to empty an inbox before the step they examine. Kinds reads the note that
 * stands in for news that was dropped.
 */
using System.Text.Json.Nodes;
using Okaro.Data.Network;
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

public class PendingOperationTests : ClanTest
{
    [Fact]
    public void AnOperationIsSentAgainUntilTheDeviceNamesItRead()
    {
        var (leader, first, second) = (Player(), Player(), Player());
        var code = Found(leader, "Open Gates");
        first.Do("Join_Clan", code);

        // Zero confirms nothing, so the same news, id included, must come back after the restart.
        var sent = Fetch(leader, readUpTo: 0);
        var id = (long)sent.Single()!["id"]!;
        Restart();
        Assert.Equal(sent.ToJsonString(), Fetch(leader, readUpTo: 0).ToJsonString());

        second.Do("Join_Clan", code);
        // Confirming the first id lets only that news go, which leaves the second player's joining
        // as the single entry.
        var next = Fetch(leader, readUpTo: id).Single()!;
        Assert.Equal((13, second.Id), ((int)next["dataType"]!, (string)next["U"]!["UUID"]!));
        // Ids keep rising across a restart; a device that confirms by the highest id read would
        // otherwise lose newer news.
        Assert.True((long)next["id"]! > id);
        Assert.Empty(Fetch(leader, readUpTo: (long)next["id"]!));
    }

    [Fact]
    public void ARequestIsNewsForWhoeverAnswersItAndTheAnswerForTheOneWhoAsked()
    {
        var (leader, member, plain, applicant) = (Player(), Player(), Player(), Player());
        var code = Found(leader, "Quiet Hollow", isPrivate: true);
        // The clan is private, so each of the two gets in only once the leader has accepted the
        // request.
        foreach (var farmer in new[] { member, plain })
        {
            farmer.Do("Join_Clan", code);
            leader.Do("Response_Clan_Join_Request", code, farmer.Id, true);
        }
        // The rank is what sets member apart from plain: with it, member hears of applications and
        // may answer them, while plain hears nothing.
        leader.Do("Set_Clan_Member_Rank", code, member.Id, 2u);
        // Emptied here because accepting and ranking may have left news that would upset the
        // Single calls below.
        Operations(leader);
        Operations(member);
        Operations(plain);

        applicant.Do("Join_Clan", code);
        foreach (var answerer in new[] { leader, member })
        {
            var news = Fetch(answerer, readUpTo: 0).Single()!;
            Assert.Equal((15, applicant.Id), ((int)news["dataType"]!, (string)news["U"]!["UUID"]!));
        }
        Assert.Empty(Operations(plain));
        member.Do("Response_Clan_Join_Request", code, applicant.Id, false);
        var answer = Fetch(applicant, readUpTo: 0).Single()!;
        Assert.Equal((16, "Quiet Hollow"), ((int)answer["dataType"]!, (string)answer["clan"]!));

        // However often a link changes while the other is away, one word that it did waits.
        applicant.Do("Add_Friend", plain.Id);
        // Send passes the ids as given, where Do puts the farmer's own first. The applicant thus
        // names plain as the one who answers and takes back a request of their own.
        Assert.Equal([0d], applicant.Send("Response_Friend_Request", plain.Id, applicant.Id, false));
        applicant.Do("Add_Friend", plain.Id);
        Assert.Equal([14], Operations(plain));
    }

    [Fact]
    public void ApplicantsAreToldWhenTheClanTheyWaitForEnds()
    {
        var (leader, heir, first, second) = (Player(), Player(), Player(), Player());
        var code = Found(leader, "Last Light", isPrivate: true);
        heir.Do("Join_Clan", code);
        leader.Do("Response_Clan_Join_Request", code, heir.Id, true);
        first.Do("Join_Clan", code);
        second.Do("Join_Clan", code);
        // Clears whatever applying left, so that what is read later can only come from the
        // leaders' departures.
        Operations(first);
        Operations(second);

        // A leader who hands over leaves the applications waiting for the heir.
        leader.Do("Leave_Clan", code);
        Assert.Empty(Operations(first));

        // The heir is the last member, so this departure ends the clan and each applicant gets a
        // refusal that carries the clan's name.
        heir.Do("Leave_Clan", code);
        foreach (var applicant in new[] { first, second })
        {
            var answer = Fetch(applicant, readUpTo: 0).Single()!;
            Assert.Equal((16, "Last Light"), ((int)answer["dataType"]!, (string)answer["clan"]!));
        }
        // Kind 16 is for those who were waiting, not for the member whose leaving ended the clan.
        Assert.DoesNotContain(16, Operations(heir));
    }

    [Fact]
    public void NewsThatOnlySaysReadAgainWaitsOnceUnderAFreshId()
    {
        var (asker, asked) = (Player(), Player());
        asker.Do("Add_Friend", asked.Id);
        var first = Fetch(asked, readUpTo: 0).Single()!;

        // The device may have fetched the first word without saying so: the later change must still reach it.
        Assert.Equal([0d], asker.Send("Response_Friend_Request", asked.Id, asker.Id, false));
        // Single proves that the later change replaced the waiting word and did not join it; the
        // higher id makes it new even to a device that has already seen the first.
        var second = Fetch(asked, readUpTo: 0).Single()!;
        Assert.Equal((14, 14), ((int)first["dataType"]!, (int)second["dataType"]!));
        Assert.True((long)second["id"]! > (long)first["id"]!);
    }

    [Fact]
    public void AnInboxKeepsItsNewestAndNamesTheKindsOfThoseThatWent()
    {
        var (leader, applicant) = (Player(), Player());
        var code = Found(leader, "Busy Gate", isPrivate: true);
        // The oldest news in the inbox and the only one of kind 14, so it is the first to be
        // pushed out.
        applicant.Do("Add_Friend", leader.Id);
        const int Applications = 105;
        for (var made = 0; made < Applications; made++)
        {
            // Five applications an hour keep within the clan's pace; all 105 take 21 hours, too
            // short for any news to expire by age.
            if (made % 5 == 0)
                Clock.Advance(3600);
            Assert.Equal([0d], applicant.Peer.Call("Join_Clan", applicant.Id, code));
            Assert.Equal([0d], applicant.Peer.Call("Leave_Clan", applicant.Id, code));
        }

        var kept = Fetch(leader, readUpTo: 0);
        // There were 106 pieces of news, the friend request and 105 applications. The newest 100
        // stay and a note follows them, so six went: the friend request and five applications,
        // hence kinds 14 and 15.
        Assert.Equal(101, kept.Count);
        Assert.All(kept.SkipLast(1), news => Assert.Equal(15, (int)news!["dataType"]!));
        Assert.Equal([14, 15], Kinds(kept[^1]!));

        // News unread for a fortnight goes too, and the note that names what went stays until it is read.
        Clock.Advance(15 * Day);
        var note = Fetch(leader, readUpTo: 0).Single()!;
        Assert.Equal([14, 15], Kinds(note));
        // The note has an id like other news and goes once that id is confirmed.
        Assert.Empty(Fetch(leader, readUpTo: (long)note["id"]!));
    }

    [Fact]
    public void AFullInboxLetsStrangersNewsGoBeforeAFriendsAndNamesWhatWent()
    {
        var (leader, friend, asker) = (Player(), Player(), Player());
        var code = Found(leader, "Busy Gate", isPrivate: true);
        leader.Do("Add_Friend", friend.Id);
        friend.Do("Response_Friend_Request", leader.Id, true);
        // Clears the news of the new friendship, so that the comment is the oldest entry when the
        // crowd arrives.
        Operations(leader);
        friend.Do("Send_Comment", leader.Id, "See you at the fair");
        asker.Do("Add_Friend", leader.Id);

        // Strangers apply and withdraw, each as often as the clan's pace allows, far past what an inbox keeps.
        var strangers = Enumerable.Range(0, 26).Select(_ => Player()).ToList();
        for (var round = 0; round < 5; round++)
        {
            Clock.Advance(3600);
            foreach (var stranger in strangers)
            {
                Assert.Equal([0d], stranger.Peer.Call("Join_Clan", stranger.Id, code));
                Assert.Equal([0d], stranger.Peer.Call("Leave_Clan", stranger.Id, code));
            }
        }

        var kept = Fetch(leader, readUpTo: 0);
        Assert.Equal(101, kept.Count);
        // The friend's comment survives although it is the oldest, while the asker's later request
        // is gone and shows up only as kind 14 in the note.
        Assert.Equal((int)OperationTypes.CommentLeft, (int)kept[0]!["dataType"]!);
        Assert.All(kept.Skip(1).SkipLast(1), news => Assert.Equal(15, (int)news!["dataType"]!));
        Assert.Equal([14, 15], Kinds(kept[^1]!));
    }

    /// <summary>
    /// A fetch from a line that has not logged in, one that names another player and one that names an id beyond the
    /// last given each answer differently, and none of them lets anything go.
    /// </summary>
    [Fact]
    public void RefusedAcknowledgementsAreToldApartAndNoneLetsTheNewsGo()
    {
        var (asker, asked) = (Player(), Player());
        asker.Do("Add_Friend", asked.Id);
        var id = (long)Fetch(asked, readUpTo: 0).Single()!["id"]!;

        // The line is logged in, but the id it names belongs to another player; that has a
        // different code from a line with no login at all.
        Assert.Equal([1d, (double)ErrorCodes.InvalidUser], asked.Peer.Call("Get_Operation", asker.Id, id));
        using (var stranger = WirePeer.Connect(Host.Port))
            Assert.Equal([1d, (double)ErrorCodes.NotLoggedIn], stranger.Call("Get_Operation", asked.Id, id));
        // The server's ids have not come as far as the device's mark: all that waits is new to that device.
        foreach (var beyond in new[] { id + 1, id + 1_000_000 })
        {
            var answer = asked.Get("Get_Operation", beyond);
            Assert.Equal(id, (long)answer["last"]!);
            Assert.Equal(id, (long)answer["data"]!.AsArray().Single()!["id"]!);
        }
        Assert.Equal(id, (long)Fetch(asked, readUpTo: 0).Single()!["id"]!);
        // Only the owner's line, naming an id that was really given, lets the news go.
        Assert.Empty(Fetch(asked, readUpTo: id));
    }

    private static int[] Kinds(JsonNode note)
    {
        // Fails on ordinary news, so a test cannot mistake a missing note for an empty list of
        // kinds.
        Assert.Equal(40, (int)note["dataType"]!);
        return [.. note["kinds"]!.AsArray().Select(kind => (int)kind!)];
    }

    /// <summary>
    /// Confirms all news up to and including readUpTo, then returns what still waits, oldest first;
    /// zero confirms nothing.
    /// </summary>
    private static JsonArray Fetch(Farmer farmer, long readUpTo) =>
        farmer.Get("Get_Operation", readUpTo)["data"]!.AsArray();
}
