namespace Okaro.UI.Windows;

/// <summary>On a window's own node: the HUD leaves while that window is open, and returns when it closes.</summary>
public sealed class MainMenuController : UIMonoBehavior
{
    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_OPENED, OnWindowOpened);
        EventManager.AddListener<WindowBase>(WindowEvents.WINDOW_CLOSED, OnWindowClosed);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_OPENED, OnWindowOpened);
        EventManager.RemoveListener<WindowBase>(WindowEvents.WINDOW_CLOSED, OnWindowClosed);
    }

    // Another player's map has a display of its own.
    private bool MovesTheHud(WindowBase window) =>
        window.Node == Node && GameController.CurrentState != GameControllerBase.States.WatchOther;

    private void OnWindowOpened(WindowBase OpenedWindow)
    {
        if (MovesTheHud(OpenedWindow))
            MainMenuWindow.Instance.Close();
    }

    private void OnWindowClosed(WindowBase ClosedWindow)
    {
        if (MovesTheHud(ClosedWindow))
            MainMenuWindow.Instance.Show();
    }
}
