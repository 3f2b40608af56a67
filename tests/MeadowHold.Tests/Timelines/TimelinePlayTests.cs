/*
 * Plays scripted timelines in a running game and checks what the player sees, what is saved and
 * what the server agrees to. Play turns each string into one group of the timeline "Scene", and
 * Step tells which group is active, so tests follow progress by index. They move the timeline on
 * by raising events, tapping or waiting, and let the game settle before reading its state.
 */
using Okaro.Data;
using Okaro.Engine;
using Okaro.Logic.AudioSystem;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.DirectorSystem;
using Okaro.Logic.MapSystem;
using Okaro.Shaders.PostProcessEffectSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;

namespace MeadowHold.Tests.Timelines;

public sealed class TimelinePlayTests
{
    /// <summary>
    /// None of these tests raises this event, so a group with it holds the timeline in place while
    /// the test looks around.
    /// </summary>
    private const string Forever = "{ use: await, with: { code: DFFP } }";

    /// <summary>
    /// Fetched from the Director at each use, so it is not tied to a timeline from before a
    /// restart.
    /// </summary>
    private static Timeline Playing => Director.Instance.GetTimeline("Scene")!;
    /// <summary>
    /// The index of the first active group, or -1 when none is active.
    /// </summary>
    private static int Step => Array.FindIndex(Playing.Groups, group => group.IsActive);

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void LetsOnlyTheIndicatedButtonBeTapped(string language)
    {
        using var game = Play(
            language,
            "{ use: delay, with: { seconds: 2 } }, { use: send, with: { code: CMS3 } }",
            "{ use: tapElement, with: { name: Shop_Button, above: true } }",
            Forever
        );
        game.WaitUntil(() => Step == 1);
        game.Screenshot("timeline-arrow");
        var (arrow, button) = (Canvas("ArrowPointerVertical"), Canvas("Shop_Button"));
        // The arrow must be centred on the button with its lower edge on the button's upper edge,
        // each within one pixel.
        Assert.Equal(button.Center.X, arrow.Center.X, tolerance: 1);
        Assert.Equal(button.Max.Y, arrow.Min.Y, tolerance: 1);
        Assert.Single(PostProcessEffectManager.Instance.Effects);

        // Taken before the stray tap and drag, neither of which may move the camera or the
        // timeline on.
        var view = CameraController.Instance.TargetPosition;
        game.Tap(Canvas("Setting_Button").Center);
        game.Drag(Screen.Center, Screen.Center + new Vector2(200, 0));
        Assert.Equal((1, view), (Step, CameraController.Instance.TargetPosition));
        Assert.True(MainMenuWindow.Instance.isOpen);

        game.Tap("Shop_Button");
        Assert.Equal(2, Step);
        Assert.False(game.Shows("ArrowPointerVertical"));
        Assert.Empty(PostProcessEffectManager.Instance.Effects);

        // This local function hides the Canvas type by name, so the type is written out in full.
        Rect Canvas(string name) => Okaro.Engine.UI.Canvas.ScreenRectOf(game.Find(name));
    }

    [Fact]
    public void ResumesAfterTheLastSavedGroup()
    {
        // Only the first group saves. The tap then moves play on to group 2, but after the kill it
        // resumes at group 1, the one after the save.
        using var game = Play(
            "en",
            "{ use: await, with: { code: AQS } }, { use: send, with: { code: TGF } }, { use: save }",
            "{ use: tapObject, with: { name: Field } }",
            Forever,
            "{ use: marker, with: { at: Field } }, { TT: Okaro.Logic.DirectorSystem.CameraLock, S: 1 }"
        );
        Raise(game, "AQS");
        game.Tap(game.Object("Field"));
        Assert.Equal(2, Step);

        game.Restart(kill: true);

        Assert.Equal(1, Step);
        // The first group's send gave one Flour. A count of 1 shows that it survived the kill and
        // was not given again.
        Assert.Equal(1u, game.CountOf("Flour"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void ThawingLeavesNothingBehind()
    {
        using var game = Play(
            "en",
            $$"""{ use: block, with: { but: { use: object, with: { name: AppleTree } }, grey: true } }, { use: marker, with: { at: AppleTree } }, { use: marker, with: { at: Field, hand: true } }, { use: arrow, with: { at: Setting_Button, fromRight: true } }, { use: send, with: { code: SDFB } }, { use: play, with: { sound: Ambience/Sea, loop: true, wait: false } }, { TT: Okaro.Logic.DirectorSystem.CameraLock, S: 8, LD: true }""",
            Forever
        );
        game.Screenshot("timeline-markers");
        // A baseline, since other loops may be playing beside the sea. Thawing must leave the
        // count equal, and the end of the group must lower it by exactly one.
        var sounds = Sounds();
        Playing.Freeze = true;
        Playing.Freeze = false;
        game.Step(2);
        // A second Flash here would mean that thawing had started the group's effects again
        // without clearing the first ones.
        Assert.Single(game.FindAll("Flash"));
        Assert.Equal(sounds, Sounds());
        Assert.False(CameraController.Instance.DragEnabled);

        game.WaitUntil(() => Step == 1);
        game.Settle();

        Assert.True(CameraController.Instance.DragEnabled);
        Assert.Empty(PostProcessEffectManager.Instance.Effects);
        Assert.False(game.Shows("Flash"));
        Assert.Equal(sounds - 1, Sounds());

        // Counts only sources that loop and are playing, so short sounds do not disturb the
        // comparison.
        static int Sounds() =>
            AudioManager
                .Instance.Node.GetAllInChildren<AudioSource>()
                .Count(source => source is { Loop: true, IsPlaying: true });
    }

    [Fact]
    public void BranchesOnTheHelpersAnswersAndGivesToAFullBarn()
    {
        // The path is 0, 1, 2, 0, 3, 5. There is no Flour at first, so group 0 falls through to
        // the gift and group 2 jumps back; the second answer then leads to G3, and that one to G5.
        // A wrong answer in G3 would leave play in group 4, and the wait for 5 would not be met.
        var content = ScriptedContent.With(
            ScriptedContent.Scene(
                "{ use: ask, with: { code: CHF, if: FEI, goto: G3, else: FNE } }",
                "{ use: send, with: { code: TGF } }, { use: delay, with: { seconds: 0.1 } }",
                "{ use: goto, with: { group: G0 } }",
                "{ use: ask, with: { code: CPS, if: PNE, goto: G5, else: PE } }",
                Forever,
                Forever
            )
        );
        using var game = Game.Start(player => player.Item("Wheat", 5000), content: content);
        game.WaitUntil(() => Step == 5);
        // One Flour means the loop ran once, and that the gift arrived despite the 5000 Wheat.
        Assert.Equal(1u, game.CountOf("Flour"));
        game.AssertServerAgrees();
    }

    [Fact]
    public void StagesAScene()
    {
        using var game = Play(
            "en",
            """{ use: await, with: { code: AQS } }, { use: spawn, with: { name: Bush, at: "40,22" } }""",
            """{ use: walk, with: { name: Bush, path: ["40,22", "44,22", "44,25", "41,23"], speed: 8 } }, { use: follow, with: { at: Bush } }""",
            "{ use: focusOn, with: { at: Field } }, { use: play, with: { sound: SFX/Pop } }, { use: report }",
            "{ use: open, with: { window: BackButtonWindow, until: { use: either, with: { a: { use: event, with: { code: AQS } }, b: { use: inMode, with: { mode: Edit } } } } } }"
        );
        var bush = game.Objects("Bush")[0];
        Raise(game, "AQS");
        game.WaitUntil(() => Step == 3);
        // The last point of the walk's path.
        Assert.Equal(new GridPosition(41, 23), Grid.Instance.GetGridPosition(bush.Node.Position));
        game.Settle();
        // The report stands in group 2, and its requests carry the timeline and group names run
        // together.
        Assert.Equal(
            2,
            game.Requests.Arguments("Record_Progression").Count(arguments => arguments.Contains("SceneG2"))
        );
        Assert.True(game.Shows("BackButtonWindow"));

        // The same event that released group 0 now meets the window's "until", where either this
        // event or Edit mode is enough. As this is the last group, the timeline ends with it.
        Raise(game, "AQS");
        Assert.False(game.Shows("BackButtonWindow"));
        Assert.Empty(Director.Instance.RunningTimeLines);

        var (first, copy, second) = (
            Serialization.CreateSerializer(),
            new Timeline(),
            Serialization.CreateSerializer()
        );
        // Round trip: what was written is read into an empty timeline and written again. Equal
        // output means reading lost nothing that writing had put there.
        Playing.Serialize(first);
        copy.Deserialize(Serialization.DeserializeData(first.Content)!);
        game.Settle();
        copy.Serialize(second);
        Assert.Equal(first.Content, second.Content);
    }

    private static Game Play(string language, params string[] groups) =>
        Game.Start(language: language, content: ScriptedContent.With(ScriptedContent.Scene(groups)));

    /// <summary>
    /// Settles after the broadcast, so callers can read Step and the windows straight away.
    /// </summary>
    private static void Raise(Game game, string code)
    {
        EventManager.BroadcastAll(code);
        game.Settle();
    }
}
