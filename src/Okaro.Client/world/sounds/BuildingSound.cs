/*
 * Passes a window's opening on to a subclass when the window belongs to the building in selfVgo.
 * Subclasses find that building, load Instance and decide in OnOwnWindowOpened whether to play it.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>A sound that answers the opening of one of its building's windows, on the player's own farm.</summary>
public abstract class BuildingSound : MonoBehaviorBase
{
    public float Volume = 50f;
    public string AudioClipInstancePath = "";

    public AudioPlayerInstance? Instance { get; protected set; }

    protected VGO? selfVgo { get; set; }

    public void WindowOpened(WindowBase window)
    {
        // Without the null test, a window that has no owner would match a sound whose building is
        // not found yet.
        if (
            selfVgo is not null
            && window.OwnerVGO == selfVgo
            && GameController.CurrentState == GameControllerBase.States.WatchSelf
        )
            OnOwnWindowOpened(window);
    }

    protected abstract void OnOwnWindowOpened(WindowBase window);

    protected override void OnActivate() =>
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_OPENED, WindowOpened);

    protected override void OnDeactivate() =>
        EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_OPENED, WindowOpened);
}
