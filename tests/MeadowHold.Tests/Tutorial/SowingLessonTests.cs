using MeadowHold.Tests.Production;
using Okaro.Engine;
using Okaro.Engine.UI;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>
/// The wheat that the tutor calls free says so while it is carried to the fields, and costs nothing; a game killed just
/// after some of it was sown comes back to a field that can still be sown, or past the lesson when none can.
/// </summary>
public sealed class SowingLessonTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheWheatCarriedInTheLessonIsShownFreeAndCostsNothing(string language)
    {
        using var game = Game.Start(language: language, tutorial: true);
        var newcomer = new Newcomer(game);
        newcomer.Follow(stopAt: () =>
            game.Shows<ParallelProductionThreeDCollectible>() && game.Shows<DragAnimationWindow>()
        );
        var drag = Cue.Read(game)!;
        var coins = game.Coins;

        game.Press(drag.Point);
        game.MoveTo((drag.Point + drag.DragTo!.Value) / 2);
        game.Screenshot("tutorial-wheat-carried");
        Assert.Equal([UIText.Of("store.free")], game.FindAll("ItemCostWindow/CostValue_Text").Select(TextOf));
        Assert.Equal(UIText.Of("name.Wheat"), game.TextOf("ItemCostWindow/TitleText"));
        game.MoveTo(drag.DragTo!.Value);
        game.Lift();
        game.Settle();

        Assert.Equal(coins, game.Coins);
        Assert.True(game.Requests.Count("Queue_Production") > 0);
        game.AssertServerAgrees();
    }

    /// <summary>
    /// The power goes a few frames after each of these steps, counted as they are first met; the last is the lift of the
    /// first drag of the wheat, which has sown some of the fields but not yet been saved.
    /// </summary>
    private static readonly Dictionary<int, int> KillsAfterSteps = new()
    {
        [2] = 3,
        [4] = 5,
        [6] = 2,
        [8] = 4,
    };

    private const int FirstDrag = 8;

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AfterAKillInTheMiddleOfSowingTheFieldShownIsOneThatCanStillBeSown(string language)
    {
        using var game = Game.Start(language: language, tutorial: true);
        TakeAFourByThreeScreen(game);
        var steps = 0;
        var newcomer = new Newcomer(game)
        {
            AfterNewStep = () =>
            {
                if (!KillsAfterSteps.TryGetValue(++steps, out var frames))
                    return;
                game.Step(frames);
                game.Restart(kill: true);
                TakeAFourByThreeScreen(game);
            },
        };

        newcomer.Follow(stopAt: () => steps == FirstDrag && IsHinted(game, "tutorial.sow.tap") && Cue.IsShown(game));
        game.Screenshot("tutorial-sow-again");
        var sown = game.Objects("Field").First(field => field.Growing() is not null);
        game.Tap(sown);
        game.Settle();
        Assert.False(game.Shows<ParallelProductionThreeDCollectible>(), "A sown field opened for an empty one.");

        newcomer.Perform(Cue.Read(game)!);
        game.Settle();
        game.Screenshot("tutorial-sow-again-panel");
        Assert.True(game.Shows("ParallelProductionThreeDCollectible/ProductionPanel"), "The hand is on a sown field.");
        Assert.True(game.Shows<DragAnimationWindow>(), "No hand shows the drag.");

        var sowings = game.Requests.Count("Queue_Production");
        newcomer.Follow();
        Assert.True(game.Requests.Count("Queue_Production") > sowings);
        game.AssertServerAgrees();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void AfterAKillThatLeavesEveryFieldSownTheChapterGoesOnToTheApples(string language)
    {
        using var game = Game.Start(language: language, tutorial: true);
        var newcomer = new Newcomer(game);
        newcomer.Follow(stopAt: () =>
            game.Shows<ParallelProductionThreeDCollectible>() && game.Shows<DragAnimationWindow>()
        );
        var fields = game.Objects("Field");
        game.Press(Cue.Read(game)!.Point);
        foreach (var field in fields)
            game.MoveTo(field);
        game.WaitUntil(() => game.Requests.Count("Queue_Production") == fields.Count, "every field sown");
        game.Restart(kill: true);

        newcomer.Follow(stopAt: () => game.Shows<NotificationDialogueWindow>());
        game.Screenshot("tutorial-all-sown");
        Assert.Equal(UIText.Of("tutorial.apples"), game.TextOf("DialogueText"));
        newcomer.Follow();
        game.AssertServerAgrees();
    }

    private static void TakeAFourByThreeScreen(Game game)
    {
        Screen.TakeShapeOf(1024, 768);
        game.Settle();
    }

    private static bool IsHinted(Game game, string key) =>
        game.Shows<NotificationTransparentWindow>() && game.TextOf("BallonText") == UIText.Of(key);

    private static string TextOf(Node node) => node.Get<TextView>()!.Text;
}
