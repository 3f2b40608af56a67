/*
 * Runs the looping animation that the how-to windows share. Show waits briefly, saves where the
 * hand and the item rest, and starts the first cycle; each cycle runs Demonstrate, whose last
 * tween calls EndCycle, which starts the next. A subclass that overrides Demonstrate must
 * therefore finish through DragAndLetGo, or the loop stops after one pass. All tweens hang on the
 * hand or the item, so Rest can cancel them together.
 */
namespace Okaro.UI.Windows;

/// <summary>A hint in which a drawn hand drags an item to its place, over and over.</summary>
public abstract class HowToWindow(string itemName, string targetName) : ScriptedWindow
{
    protected const float PRESS_TIME = 0.3f;

    private const float REST_SAVE_DELAY = 0.1f;
    private const float FIRST_CYCLE_DELAY = 0.5f;
    private const float REACH_TIME = 1.5f;
    private const float DRAG_TIME = 1;

    protected static readonly Vector3 Pressed = Vector3.One * 0.8f;

    protected UIButton popupButton = null!;
    protected Node handIcon = null!;
    protected Node bakeryIcon = null!;

    private Node buildingPlaceIcon = null!;
    /// <summary>
    /// Null until the first save, and until then Rest leaves the positions alone.
    /// </summary>
    private Vector3? handPos;
    private Vector3? bakeryPos;

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        // The button stays hidden until EndCycle, so the player sees one whole demonstration
        // first.
        popupButton.Node.SetActive(false);
        CloseControl = CloseControls.ByCode;

        // The waits belong to the hand, so that closing withdraws them with its moves.
        Rest();
        // The save must come before the first cycle, at 0.1 against 0.5 seconds, because
        // StartCycle's Rest would cancel a save still waiting on the hand.
        Tween.Wait(
            handIcon,
            REST_SAVE_DELAY,
            () => (handPos, bakeryPos) = (handIcon.LocalPosition, bakeryIcon.LocalPosition)
        );
        Tween.Wait(handIcon, FIRST_CYCLE_DELAY, StartCycle);
    }

    public override void Close()
    {
        Rest();
        base.Close();
    }

    public void OnPopupButtonClick() => ReportAfter(Close);

    /// <summary>Takes the size, the time-out and the close action of a timeline's pop-up.</summary>
    protected void ReadPopup(object?[] arguments)
    {
        TakeWindowSize();
        OnClose = Argument<Action?>(arguments, 3, null);
        CloseAfter(Argument(arguments, 2, 0f), otherwise: CloseControls.ByWorldTap);
    }

    /// <summary>
    /// The hand reaches the item at 1.5 seconds, has pressed it by 1.8, drags until 2.8, holds
    /// until 3.1 and has let go by 3.4, when the cycle ends.
    /// </summary>
    protected virtual void Demonstrate()
    {
        Tween.MoveLocal(handIcon, bakeryIcon.LocalPosition, REACH_TIME);
        Tween.Scale(handIcon, Pressed, PRESS_TIME).After(REACH_TIME);
        DragAndLetGo(delay: REACH_TIME + PRESS_TIME, hold: PRESS_TIME);
    }

    /// <summary>The end of every cycle.</summary>
    protected void DragAndLetGo(float delay, float hold)
    {
        // Hand and item move for the same time after the same delay, so that they arrive together.
        Tween.MoveLocal(handIcon, buildingPlaceIcon.LocalPosition, DRAG_TIME).After(delay);
        Tween.MoveLocal(bakeryIcon, buildingPlaceIcon.LocalPosition, DRAG_TIME).After(delay);
        Tween.Scale(handIcon, Vector3.One, PRESS_TIME).After(delay + DRAG_TIME + hold).OnComplete(EndCycle);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        popupButton = Bind("PopupButton", OnPopupButtonClick);
        (handIcon, bakeryIcon, buildingPlaceIcon) = (Child("HandIcon"), Child(itemName), Child(targetName));
    }

    private void StartCycle()
    {
        Rest();
        if (!Minimized)
            Demonstrate();
    }

    private void EndCycle()
    {
        popupButton.Node.SetActive(true);
        StartCycle();
    }

    private void Rest()
    {
        // Cancelling comes before the reset, or a running move would pull the nodes away from
        // their rest again.
        Tween.Cancel(handIcon);
        Tween.Cancel(bakeryIcon);
        handIcon.LocalScale = Vector3.One;
        if ((handPos, bakeryPos) is ({ } hand, { } item))
            (handIcon.LocalPosition, bakeryIcon.LocalPosition) = (hand, item);
    }
}
