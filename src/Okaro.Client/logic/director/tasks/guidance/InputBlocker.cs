namespace Okaro.Logic.DirectorSystem;

/// <summary>
/// While its group is current, swallows the gestures that do not begin on a target of its filters. Each kind of
/// gesture passes only when it is "handled", and then anywhere when it is also "free".
/// </summary>
public sealed partial class InputBlocker(TasksGroup holder) : StateBasedTask(holder)
{
    private bool isValidTapping;
    private bool isValidDragging;

    private (string Code, EventDelegate Hook)[] Hooks =>
        [
            (InputEvents.ON_TAP_BEGIN, OnPreTapBeginMessage),
            (InputEvents.ON_TAP, OnPreTapMessage),
            (InputEvents.ON_TAP_AND_HOLD, OnPreTapAndHoldMessage),
            (InputEvents.ON_TAP_END, OnPreTapEndMessage),
            (InputEvents.ON_DRAG_BEGIN, OnPreDragBeginMessage),
            (InputEvents.ON_DRAG, OnPreDragMessage),
            (InputEvents.ON_DRAG_END, OnPreDragEndMessage),
            (InputEvents.ON_PINCH_BEGIN, OnPrePinchMessage),
            (InputEvents.ON_PINCH, OnPrePinchMessage),
            (InputEvents.ON_PINCH_END, OnPrePinchMessage),
        ];

    public override void Activate()
    {
        if (UseGrayScale)
            ShowMask();
        IsFinished = true;
        foreach (var (code, hook) in Hooks)
            EventManager.AddPreEventListener(code, hook);
    }

    public override void Deactivate()
    {
        RemoveMask();
        foreach (var (code, hook) in Hooks)
            EventManager.RemovePreEventListener(code, hook);
    }

    public override void Reset() => IsFinished = isValidTapping = isValidDragging = false;

    /// <summary>The interface is tested at the position, the world under the first finger.</summary>
    public bool IsValidInput(Vector2 position) =>
        InputHelper.Instance.UIAreas.Exists(area => area.Contains(position) && IsValidOnOneFilter(area))
        || (
            ScreenInputRay.Instance.RaycastTouchAll(0, out var hits)
            && Array.Exists(hits, hit => IsValidOnOneFilter(hit.Collider?.Node))
        );

    public bool RefusesTapAt(Vector2 position) => !(HandleTap && (FreeTap || IsValidInput(position)));

    public void OnPreTapBeginMessage(FilterEventData data)
    {
        isValidTapping = Allows(HandleTap, FreeTap, data);
        data.Handled = !isValidTapping;
        if (!isValidTapping)
            SayWhy();
    }

    // The end of a tap comes before the tap itself.
    public void OnPreTapEndMessage(FilterEventData data) => data.Handled = !isValidTapping;

    public void OnPreTapMessage(FilterEventData data) => (data.Handled, isValidTapping) = (!isValidTapping, false);

    public void OnPreTapAndHoldMessage(FilterEventData data) =>
        data.Handled = !Allows(HandleTapAnHold, FreeTapAnHold, data);

    public void OnPreDragBeginMessage(FilterEventData data)
    {
        // A quick pointer has left its target by the time that it counts as a drag.
        isValidDragging = Allows(HandleDrag, FreeDrag || isValidTapping && !FreeTap, data);
        data.Handled = !isValidDragging;
    }

    public void OnPreDragMessage(FilterEventData data) => data.Handled = !isValidDragging;

    public void OnPreDragEndMessage(FilterEventData data)
    {
        data.Handled = !(HandleDragEnd && (FreeDragEnd || isValidDragging));
        isValidDragging = false;
    }

    public void OnPrePinchMessage(FilterEventData data) =>
        data.Handled = !(HandlePinch && (FreePinch || IsFirstTouchValid()));

    private bool Allows(bool handled, bool free, FilterEventData data) =>
        handled && (free || IsValidInput((Vector2)data.Parameters[0]!));

    private bool IsFirstTouchValid() =>
        InputHelper.Instance.TouchCount > 0 && IsValidInput(InputHelper.Instance.GetTouchByIndex(0).Position);
}
