/*
 * Plays single chapters while something keeps going wrong: quitting, being killed, stray input or
 * an empty purse. Most tests start a game with Begin, hang the trouble on a hook of Newcomer, and
 * let Follow play to the end. AssertLearnt then checks the server requests that the chapter must
 * have caused, and AssertLeftInPeace that the tutorial is gone after one more restart.
 */
using Okaro.Engine;
using Okaro.Logic.VGOSystem.VBehavior;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>Each chapter, played from its own level by somebody who keeps leaving or doing the wrong thing.</summary>
public sealed class InterruptionTests
{
    /// <summary>More frames than any step needs to take effect and be saved.</summary>
    private const int FramesToSave = 7;

    public static TheoryData<uint> Chapters => [1, 2, 3];

    /// <summary>
    /// Level 4 is added for this test alone; AssertLearnt asks no particular request of it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chapters))]
    [InlineData(4u)]
    public void QuittingBeforeEachStepResumesAtOneThatCanBeFinished(uint level)
    {
        using var game = Begin(level);
        // The hook runs once for each step, before it is followed, and Follow then reads the
        // screen afresh, so the step is done in the restarted game.
        new Newcomer(game) { OnNewStep = _ => game.Restart(away: 10.Seconds()) }.Follow();
        AssertLearnt(game, level);
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void BeingKilledJustAfterEachStepResumesAtOneThatCanBeFinished(uint level)
    {
        using var game = Begin(level);
        var kills = 0;
        new Newcomer(game)
        {
            AfterNewStep = () =>
            {
                // Runs 1 frame before the first kill, 2 before the second, up to 7, then 1 again.
                // Perform has only posted the release, so the first of these frames is the one
                // that handles it.
                game.Step(1 + (kills++ % FramesToSave));
                game.Restart(kill: true);
            },
        }.Follow();
        AssertLearnt(game, level);
    }

    [Fact]
    public void AGiftIsGivenOnceInWhateverFrameTheGameIsKilled()
    {
        using var game = Begin(3);
        var newcomer = new Newcomer(game);
        foreach (var offer in (string[])["tutorial.land", "tutorial.fishing"])
        {
            bool IsOffered() =>
                game.Shows<NotificationDialogueWindow>() && game.TextOf("DialogueText") == UIText.Of(offer);

            newcomer.Follow(stopAt: IsOffered);
            var gifts = game.Requests.Count("Add_Item_To_Inventory");
            // Accepts the same offer again with one frame more each time, until a gift request
            // gets through before the kill. After each kill that came too early, the offer must
            // show again, or the Follow inside would not stop at it.
            for (var frames = 1; game.Requests.Count("Add_Item_To_Inventory") == gifts; frames++)
            {
                newcomer.Follow(stopAt: IsOffered);
                newcomer.Perform(Cue.Read(game)!);
                game.Step(frames);
                game.Restart(kill: true);
            }
        }
        newcomer.Follow();
        // Its exact count of gift requests is what shows that no gift was given twice.
        AssertLearnt(game, 3);
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void WrongTapsDropsPansAndZoomsStrandNobody(uint level)
    {
        using var game = Begin(level);
        // Seeded by the level, so a failing run can be repeated with the same mistakes.
        var random = new Random((int)level);
        var newcomer = new Newcomer(game) { OnNewStep = Misbehave };
        newcomer.Follow();
        AssertLearnt(game, level);

        Vector2 Anywhere() => new(random.Next(20, Screen.Width - 20), random.Next(20, Screen.Height - 20));

        void Misbehave(Cue cue)
        {
            var step = Newcomer.Step;
            Action[] mistakes =
            [
                () => game.Wheel(random.Next(2) == 0 ? 3 : -3, Anywhere()),
                () => game.Drag(Anywhere(), Anywhere()),
                () => game.Tap(Anywhere()),
                () => game.Tap(new Vector2(50, Screen.Height - 50)),
                () => game.Hit(Key.Escape),
                () =>
                {
                    // Moves 120 up from a cue below 700 and 120 down from a higher one, so 650
                    // gives 770 and 800 gives 680, which keeps the point from running off the top.
                    game.Hold(cue.Point + new Vector2(0, 120) * (cue.Point.Y < 700 ? 1 : -1), 1.5.Seconds());
                    game.Lift();
                },
                () => game.Drag(cue.Point, cue.Point + new Vector2(-20, cue.Point.Y < 700 ? 45 : -45)),
            ];
            // Tested before each mistake: once one of them has moved the tutorial on, the cue is
            // out of date and the rest are dropped.
            foreach (var mistake in mistakes.TakeWhile(_ => Newcomer.Step == step))
                mistake();
            // A stray drag can leave something waiting to be confirmed or cancelled; it is
            // cancelled only while the step is still the same.
            if (game.Shows("CancelButton") && Newcomer.Step == step)
                game.Tap("CancelButton");
        }
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(90u)]
    public void APlayerWithoutCoinsIsLetGoWithAnEmptyBarnOrAFullOne(uint ropes)
    {
        using var game = Game.Start(
            player => player.Level(3).Coins(0).Item("Wheat", 0).Item("ChickenFeed", 0).Item("Rope", ropes),
            tutorial: true
        );
        new Newcomer(game).Follow();

        // With no ropes, exactly one Plot1 must remain, still unpaid. With 90 the same test must
        // come out false.
        Assert.Equal(
            ropes == 0,
            game.Objects("Plot1") is [var plot] && plot.GetVBehavior<VBehaviorGridItem>() is { AlreadyPaid: false }
        );
        AssertLeftInPeace(game);
    }

    private static Game Begin(uint level) => Game.Start(player => player.Level(level), tutorial: true);

    private static void AssertLearnt(Game game, uint level)
    {
        string[] requests = level switch
        {
            1 => ["Collect_Product", "Queue_Production"],
            2 => ["Add_VGO", "Premier_Construction", "Claim_Daily_Reward", "Queue_Production"],
            3 => ["Start_Fishing", "Claim_Fishing"],
            _ => [],
        };
        // At least once each, because a step broken off by a restart may be done again.
        Assert.All(requests, request => Assert.True(game.Requests.Count(request) > 0, request));
        Assert.Equal(level, game.Level);
        // A restart in the middle of building must not leave a second plant.
        if (level == 2)
            Assert.Single(game.Objects("ProcessingPlant"));

        // Kaveh's milk and shovel, and Shirin's lotus.
        Assert.Equal(level == 3 ? 3 : 0, game.Requests.Count("Add_Item_To_Inventory"));
        Assert.Equal(level == 3 ? 2u : 0, game.CountOf("Milk"));
        AssertLeftInPeace(game);
    }

    /// <summary>The chapter does not come back, and nothing of it still blocks the farm.</summary>
    private static void AssertLeftInPeace(Game game)
    {
        // The settings open only if the tap gets through. The restart and the wait then give a
        // chapter that is not finished the chance to show itself.
        game.Tap("Setting_Button");
        Assert.True(game.Shows<SettingWindow>());
        game.Restart();
        game.Wait(3.Seconds());
        Assert.False(Cue.IsShown(game));
        game.AssertServerAgrees();
    }
}
