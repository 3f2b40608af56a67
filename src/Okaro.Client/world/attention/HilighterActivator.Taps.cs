/*
 * Lights the frame of a tapped plot through static state, so one frame at most is held at a time.
 * OnTap puts out the old frame, tests the tap and finds the new frame, which ShowHighlight lights
 * half a second later. A closing window can raise isParallelWindowWasActive, which cancels one
 * lighting. JoinTapListening and LeaveTapListening keep a count, so they must be called in pairs.
 */
namespace Okaro.Logic.GamePlay;

// The frame that lights up around a tapped plot. One pair of listeners serves all plots.
public sealed partial class HilighterActivator
{
    private const float HIGHLIGHT_DELAY = 0.5f;

    private static Node? hilightGo;
    private static bool isParallelWindowWasActive;

    // Counted, so that the listeners go with the last plot and come back after a restart.
    private static int activeCount;

    public static void OnTap(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        if (!isGameLoaded)
            return;
        // Comes before the other tests, so that a tap on another layer or on another farm puts the
        // old frame out too.
        ClearHighlight();
        if (GameController.CurrentState != GameControllerBase.States.WatchSelf)
            return;
        if (layer != TouchState.Layers.World || isParallelWindowWasActive)
        {
            // The flag is spent here, so it swallows one tap and the next lights its plot again.
            isParallelWindowWasActive = false;
            return;
        }

        // The pattern also fails on a null item, so a hit on anything outside the grid ends here.
        if (
            !ScreenInputRay.Instance.RaycastShape(position, out var hit, ScreenInputRay.ANY_LAYER)
            || GridItemOf(hit.Node) is not { Time: > 0 }
        )
            return;
        hilightGo = hit.Node?.FindDeep("Highlighter");
        if (hilightGo is not null)
            DelayedCall(ShowHighlight, HIGHLIGHT_DELAY);
    }

    /// <summary>The tap that closes one of these windows must not light the plot behind it.</summary>
    public static void UISpaceCharacterEnableCertifier(WindowBase ClosedWindow)
    {
        if (
            ClosedWindow
            is ParallelProductionThreeDSingle
                or ParallelProductionThreeDCollectible
                or UnlockExpansionWindow
        )
            isParallelWindowWasActive = true;
    }

    private static void JoinTapListening()
    {
        // Only the step from 0 to 1 adds the listeners; a second pair would run OnTap twice for
        // each tap.
        if (activeCount++ > 0)
            return;
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_CLOSED, UISpaceCharacterEnableCertifier);
    }

    private static void LeaveTapListening()
    {
        isParallelWindowWasActive = false;
        // With two plots, the first to leave brings the count to 1 and stops here; the second
        // brings it to 0 and removes the listeners.
        if (--activeCount > 0)
            return;
        hilightGo = null;
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnTap);
        EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_CLOSED, UISpaceCharacterEnableCertifier);
    }

    private static void ShowHighlight()
    {
        // The plot may have been destroyed, or the frame cleared by another tap, during the delay.
        if (!hilightGo.IsAlive)
            return;
        // A window that closed during the half second keeps the frame dark, and the flag is then
        // spent.
        hilightGo!.SetActive(!isParallelWindowWasActive);
        isParallelWindowWasActive = false;
    }

    private static void ClearHighlight()
    {
        if (hilightGo.IsAlive)
            hilightGo!.SetActive(false);
        hilightGo = null;
    }
}
