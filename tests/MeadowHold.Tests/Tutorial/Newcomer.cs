using Okaro.Engine;
using Okaro.Logic.DirectorSystem;
using Okaro.Logic.GameManager;
using Okaro.Logic.MapSystem;
using Okaro.Testing;
using Okaro.UI.Windows;

namespace MeadowHold.Tests.Tutorial;

/// <summary>A player who knows nothing, and does what the dialogue, the arrows and the hand show.</summary>
internal sealed class Newcomer(Game game)
{
    private const int MostCues = 100;

    private readonly HashSet<string> met = [];

    /// <summary>Runs the first time that a step is shown, before it is followed.</summary>
    public Action<Cue>? OnNewStep { get; init; }

    /// <summary>Runs in the frame in which the pointer is lifted from a step, the first time.</summary>
    public Action? AfterNewStep { get; init; }

    /// <summary>The running chapter and its group, to tell steps apart and to name the one that fails.</summary>
    public static string Step =>
        string.Join(
            '+',
            Director
                .Instance.RunningTimeLines.Where(timeline => timeline.IsTutorial)
                .Select(timeline =>
                {
                    var index = Array.FindIndex(timeline.Groups, group => group.IsActive);
                    return $"{timeline.Name} {index} after {timeline.Groups.Take(index + 1).LastOrDefault(group => group.Name is not null)?.Name}";
                })
        );

    /// <summary>The tutorial is over for now, or only asks for practice.</summary>
    public bool IsFree =>
        !game.Shows<NotificationLevelUpWindow>()
        && (
            !Director.Instance.IsTutorialRunning
            || Director
                .Instance.RunningTimeLines.Where(timeline => timeline.IsTutorial)
                .SelectMany(timeline => timeline.Groups)
                .Where(group => group.IsActive)
                .All(group =>
                    group.GetTask<InputBlocker>() is null && group.PreviousGroup?.PreviousGroup?.Name == "Practice"
                )
        );

    /// <summary>Follows the screen until the player is left alone, or until a cue is up at which to stop.</summary>
    public void Follow(Func<bool>? stopAt = null)
    {
        for (var cues = 0; AwaitCue() && stopAt?.Invoke() != true; cues++)
        {
            if (cues == MostCues)
                throw Stuck("The tutorial goes round in circles.");
            if (Cue.Read(game) is not { } cue)
                continue;
            var step = Step;
            if (OnNewStep is not null && met.Add(step))
            {
                OnNewStep(cue);
                continue;
            }
            if (
                GameController.Instance.Selected is { } building
                && !Grid.Instance.IsAreaFree(building.Position, building.Bounds)
            )
            {
                FarmWork.MoveToFreeGround(game, building);
                continue;
            }

            Perform(cue);
            if (AfterNewStep is not null && met.Add(step))
                AfterNewStep();
            game.Settle();
        }
    }

    /// <summary>Ends with the release posted, and no frame run since.</summary>
    public void Perform(Cue cue)
    {
        game.Press(cue.Point);
        if (cue.DragTo is { } end)
            game.MoveTo(end);
        Input.Post(InputEvent.Release(MouseButton.Left, Input.MousePosition));
    }

    private ScenarioException Stuck(string how)
    {
        game.Screenshot("tutorial-stuck");
        return new ScenarioException($"At {Step}: {how}");
    }

    private bool AwaitCue()
    {
        try
        {
            game.WaitUntil(() => IsFree || Cue.IsShown(game), "something to do");
        }
        catch (ScenarioException stuck)
        {
            throw Stuck(stuck.Message);
        }
        game.Wait(0.2.Seconds());
        return !IsFree;
    }
}
