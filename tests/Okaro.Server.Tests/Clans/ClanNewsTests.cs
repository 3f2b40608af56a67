/*
 * Plays joinings, gifts and moves of rank through players' calls and checks which pieces of news
 * each member then reads. NewsOf takes the CN list from the clan's page as one member sees it, so
 * two members of a clan may get different lists. Pieces are compared by their kind K, subject U
 * and actor A, or whole as JSON text, since two JsonNode objects with the same content are not
 * equal.
 */
using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>The clan's news, which its members read again whenever they come back.</summary>
public class ClanNewsTests : ClanTest
{
    /// <summary>
    /// The most pieces the news holds; the first test makes one more than this, so that the oldest
    /// has to go.
    /// </summary>
    private const int Kept = 10;

    [Fact]
    public void TheNewsNamesWhoLetEachNewcomerInKeepsTheNewestAndOutlivesARestartAndAnUpgrade()
    {
        var leader = Player();
        var code = Found(leader, "Walled Garden", isPrivate: true);
        var applicants = Enumerable.Range(0, Kept).Select(_ => Player()).ToList();
        foreach (var applicant in applicants)
        {
            applicant.Do("Join_Clan", code);
            leader.Do("Response_Clan_Join_Request", code, applicant.Id, true);
        }
        // Opening the clan lets the next player in without anyone's consent, so that piece has no
        // actor to name.
        leader.Do("Edit_Clan_Info", code, "Walled Garden", "Farmers who help.", false, 1u, Flag);
        var walkIn = Player();
        walkIn.Do("Join_Clan", code);

        Restart();
        var news = NewsOf(leader);
        // Ten admissions and one walk-in make eleven pieces. The first applicant's is dropped,
        // which leaves nine admissions and the walk-in, oldest first.
        Assert.Equal([.. applicants.Skip(1).Select(applicant => applicant.Id), walkIn.Id], news.Select(Subject));
        Assert.All(news[..^1], piece => Assert.Equal(leader.Id, (string)piece["A"]!["UUID"]!));
        Assert.Null(news[^1]["A"]);
        var ids = news.Select(piece => (long)piece["ID"]!).ToList();
        Assert.Equal(ids.Order(), ids);

        // A member reads from her own joining on.
        Assert.Equal(Json(news[^3..]), Json(NewsOf(applicants[^2])));
        // The walk-in came last and reads one piece. The ninth applicant, above, reads three: her
        // own, the tenth's and the walk-in's.
        Assert.Equal(Json(news[^1..]), Json(NewsOf(walkIn)));

        // A database from before the clan's news gains it, empty.
        Service.World.Store.Run(() =>
        {
            OlderSchema.Before(Service.World.Store.Database, "clan_news");
            return 0;
        });
        Restart();
        Assert.Empty(NewsOf(leader));
        var late = Player();
        late.Do("Join_Clan", code);
        // The members from before the upgrade are still in the clan but get no pieces made up for
        // them afterwards.
        Assert.Equal([late.Id], NewsOf(leader).Select(Subject));
    }

    [Fact]
    public void AGiftAndAMoveOfRankAreNewsForTheirMemberAlone()
    {
        var (leader, asker, other) = (Player(), Player(), Player().Arrange(farm => farm.Item("Wheat", 10)));
        var code = Found(leader, "Helpers");
        asker.Do("Join_Clan", code);
        other.Do("Join_Clan", code);
        asker.Do("Send_Request_In_Clan", code, Farmer.IdOf("Wheat"), 2u);
        other.Do("Donate_Request_In_Clan", code, asker.Id, 1u);
        leader.Do("Set_Clan_Member_Rank", code, asker.Id, 1u);
        // Going up to 1 and back to 0 gives two pieces, which UP tells apart: true, then false.
        leader.Do("Set_Clan_Member_Rank", code, asker.Id, 0u);

        Restart();
        // Joinings have kind 0 and are read by others too, so they are left out here.
        var own = NewsOf(asker).Where(piece => (int)piece["K"]! != 0).ToList();
        Assert.Equal(
            [(1, other.Id, null, null), (2, leader.Id, 1, true), (2, leader.Id, 0, false)],
            own.Select(piece => ((int)piece["K"]!, (string)piece["A"]!["UUID"]!, (int?)piece["R"], (bool?)piece["UP"]))
        );
        Assert.All(own, piece => Assert.Equal(asker.Id, Subject(piece)));
        // Even those who gave the good or changed the rank do not read of it.
        Assert.All([.. NewsOf(leader), .. NewsOf(other)], piece => Assert.Equal(0, (int)piece["K"]!));
    }

    [Fact]
    public void OneWhoJoinsAgainReadsOnlyHerNewJoiningAndNothingOfHerRankBefore()
    {
        var (leader, member) = (Player(), Player());
        var code = Found(leader, "Helpers", isPrivate: true);
        member.Do("Join_Clan", code);
        leader.Do("Response_Clan_Join_Request", code, member.Id, true);
        leader.Do("Set_Clan_Member_Rank", code, member.Id, 1u);
        member.Do("Leave_Clan", code);
        member.Do("Join_Clan", code);
        leader.Do("Response_Clan_Join_Request", code, member.Id, true);

        var news = NewsOf(member);
        Assert.Equal(
            [(0, member.Id, leader.Id)],
            news.Select(piece => ((int)piece["K"]!, Subject(piece), Actor(piece)))
        );
        Assert.Equal(Json(news), Json(NewsOf(leader)[^1..]));
        // The leader still reads both joinings, so the first was not deleted; it is only kept from
        // the member who came back.
        Assert.Equal(2, NewsOf(leader).Count);
    }

    private static string[] Json(IEnumerable<JsonNode> pieces) => [.. pieces.Select(piece => piece.ToJsonString())];

    private static string Actor(JsonNode piece) => (string)piece["A"]!["UUID"]!;

    private static List<JsonNode> NewsOf(Farmer member) =>
        [.. ClanOf(member)!["CN"]!.AsArray().Select(piece => piece!)];

    private static string Subject(JsonNode piece) => (string)piece["U"]!["UUID"]!;
}
