/*
 * Arms on two fingers, begins when one of them moves and ends when either lifts. While merely
 * armed it lets real fingers through to Drag and Tap; once they have moved it claims the frames.
 * Move turns the distance between them into a signed ratio against the distance at which they last
 * changed direction.
 */
namespace Okaro.Logic.InputManager.Gestures;

/// <summary>The first two fingers, from the moment either of them moves.</summary>
public sealed class Pinch : GestureBase
{
    private States pinchState;
    private int fingerID0 = NO_FINGER;
    private int fingerID1 = NO_FINGER;
    private float baseDistance;
    private float previousDistance;
    private TouchState.Layers beganState0;
    private TouchState.Layers beganState1;
    /// <summary>
    /// Stays true after OnPinchEnd until the last finger is up, which is when Tap may listen again.
    /// </summary>
    private bool isPinchActivated;

    public enum States
    {
        Idle,
        WaitingForMovement,
        InProgress,
    }

    public override bool HandleInput()
    {
        if (base.HandleInput())
        {
            if (isPinchActivated)
                EventManager.BroadcastAll(InputEvents.All_PINCH_FINGURES_RELEASE);
            isPinchActivated = false;
            return false;
        }
        if (pinchState == States.Idle)
            return Helper.TouchCount > 1 && Arm(Helper.GetTouchByIndex(0), Helper.GetTouchByIndex(1));

        if (
            Helper.GetTouchByID(fingerID0) is not { IsLifted: false } first
            || Helper.GetTouchByID(fingerID1) is not { IsLifted: false } second
        )
        {
            // Also reached when the fingers never moved, so ON_PINCH_END can come without
            // ON_PINCH_BEGIN. Claiming the frame keeps the finger that is left from being read as
            // a drag or a tap in it.
            OnPinchEnd();
            return true;
        }
        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
            Move(first, second);
        return pinchState == States.InProgress;
    }

    public void OnPinchEnd()
    {
        (fingerID0, fingerID1, pinchState) = (NO_FINGER, NO_FINGER, States.Idle);
        EventManager.BroadcastAll(InputEvents.ON_PINCH_END);
    }

    /// <summary>Real fingers may still turn out to be a tap or a drag; the wheel's never do, and are claimed at once.</summary>
    private bool Arm(TouchState first, TouchState second)
    {
        (fingerID0, fingerID1) = (first.FingerID, second.FingerID);
        (beganState0, beganState1) = (first.Layer, second.Layer);
        baseDistance = previousDistance = Vector2.Distance(first.Position, second.Position);
        pinchState = States.WaitingForMovement;
        return WheelPinch.Owns(fingerID0);
    }

    private void Move(TouchState first, TouchState second)
    {
        if (pinchState == States.WaitingForMovement)
        {
            EventManager.BroadcastAll(InputEvents.ON_PINCH_BEGIN);
            isPinchActivated = true;
        }
        pinchState = States.InProgress;

        var distance = Vector2.Distance(first.Position, second.Position);
        // True when the fingers turn back: with base 100 and previous 150, a distance of 140 is
        // above the one but below the other. The base becomes 150, so the ratio is -150 / 140,
        // about -1.07, instead of 1.4.
        var changedDirection = distance >= baseDistance != distance >= previousDistance;
        if (changedDirection)
            baseDistance = previousDistance;
        previousDistance = distance;

        // Two mouse buttons are two fingers on one spot, which have no ratio.
        if (distance == 0 || baseDistance == 0)
            return;
        // Its size is at least 1 and its sign tells the direction: from a base of 100, a distance
        // of 150 gives 1.5 and one of 50 gives -2.
        var ratio = distance >= baseDistance ? distance / baseDistance : -baseDistance / distance;
        EventManager.BroadcastAll(
            InputEvents.ON_PINCH,
            Normalize(ratio, MathF.Max(first.DeltaTime, second.DeltaTime)),
            beganState0,
            beganState1
        );
    }
}
