/*
 * Starts a game with the player in a clan, opens the league window and taps its donate button,
 * then compares the window's texts, the barn's count and the server. One test follows a task from
 * its first good until the next task is current. The others hold, release or ignore requests to
 * see what becomes of a gift that is refused, lost or tapped too early, so the request must be
 * held or ignored before the step that would send it.
 */
using Okaro.Server;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.League;

/// <summary>Giving to the clan's tasks from the league building.</summary>
public sealed class LeagueMissionTests
{
    private const string Donate = "Donate_In_Clan_Mission";

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void EachTapGivesOneGoodUntilTheNextTaskIsCurrent(string language)
    {
        using var game = LeagueScene.Start(language);
        LeagueScene.Open(game);
        var first = LeagueScene.Tasks[0];
        var good = LeagueScene.NameOf(first);
        Assert.True(game.Shows("CurrentMissionPanel"));
        Assert.Equal(UIText.Count(0, first.ItemCount), game.TextOf("CurrentMissionFillBarText"));
        game.Screenshot("league-mission");

        var (coins, held) = (game.Coins, game.CountOf(good));
        var marker = game.Find<LeagueWindow>().Node.Child("GariPanel").AnchoredPosition.X;
        game.Tap("DonateInCurrentMissionButton");
        // Checked before any wait: the device takes the good at the tap, without waiting for the
        // server's answer.
        Assert.Equal(held - 1, game.CountOf(good));
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Count(1, first.ItemCount), game.TextOf("CurrentMissionFillBarText"));
        Assert.Equal(coins, game.Coins);

        // Counting starts at 1 because one good has already been given, so a task of 5 gets four
        // more taps here.
        for (var given = 1; given < first.ItemCount; given++)
            game.Tap("DonateInCurrentMissionButton");
        game.Wait(2.Seconds());
        Assert.Equal(
            (first.ItemCount, held - (uint)first.ItemCount),
            (LeagueScene.Tasks[0].DonatedCount, game.CountOf(good))
        );
        Assert.True(LeagueScene.Tasks[0].IsDone);
        Assert.Equal(LeagueScene.Tasks[1], game.Find<LeagueWindow>().CurrentMission);
        Assert.Single(game.FindAll("CompletedMissionsPanel/LeagueMissionItem"));
        Assert.Equal(
            UIText.Count(first.Score, LeagueScene.Tasks.Sum(task => task.Score)),
            game.TextOf("ClanScoreText")
        );
        // The player is the clan's only giver in this test, so their own score and their row in
        // the list both equal the first task's whole score.
        Assert.Equal(UIText.Number(first.Score), game.TextOf("CurrentMissionUserScoreText"));
        Assert.Equal(UIText.Number(first.Score), game.TextOf("ContributeCountText"));
        Assert.NotEqual(marker, game.Find<LeagueWindow>().Node.Child("GariPanel").AnchoredPosition.X);
        game.Screenshot("league-mission-next");

        game.Kill();
        game.Launch();
        game.ReachFarm();
        LeagueScene.Open(game);
        // Tasks are compared by ID here, since the relaunched game has loaded its mission data
        // anew.
        Assert.Equal(LeagueScene.Tasks[1].ID, game.Find<LeagueWindow>().CurrentMission!.ID);
        game.AssertServerAgrees();
    }

    [Fact]
    public void ARefusedGiftComesBackAfterTheWindowClosedAndALostOneIsFetched()
    {
        using var game = LeagueScene.Start("en");
        LeagueScene.Open(game);
        var good = LeagueScene.NameOf(LeagueScene.Tasks[0]);
        var held = game.CountOf(good);

        // The server's barn has none, so it refuses what the device allowed.
        game.Server.Arrange(game.PlayerId, player => player.Item(good, 0));
        // Holding the request leaves time to close the window before the server refuses, so the
        // good has to come back without the window being open.
        game.Requests.Hold(Donate);
        game.Tap("DonateInCurrentMissionButton");
        game.Tap("MainPanel/CloseButton");
        game.Requests.Release(Donate);
        game.Wait(2.Seconds());
        Assert.Equal(held, game.CountOf(good));

        // With the good back in the server's barn, this gift would be allowed, and its loss alone
        // is tested. The server never counts it, so after two minutes the device must show the
        // full number again.
        game.Server.Arrange(game.PlayerId, player => player.Item(good, held));
        game.Requests.Ignore(Donate);
        LeagueScene.Open(game);
        game.Tap("DonateInCurrentMissionButton");
        Assert.Equal(held - 1, game.CountOf(good));
        game.Wait(2.Minutes());
        Assert.Equal(held, game.CountOf(good));
        game.Requests.Restore(Donate);
        game.AssertServerAgrees();
    }

    [Fact]
    public void BeforeTheTasksHaveComeATapGivesNothingAndThenOneGood()
    {
        using var game = LeagueScene.Start("en");
        // Held before the restart, so that the new session cannot receive its tasks before the
        // first tap.
        game.Requests.Hold("Get_Mission_Info");
        game.Restart();
        LeagueScene.Open(game);
        game.Tap("DonateInCurrentMissionButton");
        game.Settle();
        Assert.Equal(0, game.Requests.Count(Donate));

        game.Requests.Release("Get_Mission_Info");
        game.Wait(1.Seconds());
        // The good can be named only now, because the task list is filled by the answer just
        // released.
        var good = LeagueScene.NameOf(LeagueScene.Tasks[0]);
        var held = game.CountOf(good);
        game.Tap("DonateInCurrentMissionButton");
        game.Settle();
        Assert.Equal(held - 1, game.CountOf(good));
        game.AssertServerAgrees();
    }
}
