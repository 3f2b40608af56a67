namespace Okaro.Logic.InputManager.Gestures;

/// <summary>
/// The first finger, once it has moved far enough from where it came down. Over a control that stands on the farm, such
/// as a ready bubble, its layer is the world's (<see cref="GroundControl"/>).
/// </summary>
public sealed class Drag : GestureBase
{
    public const float MINIMUM_MOVEMENT_IN_CENTIMETERS = 0.25f;
    public const float MINIMUM_MOVEMENT_IN_INCHES = MINIMUM_MOVEMENT_IN_CENTIMETERS / 2.54f;

    private TouchState? state;
    private States dragState;
    private Vector2 beganPosition;
    private Vector2 startDraggingPosition;

    public Drag()
    {
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
        EventManager.MarkAsPermanent(InputEvents.ON_TAP);
    }

    public enum States
    {
        Idle,
        WaitingForMovement,
        InProgress,
    }

    public override bool HandleInput()
    {
        if (base.HandleInput())
            return false;

        var touch = Helper.GetTouchByIndex(0);
        if (state is not null && state.FingerID != touch.FingerID)
            TakeOver(state, touch);
        state = touch;

        // A tap that was swallowed on its way leaves this waiting, so every new touch starts afresh.
        if (touch.Phase == TouchPhase.Began && dragState != States.InProgress)
            (dragState, beganPosition) = (States.WaitingForMovement, touch.Position);
        else if (touch.Phase == TouchPhase.Moved && dragState != States.Idle)
            Move(touch);
        else if (touch.IsLifted && dragState == States.InProgress)
        {
            End(touch);
            return true;
        }
        return dragState == States.InProgress;
    }

    public override void OnUnhandled() => dragState = States.Idle;

    private void Move(TouchState touch)
    {
        if (dragState == States.InProgress)
        {
            var amount = Normalize(touch.DeltaPosition.Length, touch.DeltaTime);
            EventManager.BroadcastAll(
                InputEvents.ON_DRAG,
                touch.DeltaPosition.Normalized,
                amount,
                LayerOf(touch),
                touch.FingerID
            );
        }
        else if (Vector2.Distance(touch.Position, beganPosition) / Dpi >= MINIMUM_MOVEMENT_IN_INCHES)
        {
            dragState = States.InProgress;
            startDraggingPosition = touch.Position;
            EventManager.BroadcastAll(InputEvents.ON_DRAG_BEGIN, touch.Position, LayerOf(touch), touch.FingerID);

            // Measured from where the drag was recognised, so both are zero in this frame.
            var moved = touch.Position - startDraggingPosition;
            EventManager.BroadcastAll(
                InputEvents.ON_DRAG,
                moved.Normalized,
                moved.Length,
                LayerOf(touch),
                touch.FingerID
            );
        }
    }

    // The finger that was first has gone. Its drag ends once, and the finger that is first now may start its own.
    private void TakeOver(TouchState previous, TouchState touch)
    {
        End(previous);
        if (!touch.IsLifted)
            (dragState, beganPosition) = (States.WaitingForMovement, touch.Position);
    }

    private void End(TouchState touch)
    {
        var wasDragging = dragState == States.InProgress;
        dragState = States.Idle;
        if (wasDragging)
            EventManager.BroadcastAll(InputEvents.ON_DRAG_END, touch.Position, LayerOf(touch), touch.FingerID);
    }

    private static TouchState.Layers LayerOf(TouchState touch) => GroundControl.LayerOfDrag(touch);

    private void OnTap(Vector2 position, TouchState.Layers layer, float holdTime) => dragState = States.Idle;
}
