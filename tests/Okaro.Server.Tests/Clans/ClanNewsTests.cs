using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>The clan's news, which its members read again whenever they come back.</summary>
public class ClanNewsTests : ClanTest
{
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
        leader.Do("Edit_Clan_Info", code, "Walled Garden", "Farmers who help.", false, 1u, Flag);
        var walkIn = Player();
        walkIn.Do("Join_Clan", code);

        Restart();
        var news = NewsOf(walkIn);
        Assert.Equal([.. applicants.Skip(1).Select(applicant => applicant.Id), walkIn.Id], news.Select(Newcomer));
        Assert.All(news[..^1], piece => Assert.Equal(leader.Id, (string)piece["A"]!["UUID"]!));
        Assert.Null(news[^1]["A"]);
        Assert.Equal(news.Select(piece => piece.ToJsonString()), NewsOf(leader).Select(piece => piece.ToJsonString()));
        var ids = news.Select(piece => (long)piece["ID"]!).ToList();
        Assert.Equal(ids.Order(), ids);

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
        Assert.Equal([late.Id], NewsOf(leader).Select(Newcomer));
    }

    private static List<JsonNode> NewsOf(Farmer member) =>
        [.. ClanOf(member)!["CN"]!.AsArray().Select(piece => piece!)];

    private static string Newcomer(JsonNode piece) => (string)piece["U"]!["UUID"]!;
}
