using System.Text.Json.Nodes;

namespace Okaro.Server.Tests;

/// <summary>The clan's season score beside its givers' own, over goods that are worth parts of a point.</summary>
public class LeagueScoreTests() : ServerTest(Shipped)
{
    /// <summary>
    /// Each giver's score is rounded down once, as it is shown and as a chest asks for it, while the clan's is what
    /// every good given is worth, from the tasks, rounded once: in the tasks' answer, on the board and when the season
    /// is settled, also once a giver has left.
    /// </summary>
    [Fact]
    public void TheClansScoreIsWhatItsGoodsAreWorthAndEachGiversIsRoundedDownAlsoOnceOneHasLeft()
    {
        var (giver, helper) = (Join(), Join("second"));
        var clan = ClanFixture.Found(Service, "ABC", "Hens");
        ClanFixture.Join(Service, clan, giver.Id);
        ClanFixture.Join(Service, clan, helper.Id);
        var task = FirstTaskWorthPartsOfAPoint(giver);
        var good = Content.Catalogue.Identify((int)task["IID"]!).Name;
        foreach (var farmer in new[] { giver, helper })
        {
            farmer.Arrange(player => player.Level(10).BarnStep(10).Item(good, 5));
            farmer.Do("Donate_In_Clan_Mission");
        }
        var share = (double)(int)task["S"]! / (int)task["IC"]!;
        var each = (long)Math.Floor(share);
        var clans = (long)Math.Round(2 * share);
        Assert.True(clans > 2 * each);
        Assert.Equal([(giver.Id, each), (helper.Id, each)], Scores(giver));
        Assert.Equal(clans, Earned(giver));

        helper.Do("Leave_Clan", "ABC");
        Assert.Equal([(giver.Id, each)], Scores(giver));
        Assert.Equal(clans, Earned(giver));
        var mission = giver.Get("Get_Mission_Info");
        Clock.Advance((double)mission["ET"]! - Clock.Now);
        giver.Get("Get_Mission_Info");
        Assert.Equal(clans, Count("SELECT score FROM clans WHERE id = $1", clan));
    }

    /// <summary>Turns the seasons until the first task's good is worth a whole point and a half of one or more.</summary>
    private JsonNode FirstTaskWorthPartsOfAPoint(Farmer member)
    {
        for (var season = 0; season < 30; season++)
        {
            var task = member.Get("Get_Mission_Info")["S"]![0]!;
            if ((double)(int)task["S"]! / (int)task["IC"]! % 1 >= 0.5)
                return task;
            Clock.Advance(Content.League.Period);
        }
        throw new InvalidOperationException("No season's first good is worth parts of a point.");
    }

    private static List<(string, long)> Scores(Farmer member) =>
        [
            .. member.Get("Get_Mission_Info")["M"]!
                .AsArray()
                .Select(giver => ((string)giver!["UUID"]!, (long)(double)giver["S"]!)),
        ];

    /// <summary>The clan's figure on the board of its tier.</summary>
    private static long Earned(Farmer member) =>
        (long)member.Get("Get_Clan_Leader_Board")["R"]!.AsArray().Single(clan => (string)clan!["CC"]! == "ABC")!["DC"]!;
}
