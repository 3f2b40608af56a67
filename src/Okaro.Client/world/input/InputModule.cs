/*
 * Keeps a pointer record in step with the gestures and sends the interface its down, up, click and
 * drag events from it. OnActivate subscribes the handlers; each of them refreshes the record
 * through GetPointerEventData, which casts a ray at the touch. OnTapBegin and OnDragBegin fill in
 * what is pressed or dragged, the later handlers read that back, and Forget clears it at the end.
 * A drag usually follows a tap that has begun but not ended, so OnDragBegin can still find what
 * that tap pressed.
 */
namespace Okaro.Logic.InputManager;

/// <summary>Turns the gestures' events into pointer events, so that the interface sees the same taps and drags as the world.</summary>
public class InputModule : PointerModule
{
    /// <summary>
    /// Kept after the touch has gone, so that the handlers of an ending gesture still have its
    /// position and finger.
    /// </summary>
    private TouchState? lastState;

    public virtual void OnTapBegin(Vector2 position, TouchState.Layers layer)
    {
        var pointer = Press(dragging: false);
        var target = pointer.CurrentHit.Node;
        pointer.EligibleForClick = true;
        MoveEntered(pointer, target);
        // A node that answers clicks but not presses has to count as pressed too, because
        // ClickIfStillOver compares the click handler under the pointer with Pressed.
        pointer.Pressed = UIEvents.Down.SendUp(target, pointer) ?? UIEvents.Click.FindHandler(target);
        (pointer.ClickCount, pointer.RawPressed) = (1, target);
    }

    public virtual void OnTapEnd(Vector2 position, TouchState.Layers layer)
    {
        var pointer = GetPointerEventData();
        UIEvents.Up.Send(pointer.Pressed, pointer);
        // The click must come before Forget, which clears both the eligibility and the pressed
        // node that are tested here.
        ClickIfStillOver(pointer);
        UIEvents.Exit.SendUp(pointer.Pressed, pointer);
        Forget(pointer);
    }

    public virtual void OnTapExit(Vector2 position, TouchState.Layers layer)
    {
        var pointer = GetPointerEventData();
        UIEvents.Up.Send(pointer.Pressed, pointer);
        Forget(pointer);
    }

    /// <summary>
    /// A drag of the world presses nothing: one that begins on a ready bubble moves the view with the bubble under the
    /// pointer, and must not end in a click on it.
    /// </summary>
    public virtual void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        if (layer == TouchState.Layers.World)
        {
            OnTapExit(position, layer);
            return;
        }
        var pointer = Press(dragging: true);
        var target = pointer.CurrentHit.Node;
        pointer.ClickTime = Time.Unscaled;
        // Press leaves Pressed alone, so this still sees the scrollbar that the tap before the
        // drag went down on.
        pointer.Dragged = IsScrollbar(pointer.Pressed) ? pointer.Pressed : UIEvents.Drag.FindHandler(target);
        if (pointer.Dragged is null)
        {
            // Nothing here can be dragged, so the movement may still end as a click: OnDragEnd
            // sends it if the finger lifts over the same handler.
            pointer.Pressed = UIEvents.Click.FindHandler(target);
            pointer.EligibleForClick = pointer.Pressed is not null;
            return;
        }
        pointer.EligibleForClick = false;
        MoveEntered(pointer, null);
        UIEvents.BeginDrag.Send(pointer.Dragged, pointer);
    }

    public virtual void OnDrag(Vector2 direction, float amount, TouchState.Layers layer, int fingerID)
    {
        var pointer = GetPointerEventData();
        if (pointer.Dragged is not { } dragged)
            return;
        // Off its own node a drag ends at once. Dragged is then null, so further movement is
        // ignored, and EligibleForClick, false since the drag began, keeps OnDragEnd from
        // clicking.
        pointer.Dragging = IsScrollbar(dragged) || UIEvents.Drag.FindHandler(pointer.CurrentHit.Node) == dragged;
        if (pointer.Dragging)
            UIEvents.Drag.Send(dragged, pointer);
        else
            EndDrag(pointer);
    }

    public virtual void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        var pointer = GetPointerEventData();
        if (pointer.Dragged is null)
            ClickIfStillOver(pointer);
        EndDrag(pointer);

        // Also when nothing was clicked: the button on which the drag began must not stay pressed.
        Forget(pointer);
    }

    /// <summary>The record of the first touch, or of the last one seen while no finger is down.</summary>
    public virtual PointerEvent GetPointerEventData()
    {
        if (InputHelper.Instance.TouchCount > 0)
            lastState = InputHelper.Instance.GetTouchByIndex(0);
        var position = lastState?.Position ?? Input.MousePosition;
        var pointer = GetPointer(lastState?.FingerID ?? 0, out var created);
        pointer.Used = false;
        // A new touch must not count the jump from the last one as movement: from (100, 100) to a
        // touch that begins at (500, 300) the delta is zero, not (400, 200). It has to be taken
        // before Position is overwritten.
        pointer.Delta = created || lastState?.Phase == TouchPhase.Began ? Vector2.Zero : position - pointer.Position;
        (pointer.Position, pointer.Button) = (position, MouseButton.Left);
        pointer.CurrentHit = EventSystem.Raycast(position);
        return pointer;
    }

    public virtual bool SendUpdateEvent() => SendUpdateToSelected();

    protected override void Process() => SendUpdateEvent();

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
    }

    /// <summary>
    /// Must name the same handlers and types as OnActivate, or a module that is switched off would
    /// go on receiving events.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
    }

    // A scrollbar is too narrow to stay on, so it alone keeps a drag that leaves it.
    private static bool IsScrollbar(Node? node) => node?.Get<Scrollbar>() is not null;

    private static void ClickIfStillOver(PointerEvent pointer)
    {
        if (pointer.EligibleForClick && UIEvents.Click.FindHandler(pointer.CurrentHit.Node) == pointer.Pressed)
            UIEvents.Click.Send(pointer.Pressed, pointer);
    }

    private static void EndDrag(PointerEvent pointer)
    {
        UIEvents.EndDrag.Send(pointer.Dragged, pointer);
        (pointer.Dragged, pointer.Dragging) = (null, false);
    }

    private static void Forget(PointerEvent pointer)
    {
        (pointer.EligibleForClick, pointer.Pressed, pointer.RawPressed) = (false, null, null);
        MoveEntered(pointer, null);
    }

    /// <summary>
    /// Starts a tap or a drag from the pointer's place in this frame, so for a drag PressPosition
    /// is where it was recognised, not where the finger came down.
    /// </summary>
    private PointerEvent Press(bool dragging)
    {
        var pointer = GetPointerEventData();
        (pointer.Delta, pointer.Dragging, pointer.UseDragThreshold) = (Vector2.Zero, dragging, dragging);
        (pointer.PressPosition, pointer.PressHit) = (pointer.Position, pointer.CurrentHit);
        DeselectIfElsewhere(pointer.CurrentHit.Node);
        return pointer;
    }
}
