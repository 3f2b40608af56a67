/*
 * Moves the game's clock over the end of a season and into the next, and checks the ways into the
 * league window. A helper finishes the tasks over the wire, then the window is closed and reopened
 * after each change before its texts are read. The clan's row on the server is compared once after
 * the end and again in the new season. The other tests cover a player one level too low and the
 * mission board as a second entrance.
 */
using Okaro.Logic.MissionSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.League;

/// <summary>A season ends, is settled once, and the next begins.</summary>
public sealed class LeagueSeasonTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AFinishedSeasonShowsAsSuchThenTheNextBeginsAndTheClanKeepsItsHonours(string language)
    {
        using var game = LeagueScene.Start(language);
        var helper = LeagueScene.JoinHelper(game, "Shirin");
        LeagueScene.Open(game);
        // These tasks are kept from the first season: their scores give the expected total, and
        // their IDs show later that the tasks are new.
        var tasks = LeagueScene.Tasks;
        helper.Give(tasks.Sum(task => task.ItemCount));
        game.Tap("MainPanel/CloseButton");
        LeagueScene.Open(game);
        Assert.True(game.Shows("AllMissionDonePanel") && !game.Shows("MissionIsEndGG"));

        // Waits for the seconds left on the game's own clock plus one, so with 3600 left it waits
        // 3601 and stands just past the end.
        game.Wait(
            TimeSpan.FromSeconds(
                MissionManager.Instance.MissionsData!.EndTime - game.Clock.GetUtcNow().ToUnixTimeSeconds() + 1
            )
        );
        game.Tap("MainPanel/CloseButton");
        LeagueScene.Open(game);
        Assert.True(game.Shows("MissionIsEndGG"));
        Assert.Equal(game.Find<LeagueWindow>().doneTakeReward.Text, game.TextOf("AllDoneText"));
        Assert.Equal("00:00:00", game.TextOf("EventRemainTimeText"));
        game.Screenshot("league-finished");

        var total = tasks.Sum(task => task.Score);
        Assert.Equal((total, """{"1IL":[0],"CM":1,"CF":1}"""), LeagueScene.Clan(game));
        game.Tap("MainPanel/CloseButton");
        game.Wait(12.Hours());
        LeagueScene.Open(game);
        Assert.True(game.Shows("CurrentMissionPanel"));
        // Days of the new season are left: days and a clock of hours and minutes, in either language.
        Assert.Matches(@"^[1-6]d \d\d:\d\d$", game.TextOf("EventRemainTimeText"));
        Assert.All(LeagueScene.Tasks, task => Assert.Equal(0, task.DonatedCount));
        Assert.NotEqual(tasks[0].ID, LeagueScene.Tasks[0].ID);
        // The same score and honours as before the new season began: a second settling that added
        // to either would show here.
        Assert.Equal((total, """{"1IL":[0],"CM":1,"CF":1}"""), LeagueScene.Clan(game));

        game.Kill();
        game.Launch();
        game.ReachFarm();
        game.AssertServerAgrees();
        LeagueScene.Open(game);
        Assert.Equal(LeagueScene.Tasks[0].ID, game.Find<LeagueWindow>().CurrentMission!.ID);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void BelowTheLevelOnlyTheNoticeShows(string language)
    {
        using var game = LeagueScene.Start(language, level: LeagueScene.LeagueLevel - 1);
        // Earlier requests are cleared so that the count below covers the tap alone, which must
        // not ask for the missions.
        game.Requests.Forget();
        game.Tap(game.Object("LeagueTower"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("NeedMoreLevelWindow") && !game.Shows("LeagueWindow"));
        Assert.Equal(UIText.Number(LeagueScene.LeagueLevel), game.TextOf("NeedMoreLevelWindow/LevelText"));
        Assert.Equal(0, game.Requests.Count("Get_Mission_Info"));
        game.Screenshot("league-locked");

        game.Kill();
        game.Launch();
        game.ReachFarm();
        game.AssertServerAgrees();
    }

    [Fact]
    public void TheMissionBoardOpensTheLeagueToo()
    {
        using var game = LeagueScene.Start("en");
        game.Tap(game.Object("EventBoard"));
        game.Wait(1.Seconds());
        Assert.True(game.Shows("LeagueWindow") && !game.Shows("ComingSoonWindow"));
    }
}
