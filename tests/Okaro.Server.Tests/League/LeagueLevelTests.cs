/*
 * Refuses a league gift from a clan member at level 9 and takes it at level 10, using the good
 * that the season's first task asks for; four left of five shows that the refusal spent nothing.
 */
namespace Okaro.Server.Tests;

public class LeagueLevelTests() : ServerTest(Shipped)
{
    [Fact]
    public void OnlyAMemberAtTheLeagueBuildingsLevelGives()
    {
        var member = Join();
        ClanFixture.Join(Service, ClanFixture.Found(Service, "ABC", "Hens"), member.Id);
        var good = Content.Catalogue.Identify((int)member.Get("Get_Mission_Info")["S"]![0]!["IID"]!).Name;
        member.Arrange(player => player.Level(9).Item(good, 5));
        member.Fail(Logic.CoreLogic.ErrorCodes.InvalidActiveMission, "Donate_In_Clan_Mission");

        member.Arrange(player => player.Level(10));
        member.Do("Donate_In_Clan_Mission");
        Assert.Equal(4u, member.State.CountOf(good));
    }
}
