/*
 * Plays one game from its start to level five, in two languages and two screen shapes. Newcomer
 * follows the tutorial, FarmWork supplies chores once it lets go, and Follow runs again after each
 * chore to take up any lesson that it set off. The OnNewStep hook checks each step when it first
 * shows and notes which menus are visible; the closing assertions judge the whole run.
 */
using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Logic.QuestSystem;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

public sealed class FirstHourTests
{
    /// <summary>
    /// Bounds the loop below, so that a farm that stops earning fails with its level and points
    /// instead of running on.
    /// </summary>
    private const int MostRounds = 40;

    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("fa", 1600, 900)]
    [InlineData("en", 1024, 768)]
    [InlineData("fa", 1024, 768)]
    public void ANewPlayerReachesLevelFiveByDoingWhatTheScreenShows(string language, int width, int height)
    {
        using var game = Game.Start(language: language, tutorial: true);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        var pictures = 0;
        var menus = new List<string>();
        var newcomer = new Newcomer(game)
        {
            OnNewStep = cue =>
            {
                // Step joins the names of running chapters with a plus, so one in the text means
                // that two run at once.
                Assert.DoesNotContain('+', Newcomer.Step);
                if (cue.DragTo is { } end)
                    PointerTests.AssertRunsFromThingToTarget(cue.Point, end);
                else
                    PointerTests.AssertTapsWhatTheArrowNames(cue);
                AssertEachLessonWasDone(game);
                game.Wait(0.8.Seconds());
                game.Screenshot($"tutorial-hour-{width}x{height}-{++pictures:00}");
                // Joins the visible menu buttons in a fixed order, such as "Quests Shop", or an
                // empty string when none shows.
                menus.Add(
                    string.Join(
                        ' ',
                        ((string[])["Quests", "Shop", "Events"]).Where(name => game.Shows($"{name}_Button"))
                    )
                );
            },
        };
        var work = new FarmWork(game);

        newcomer.Follow();
        for (var round = 0; game.Level < 5; round++)
        {
            Assert.True(round < MostRounds, $"Still at level {game.Level}, with {game.Experience} points.");

            // The next chapter must bring the camera back by itself.
            game.Wheel(round % 2 == 0 ? 2 : -4);
            // The level is tested before each chore, so the round breaks off as soon as level five
            // is reached.
            foreach (var chore in work.Round().TakeWhile(_ => game.Level < 5))
            {
                var level = game.Level;
                chore();
                // Follow returns at once if the player seems free, which would happen in the
                // moments before this window opens.
                if (game.Level > level)
                    game.WaitUntil(game.Shows<NotificationLevelUpWindow>);
                newcomer.Follow();
            }
        }

        // Distinct keeps first appearances in order, so the menus must arrive one by one in just
        // this sequence.
        Assert.Equal(["", "Quests", "Quests Shop", "Quests Shop Events"], menus.Distinct());
        Assert.All(
            ["Start_Fishing", "Claim_Fishing", "Claim_Daily_Reward", "Claim_Quest_Reward"],
            request => Assert.True(game.Requests.Count(request) > 0, request)
        );
        Assert.Empty(game.Objects("Plot1"));
        Assert.All(
            QuestManager.Instance.Quests.Where(quest => quest.UnlockLevel <= 2),
            quest => Assert.True(quest.IsCompleted, $"{quest.ID}")
        );
        game.AssertServerAgrees();
    }

    /// <summary>A chapter goes past a lesson only once the player has done what it taught.</summary>
    private static void AssertEachLessonWasDone(Game game)
    {
        // Step ends with the last named group reached, which tells what has just been taught.
        var step = Newcomer.Step;
        // Flour already in stock counts too, as the queue may have finished it by the time of this
        // check.
        if (step.EndsWith("after Grinding"))
            Assert.True(
                game.Object("ProcessingPlant").Production()
                    is VBehaviorProductionBuildingQueue { CurrentInProgress.ProductVGO.Identifier.Name: "Flour" }
                    || game.CountOf("Flour") > 0,
                $"At {step} the windmill makes no flour."
            );
        if (step.EndsWith("after Caught"))
            Assert.True(game.Requests.Count("Catch_Fishing") > 0, $"At {step} nothing was caught.");
    }
}
