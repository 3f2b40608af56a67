using Okaro.Engine.UI;
using Okaro.Server;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.League;

/// <summary>The standings of the clan's tier, the tiers, and how the league works.</summary>
public sealed class LeagueBoardTests
{
    /// <summary>
    /// The clan's score is worked out from the tasks, every good given at its share of its task's score, and rounded
    /// once, in the tasks and in the standings alike; each member's row is that member's shares rounded down. Two goods
    /// worth a point and a half or more each make more than the two rows add up to.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheClansScoreIsWhatItsTasksHaveEarnedInTheTasksAndTheStandings(string language)
    {
        using var game = LeagueScene.Start(language);
        var helper = LeagueScene.JoinHelper(game, "Shirin");
        game.Restart(); // The clan's page lists her now.
        LeagueScene.Open(game);
        var tasks = LeagueScene.Tasks;
        var before = tasks.TakeWhile(task => (double)task.Score / task.ItemCount % 1 < 0.5).ToArray();
        var current = tasks[before.Length];
        helper.Give(before.Sum(task => task.ItemCount) + 1);
        game.Tap("MainPanel/CloseButton");
        LeagueScene.Open(game);
        game.Tap("DonateInCurrentMissionButton");
        game.Wait(1.Seconds());

        var each = (int)Math.Floor((double)current.Score / current.ItemCount);
        var helpers = before.Sum(task => task.Score) + each;
        var rows = game.FindAll("LeaguePlayerScoreItem")
            .Select(row => row.Child("ContributeCountText").Get<TextExtension>()!.RequestedText);
        Assert.Equal([UIText.Number(each), UIText.Number(helpers)], rows);
        var share = (double)current.Score / current.ItemCount;
        var clan = before.Sum(task => task.Score) + (int)Math.Round(2 * share);
        Assert.True(clan > each + helpers);
        var whole = tasks.Sum(task => task.Score);
        Assert.Equal(UIText.Count(clan, whole), game.TextOf("ClanScoreText"));
        game.Screenshot("league-clan-score");

        game.Tap("BoardMenuButton");
        game.Wait(1.Seconds());
        Assert.Equal(UIText.Number(clan), game.TextOf("SelfClanBoardScoreText"));
        var own = game.FindAll("LeagueClanBoardItem")
            .Single(row => row.Child("ClanNameText").Get<TextExtension>()!.RequestedText == "Hen Hill");
        Assert.Equal(UIText.Count(clan, whole), own.Child("ClanScoreText").Get<TextExtension>()!.RequestedText);
        game.Screenshot("league-clan-standing");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheClansOfTheTierAreRankedAndTheSlidesTurnAndWrap(string language)
    {
        using var game = LeagueScene.Start(language);
        var geese = ClanFixture.Found(game.Server, "GEESE", "Geese of the Ford", flag: LeagueScene.Flag(4, 3, 6));
        var neighbours = new[] { "Mahsa", "بهرام", "Old Tom" }
            .Select(name =>
            {
                var id = NeighbourFixture.Make(game.Server, name, player => LeagueScene.Stock(player.Level(12), 40));
                ClanFixture.Join(game.Server, geese, id);
                return id;
            })
            .ToArray();
        NeighbourFixture.GiveToTheLeague(game.Server, neighbours, slots: 6);
        ClanFixture.Found(game.Server, "GOLD", "Golden Sheaf", score: 7000, flag: LeagueScene.Flag(1, 5, 2));

        // The roster's neighbours found their clans and give to them as the hours pass.
        game.Wait(2.Hours());
        LeagueScene.Open(game);
        game.Tap("DonateInCurrentMissionButton");
        game.Wait(1.Seconds());
        game.Tap("BoardMenuButton");
        game.Wait(1.Seconds());
        var ranked = game.FindAll("ClanNameText").Select(name => name.Get<TextExtension>()!.RequestedText).ToList();
        Assert.True(ranked.Count > 2, string.Join(", ", ranked));
        Assert.True(ranked.IndexOf("Geese of the Ford") < ranked.IndexOf("Hen Hill"));
        Assert.DoesNotContain("Golden Sheaf", ranked);
        Assert.Equal(UIText.Number(ranked.IndexOf("Hen Hill") + 1), game.TextOf("SelfClanRankText"));
        Assert.False(game.Find("BoardMenuButton").Get<Button>()!.Interactable);
        game.Screenshot("league-board");

        game.Tap("TopClansMenuButton");
        game.Wait(1.Seconds());
        Assert.True(game.Shows("YourLeagueBronze") && !game.Shows("YourLeagueSilver") && !game.Shows("YourLeagueGold"));
        // Read in the language's direction, a band runs from its floor up.
        var bronze = language == "fa" ? "1999  -  0" : "0  -  1999";
        Assert.Equal(bronze, game.TextOf("BronzeLeagueScoreText"));
        game.Press("SilverLeagueButton");
        game.Wait(1.Seconds());
        Assert.Equal(game.Find<LeagueWindow>().silverLeagueInfoID.Text, game.TextOf("HintText"));
        game.Screenshot("league-tiers");
        game.Lift();
        Assert.False(game.Shows("HintObject"));

        game.Tap("TutorialButton");
        Assert.Equal((0, true), (game.Find<LeagueWindow>().TutorialSlideIndex, game.Shows("Slide01")));
        game.Screenshot("league-tutorial");
        for (var turn = 0; turn < 4; turn++)
            game.Tap("NextTutorialSlideButton");
        Assert.True(game.Shows("Slide01"));
        game.Tap("PrevTutorialSlideButton");
        Assert.True(game.Shows("Slide04") && game.Find("TutToggleFour").Get<Toggle>()!.IsOn);
        game.Tap("TutToggleTwo");
        Assert.Equal(1, game.Find<LeagueWindow>().TutorialSlideIndex);

        game.Kill();
        game.Launch();
        game.ReachFarm();
        game.AssertServerAgrees();
    }
}
