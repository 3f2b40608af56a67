/*
 * Watches the first two fingers by their IDs, from the frame in which both are down until either
 * lifts, and claims the input once one of them has moved.
 */
namespace Okaro.Logic.InputManager.Gestures;

/// <summary>Claims the frames in which two fingers move. It broadcasts nothing.</summary>
public sealed class DoubleDrag : GestureBase
{
    private States dragState;
    private int fingerID0 = NO_FINGER;
    private int fingerID1 = NO_FINGER;

    public enum States
    {
        Idle,
        WaitingForMovement,
        InProgress,
    }

    public override bool HandleInput()
    {
        // With no touch the state is left as it was; Follow resets it on a later touch, when it no
        // longer finds both IDs.
        if (base.HandleInput())
            return false;
        if (dragState != States.Idle)
            Follow(Helper.GetTouchByID(fingerID0), Helper.GetTouchByID(fingerID1));
        else if (Helper.TouchCount > 1)
        {
            (fingerID0, fingerID1) = (Helper.GetTouchByIndex(0).FingerID, Helper.GetTouchByIndex(1).FingerID);
            dragState = States.WaitingForMovement;
        }
        // The claim holds while the fingers rest after moving, until Follow sees one of them
        // lifted or gone.
        return dragState == States.InProgress;
    }

    private void Follow(TouchState? first, TouchState? second)
    {
        if (first is not { IsLifted: false } || second is not { IsLifted: false })
            (fingerID0, fingerID1, dragState) = (NO_FINGER, NO_FINGER, States.Idle);
        else if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
            dragState = States.InProgress;
    }
}
