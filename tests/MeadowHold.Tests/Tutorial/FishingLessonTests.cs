using Okaro.Engine;
using Okaro.Logic.GamePlay;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>The fishing lesson waits for a fish, says what to do after a miss, and a bite is marked in sight while it lasts.</summary>
public sealed class FishingLessonTests
{
    /// <summary>Longer than the lesson ever waited before it went on without a fish.</summary>
    private static readonly TimeSpan LongWait = 95.Seconds();

    /// <summary>Less than the shortest bite; a splash alone is over in under a second.</summary>
    private static readonly TimeSpan BiteSeen = 2.5.Seconds();

    public static TheoryData<int, int, string> Shapes =>
        new()
        {
            { 1024, 768, "fa" },
            { 1024, 768, "en" },
            { 2560, 1080, "fa" },
            { 2560, 1080, "en" },
        };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ALessonWaitsForTheFishAndABiteIsMarkedInSightWhileItLasts(int width, int height, string language)
    {
        using var game = Game.Start(player => player.Level(3), language, tutorial: true);
        Screen.TakeShapeOf(width, height);
        game.Settle();
        var newcomer = new Newcomer(game);
        newcomer.Follow(stopAt: () =>
            game.Shows<FishingProductionThreeDColectible>() && game.Shows<DragAnimationWindow>()
        );
        newcomer.Perform(Cue.Read(game)!);
        game.WaitUntil(
            () => Newcomer.Step.EndsWith("after Watch") && IsFloatShown() && !Mark.Node.ActiveSelf,
            "the line in the water"
        );

        // Too soon: the quiet wait before the first bite lasts a few seconds.
        game.Tap(game.Object("FishingSpot"));
        game.WaitUntil(() => HintSays(game, "tutorial.fishing.missed"), "a word on the miss");
        game.Screenshot($"fishing-{width}x{height}-missed");

        game.Wait(LongWait);
        Assert.EndsWith("after Watch", Newcomer.Step);
        Assert.Equal(0, game.Requests.Count("Catch_Fishing"));

        game.WaitUntil(() => Mark.Node.ActiveInHierarchy, "a bite");
        Assert.True(Game.IsOnScreen(Game.ToScreen(Mark.Node.Position)), "The bite's mark is out of sight.");
        game.Screenshot($"fishing-{width}x{height}-bite");
        for (var shown = TimeSpan.Zero; shown < BiteSeen; shown += 0.5.Seconds())
        {
            Assert.True(Mark.Node.ActiveInHierarchy, $"The bite's mark went after {shown.TotalSeconds} s.");
            game.Wait(0.5.Seconds());
        }

        newcomer.Follow();
        Assert.True(game.Requests.Count("Claim_Fishing") > 0);
        Assert.Equal(3u, game.Level);
        game.AssertServerAgrees();
    }

    private static BiteMark Mark => Scene.FindComponent<BiteMark>(includeInactive: true)!;

    private static bool IsFloatShown() => Mark.Node.Parent?.ActiveInHierarchy == true;

    private static bool HintSays(Game game, string key) =>
        game.Shows<NotificationTransparentWindow>() && game.TextOf("BallonText") == UIText.Of(key);
}
