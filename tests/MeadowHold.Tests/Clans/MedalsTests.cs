/*
 * Checks how a clan's achievements become gold, silver and bronze counts. One test serves a
 * scripted clan with stored results and reads twelve texts from the window; the other calls the
 * conversion of missions directly.
 */
using Okaro.Logic.ClanSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Testing;
using Okaro.UI.Windows;
using static MeadowHold.Tests.Clans.ClanScenes;

namespace MeadowHold.Tests.Clans;

/// <summary>The clan's achievements as twelve counts of medals.</summary>
public sealed class MedalsTests
{
    /// <summary>
    /// With 14 under CM the mission row reads two gold, one silver and one bronze, as 14 = 2 x 5 +
    /// 3 + 1; 4 under CF gives none, one and one, as 4 = 3 + 1.
    /// </summary>
    private const string Results =
        """{"CM":14,"CF":4,"1IL":[3],"3IL":[2],"COOP":{"14":true,"15":true,"20":true,"25":true}}""";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void LeagueResultsShowAsTwelveCounts(string language)
    {
        using var game = Game.Start(player => player.Level(12), language);
        new ScriptedClan { Achievements = Results }
            .Member(game.PlayerId, "Me", ClanMemberRank.Leader)
            .Serve(game);
        OpenHall(game);
        game.Tap("AchievementsMenuButton");

        string[] kinds = ["LeagueScore", "CompleteMission", "CompleteFirst", "COOP"];
        var counts = kinds.Select(kind =>
            string.Join(" ", new[] { "Gold", "Silver", "Bronze" }.Select(metal => game.TextOf($"{kind}{metal}Text")))
        );
        Assert.Equal(["x1 x0 x1", "x2 x1 x1", "x0 x1 x1", "x1 x1 x1"], counts);
        game.Screenshot("clan-medals");
    }

    /// <summary>
    /// The largest medal is taken first: 13 is two fives and a three, and 9 is one of each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(4, 0, 1, 1)]
    [InlineData(5, 1, 0, 0)]
    [InlineData(9, 1, 1, 1)]
    [InlineData(13, 2, 1, 0)]
    public void MissionsAreMedalsWorthFiveThreeAndOne(int missions, int gold, int silver, int bronze) =>
        Assert.Equal(new MedalCount(gold, silver, bronze), MedalCount.OfMissions(missions));
}
