/*
 * Lets the player carry the gem to the charity box. A tap on the gem starts the drag, each drag
 * event moves the gem and pulses the box while the finger is over it, and the release calls Drop
 * if it falls on the box. isDragging ties the three handlers together, so moves and releases that
 * did not begin on the gem are ignored.
 */
namespace Okaro.UI.Windows;

// Carrying the gem with a finger, and what a drop on the box does.
public sealed partial class CharityWindow
{
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_TIME = 0.5f;

    private Node gemRect = null!;
    private Node charityBoxRect = null!;
    private bool isDragging;
    private bool isTweening;
    /// <summary>
    /// Holds a running pulse only while isTweening is true.
    /// </summary>
    private int tweenID;
    private Camera? cacheCamera;

    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>The last touch in the space of the gem or the box, whichever was asked about last.</summary>
    public Vector2 PositionInUI { get; private set; }

    private void ListenToGestures()
    {
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
    }

    private void StopListeningToGestures()
    {
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, OnDragEnd);
    }

    private void OnTapBegin(Vector2 position, TouchState.Layers layer)
    {
        if (layer != TouchState.Layers.UI || isDragging)
            return;
        if (!ServerInfo.Instance.IsConnectionAvaialable)
        {
            UINotifications.Instance.AddTextNotification(conenctionlostString.Text);
            return;
        }
        if (!Within(gemRect, position))
            return;
        isDragging = true;
        LastTouchPosition = position;
    }

    private void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int fingerId)
    {
        if (!isDragging || InputHelper.Instance.GetTouchByID(0) is not { } touch)
            return;
        // Converts pixels to window units: a window 1280 units wide on a screen of 2560 pixels
        // gives 0.5, so a move of 100 pixels shifts the gem by 50.
        var unitsPerPixel = new Vector2(Node.Size.X / Screen.Width, Node.Size.Y / Screen.Height);
        gemRect.AnchoredPosition += (touch.Position - LastTouchPosition) * unitsPerPixel;
        LastTouchPosition = touch.Position;
        if (Within(charityBoxRect, LastTouchPosition))
            StartPulse();
        else
            StopPulse();
    }

    private void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerId)
    {
        if (!isDragging)
            return;
        if (Within(charityBoxRect, position))
            Drop();
        isDragging = false;
        // The gem goes back to its place whether or not it was given.
        gemRect.AnchoredPosition = Vector2.Zero;
        StopPulse();
    }

    private void Drop()
    {
        particleOnCharityBox?.Stop();
        particleOnButton?.Stop();
        // With no gems left, the currency window is asked for instead of a gift being sent.
        if (ResourcesManager.Instance.HardCurrencyAmount.Amount != 0)
            Give();
        else
            CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(new HardCurrency(0), Close);
    }

    private void StartPulse()
    {
        // Drag events keep arriving while the finger is over the box, and without this check each
        // would start another pulse.
        if (isTweening)
            return;
        tweenID = Tween.Scale(charityBoxRect, Vector3.One * PULSE_SCALE, PULSE_TIME).PingPong().Id;
        isTweening = true;
    }

    private void StopPulse()
    {
        if (!isTweening)
            return;
        Tween.Cancel(tweenID);
        // A pulse cancelled midway would leave the box enlarged.
        charityBoxRect.LocalScale = Vector3.One;
        isTweening = false;
    }

    /// <summary>Takes the screen point into the element's own space, and tells whether it falls inside.</summary>
    private bool Within(Node rect, Vector2 screenPosition)
    {
        if (cacheCamera is not { IsAlive: true })
            cacheCamera = CameraExtensions.WorldCamera;
        var onScreen = rect.GetScreenRect(cacheCamera);
        // An element with no size on screen counts as missed, which also avoids dividing by zero
        // below; PositionInUI then keeps its old value.
        if (onScreen.Width <= 0 || onScreen.Height <= 0)
            return false;
        var unitsPerPixel = new Vector2(rect.Size.X / onScreen.Width, rect.Size.Y / onScreen.Height);
        // With a local minimum of -50, a size of 100 and a screen width of 200 starting at 200, a
        // touch at x 250 becomes -50 + 50 * 0.5 = -25, which is inside.
        PositionInUI = rect.Rect.Min + (screenPosition - onScreen.Min) * unitsPerPixel;
        return rect.Rect.Contains(PositionInUI);
    }
}
