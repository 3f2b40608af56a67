/*
 * Activate clears what an earlier run left, picks the target, creates the marker and arms either a
 * tap listener or a deadline. Update then looks again for a lost element, places and shows the
 * marker, and settles whether the task is over. A change of game mode only sets isInItsMode, which
 * Update reads on its next pass. Release takes back the listeners, the condition and the marker,
 * both before a new activation and on deactivation.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Points at an object, a place or an element of the interface, until a tap, a time-out or a condition.</summary>
public sealed partial class ShowFlash(TasksGroup holder) : TaskBase(holder)
{
    private VGO? targetVGO;
    private Node? targetUIElement;
    private float doneTime;
    private Node? flashTransform;
    private bool isInItsMode;

    public override void Activate()
    {
        Release();
        (targetVGO, targetUIElement) = (null, null);
        CloseCondition.Activate();
        if (!ChooseTarget())
        {
            IsFinished = true;
            return;
        }

        CreateMarker();
        if (DoneOnUserAction)
            EventManager.AddFilterEventListener(InputEvents.ON_TAP, OnEvent);
        else
            doneTime = Time.Now + Timeout;

        isInItsMode = true;
        if (State == GameControllerBase.States.None)
            return;
        EventManager.AddListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnGameControllerStateChange
        );
        // Called by hand with the present state, since the listener hears only later changes:
        // until one came, the marker would show in a mode that is not its own.
        OnGameControllerStateChange(CurrentMode.State);
    }

    public override void Update()
    {
        if (targetVGO is null && !targetUIElement.IsAlive && !IsHardPosition)
            TryFindUIElement();
        if (flashTransform is { IsAlive: true } marker)
            marker.SetActive(Place(marker) && isInItsMode && (!OnlyWithMainMenu || MainMenuWindow.Instance.isOpen));

        if (DoneOnUserAction)
            return;
        if (CloseCondition.IsEmpty)
        {
            // Or-ed, so that a finish already set by a missing element is kept before the
            // deadline.
            IsFinished |= Time.Now >= doneTime;
            return;
        }
        // Assigned, not or-ed: where there is a condition it alone decides, even over the finish
        // that a failed search has just set, and the timeout plays no part.
        IsFinished = CloseCondition.Evaluate();
        if (IsFinished)
            DestroyMarker();
    }

    public override void Reset()
    {
        base.Reset();
        CloseCondition.Reset();
        DestroyMarker();
    }

    public override void Deactivate() => Release();

    private void Release()
    {
        if (State != GameControllerBase.States.None)
            EventManager.RemoveListener<GameControllerBase.States>(
                WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
                OnGameControllerStateChange
            );
        EventManager.RemoveFilterEventListener(InputEvents.ON_TAP, OnEvent);
        CloseCondition.Deactivate();
        DestroyMarker();
    }

    /// <summary>False when there will never be anything to point at. An element may still turn up.</summary>
    private bool ChooseTarget()
    {
        // A fixed position needs no object, so targetVGO stays null then, and Update has to test
        // IsHardPosition before it searches for an element.
        if (Is3D && UIElementName.Length == 0)
            return IsHardPosition || (targetVGO = FindTarget()) is not null;
        TryFindUIElement();
        return true;
    }

    private VGO? FindTarget() =>
        OnlyIdle ? FindIdle(TargetVGOID, TargetVGONumber) : FindPlaced(TargetVGOID, TargetVGONumber);

    private void TryFindUIElement()
    {
        targetUIElement = WindowsManager.Instance.Node.FindDeep(UIElementName, includeDisables: false);
        // The windows' own node wins; a canvas is searched only while nothing has been found.
        foreach (var canvas in WindowsManager.Instance.SelfCanvasTransforms)
            targetUIElement ??= canvas.FindDeep(UIElementName, includeDisables: false);
        IsFinished |= targetUIElement is null;
    }

    private void OnGameControllerStateChange(GameControllerBase.States state) => isInItsMode = state == State;

    private void OnEvent(FilterEventData tap) => IsFinished = true;
}
