/*
 * Follows the first finger from touch to lift and broadcasts the tap's begin, hold and end.
 * HandleInput goes from Begin through Track to Finish, while the events of Drag and Pinch, which
 * are stepped earlier in the frame, cancel a tap under way. Once a pinch has begun, no tap is read
 * until the last finger is up.
 */
namespace Okaro.Logic.InputManager.Gestures;

/// <summary>The first finger, as long as it becomes neither a drag nor a pinch.</summary>
public sealed class Tap : GestureBase
{
    private int fingurID = NO_FINGER;
    /// <summary>
    /// A tap has begun and still owes its ending; a drag, a pinch or a change of finger cancels
    /// that.
    /// </summary>
    private bool tapStarted;
    /// <summary>
    /// Makes HandleInput skip one step, which clears it; a pinch sets it too.
    /// </summary>
    private bool dragging;
    private float startHoldTime;
    private Vector2 beginPosition;
    /// <summary>
    /// None also means that no tap is being tracked, so a touch may then begin one in the middle of
    /// its life.
    /// </summary>
    private TouchState.Layers beginLayer;
    private TouchPhase prevPhase = TouchPhase.Ended;
    private bool isAllFinguresReleased = true;

    public Tap()
    {
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_BEGIN, OnDragBegin);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
        EventManager.AddListener(InputEvents.ON_PINCH_BEGIN, OnPinchBegin);
        EventManager.AddListener(InputEvents.All_PINCH_FINGURES_RELEASE, OnAllFingersReleased);
        EventManager.AddListener(InputEvents.ON_PINCH_END, GiveWayToPinch);
        EventManager.MarkAsPermanent(InputEvents.ON_DRAG_BEGIN);
        EventManager.MarkAsPermanent(InputEvents.ON_PINCH_BEGIN);
        EventManager.MarkAsPermanent(InputEvents.ON_PINCH_END);
    }

    private float HoldTime => Time.Now - startHoldTime;

    public override void OnActivate()
    {
        tapStarted = dragging = false;
        (startHoldTime, beginLayer) = (Time.Now, TouchState.Layers.None);
    }

    public override bool HandleInput()
    {
        if (!isAllFinguresReleased)
            return false;
        if (base.HandleInput())
            return FinishVanishedTap();
        if (dragging)
        {
            dragging = false;
            return false;
        }

        var touch = Helper.GetTouchByIndex(0);
        if (prevPhase == TouchPhase.Ended && touch.Phase == TouchPhase.Ended)
        {
            // It came and went between two steps.
            EventManager.BroadcastAll(InputEvents.ON_TAP_BEGIN, touch.Position, touch.Layer);
            Finish(touch.Position, touch.Layer, holdTime: 0);
            return false;
        }

        prevPhase = touch.Phase;
        if (beginLayer != TouchState.Layers.None && touch.Phase != TouchPhase.Began)
            return Track(touch);
        Begin(touch);
        return true;
    }

    public override void OnUnhandled() => beginLayer = TouchState.Layers.None;

    private void Begin(TouchState touch)
    {
        (startHoldTime, beginPosition, beginLayer) = (Time.Now, touch.Position, touch.Layer);
        (tapStarted, fingurID) = (true, touch.FingerID);
        EventManager.BroadcastAll(InputEvents.ON_TAP_BEGIN, touch.Position, touch.Layer);
    }

    private bool Track(TouchState touch)
    {
        // Another finger has become the first, so the tap is dropped with no end event.
        if (touch.FingerID != fingurID)
        {
            tapStarted = false;
            return false;
        }
        // The layer sent is that of the start, even if the finger has slid elsewhere since.
        if (touch.Phase == TouchPhase.Stationary)
            EventManager.BroadcastAll(InputEvents.ON_TAP_AND_HOLD, touch.Position, beginLayer, HoldTime);
        else if (touch.Phase == TouchPhase.Ended)
            Finish(touch.Position, beginLayer, HoldTime);
        return true;
    }

    /// <summary>
    /// The touch has gone without a step that saw it end, so the tap ends at the place where it
    /// began.
    /// </summary>
    private bool FinishVanishedTap()
    {
        if (!tapStarted)
            return false;
        prevPhase = TouchPhase.Ended;
        Finish(beginPosition, beginLayer, HoldTime);
        return true;
    }

    private void Finish(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        tapStarted = false;
        // InputModule clicks on ON_TAP_END; the ON_TAP after it sends Drag back to Idle.
        EventManager.BroadcastAll(InputEvents.ON_TAP_END, position, layer);
        EventManager.BroadcastAll(InputEvents.ON_TAP, position, layer, holdTime);
    }

    private void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        (tapStarted, dragging) = (false, true);
        EventManager.BroadcastAll(InputEvents.ON_TAP_EXIT, beginPosition, beginLayer);
    }

    private void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerID) => dragging = false;

    private void OnPinchBegin()
    {
        GiveWayToPinch();
        isAllFinguresReleased = false;
    }

    /// <summary>
    /// Runs at the pinch's end as well, because two fingers that never moved send no
    /// ON_PINCH_BEGIN, and the tap begun by the first must still be cancelled.
    /// </summary>
    private void GiveWayToPinch() => (dragging, tapStarted, fingurID) = (true, false, NO_FINGER);

    private void OnAllFingersReleased() => (isAllFinguresReleased, fingurID) = (true, NO_FINGER);
}
