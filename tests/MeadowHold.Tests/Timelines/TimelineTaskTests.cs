using Okaro.Common.HFSM.HFSMs;
using Okaro.Engine;
using Okaro.Logic.CameraSystem;
using Okaro.Logic.DirectorSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Testing;
using Okaro.UI;
using Okaro.UI.Windows;
using Okaro.Utilities.EventSystem;

namespace MeadowHold.Tests.Timelines;

/// <summary>The rarer tasks and questions, and what gives way to a tutorial.</summary>
public sealed class TimelineTaskTests
{
    private const string Next = "{ use: await, with: { code: AQS } }";
    private const string Clamped = "PRWM: ClampForever, POWM: ClampForever";
    private const string Flat = "{ " + Clamped + " }";
    private const string Steady = "{ " + Clamped + ", K: [{ TM: 0, T: 0, V: 0.1 }, { TM: 0, T: 0.3, V: 0.1 }] }";

    private static int Step => StepOf("Scene");

    // The camera shakes, and then looks at the free land nearest the apple tree that takes the size; where no land takes
    // it, at the tree itself, and never at a corner of the map.
    [Theory]
    [InlineData("3,3,1")]
    [InlineData("200,200,1")]
    public void TheCameraShakesAndThenFindsFreeLand(string size)
    {
        using var game = Play(
            Next,
            $$"""{ TT: Okaro.Logic.DirectorSystem.CameraShake, LD: true, XC: {{Steady}}, YC: {{Flat}}, ZC: {{Flat}} }""",
            $$"""{ use: lookAtLand, with: { near: AppleTree, size: "{{size}}" } }""",
            Next
        );
        var camera = CameraController.Instance;
        var before = camera.Node.Position;
        EventManager.BroadcastAll("AQS");
        game.Step(3);
        Assert.Equal((1, false, false), (Step, camera.Enabled, camera.DragEnabled));
        Assert.True((camera.Node.Position - before).Length > 0.09f);

        game.WaitUntil(() => Step == 3);
        Assert.True(camera.Enabled && camera.DragEnabled);
        var tree = game.Objects("AppleTree")[0].Position;
        var cell = Grid.Instance.FindNearestFreePosition(tree, GridBound.Parse(size)) ?? tree;
        var sight = camera.Node.Forward;
        Assert.InRange(Vector3.Angle(sight, Grid.Instance.GetWorldPosition(cell) - camera.Node.Position), 0, 3);
    }

    [Fact]
    public void AnActorIsAnimatedHeardAndRemoved()
    {
        using var game = Play(
            Next,
            """{ TT: Okaro.Logic.DirectorSystem.AnimatorController, TVID: !def Bush, P: { N: Mood, T: Integer, V: "3" } }, """
                + Next,
            $$"""{ TT: Okaro.Logic.DirectorSystem.RandomAudioPlayer, P: "", WTE: true, VC: {{Flat}}, A: [{ P: SFX/Pop, VC: {{Flat}} }] }""",
            "{ use: despawn, with: { name: Bush } }, " + Next
        );
        var actor = game.Objects("Bush")[0];
        var animator = actor.Node.GetInChildren<Animator>() ?? actor.Node.Add<Animator>();
        Advance(game);
        Assert.Equal(3, animator.GetInt("Mood"));

        EventManager.BroadcastAll("AQS");
        game.Step(2);
        Assert.Equal(2, Step);
        game.WaitUntil(() => Step == 3);
        game.Settle();
        Assert.DoesNotContain(actor, game.Objects("Bush"));
    }

    [Fact]
    public void TheInterfaceTheModeAndAnotherTimelineStayAsSetUntilSetBack()
    {
        var scene = ScriptedContent.Scene(
            Next,
            "{ use: showInterface, with: { visible: false } }, { use: setMode, with: { mode: Freeze } }, { use: freeze, with: { timeline: Other } }",
            Next,
            "{ use: showInterface, with: { visible: true } }, { use: setMode, with: { mode: Play } }, { use: freeze, with: { timeline: Other, frozen: false } }",
            "{ use: arrow, with: { at: Setting_Button, hand: true, onTap: true } }",
            Next
        );
        const string other = "  - { N: Other, IAS: true, G: [{ TI: [{ use: await, with: { code: DFFP } }] }] }\n";
        using var game = Game.Start(content: ScriptedContent.With(scene + other));
        var screen = WindowsManager.Instance.Canvas2D.Canvas;
        Advance(game);
        EventManager.BroadcastAll("DFFP");
        game.Step(3);
        Assert.Equal((2, 0, "Freeze"), (Step, StepOf("Other"), Mode()));
        Assert.False(screen.Enabled);

        Advance(game);
        EventManager.BroadcastAll("DFFP");
        game.Step(3);
        Assert.Equal((4, -1, "Play"), (Step, StepOf("Other"), Mode()));
        Assert.True(game.Shows("TapPointer"));
        game.Tap("Setting_Button");
        Assert.Equal(5, Step);
        Assert.False(game.Shows("TapPointer"));

        static string Mode() => GameController.Instance.State.ToString();
    }

    [Fact]
    public void TheHelperAnswersAboutTheBarnAndAboutQuestsThatDoNotExist()
    {
        var content = ScriptedContent.With(ScriptedContent.Scene(Next));
        using var game = Game.Start(player => player.Item("Apple", 2), content: content);
        List<(string Question, string Answer)> cases = [("CHA", "AEI"), ("CHF", "FNE"), ("CRSSE", "RSSE")];
        for (var quest = 1; quest <= 4; quest++)
            cases.AddRange("123".Select(part => ($"CQ{quest}P{part}", $"Q{quest}P{part}I")));

        foreach (var (question, answer) in cases)
        {
            var heard = 0;
            EventManager.AddListener(
                answer,
                () =>
                {
                    heard++;
                }
            );
            EventManager.BroadcastAll(question);
            game.Settle();
            Assert.Equal((answer, 1), (answer, heard));
        }
    }

    [Fact]
    public void FailureWindowsGiveWayToATutorial()
    {
        const string lesson = "  - { N: Lesson, IT: true, G: [{ TI: [" + Next + "] }] }\n";
        using var game = Game.Start(content: ScriptedContent.With(ScriptedContent.Scene(Next) + lesson));
        ApplicationHFSMCommands.ShowScreen(nameof(DataLoadWarningWindow));
        WindowsManager.Instance.Load2DWindow<MisMatchWindow>().Show();
        game.Step(5);
        Assert.True(game.Shows<DataLoadWarningWindow>() && game.Shows<MisMatchWindow>());

        Director.Instance.StartTimeline(Director.Instance.GetTimeline("Lesson"));
        game.WaitUntil(() => !game.Shows<DataLoadWarningWindow>() && !game.Shows<MisMatchWindow>());
    }

    private static int StepOf(string timeline) =>
        Array.FindIndex(Director.Instance.GetTimeline(timeline)!.Groups, group => group.IsActive);

    private static Game Play(params string[] groups) =>
        Game.Start(content: ScriptedContent.With(ScriptedContent.Scene(groups)));

    private static void Advance(Game game)
    {
        EventManager.BroadcastAll("AQS");
        game.Step(5);
    }
}
