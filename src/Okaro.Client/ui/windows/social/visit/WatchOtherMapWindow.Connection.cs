namespace Okaro.UI.Windows;

// The cover over the visit, and over every window on it, while the line to the server is down.
public sealed partial class WatchOtherMapWindow
{
    private const float TURN_TIME = 2;

    private static readonly Vector3 FullTurn = new(0, 0, -360);

    private Node disconnectPanel = null!;
    private Node loadingBar = null!;

    private void FindConnectionCover() =>
        (disconnectPanel, loadingBar) = (Child("DisconectFullScreenPanel"), Child("LoadingBar"));

    private void CheckConnection()
    {
        var connected = ServerInfo.Instance.IsConnectionAvaialable;
        disconnectPanel.SetActive(!connected);
        StopSpinning();
        if (connected)
            return;
        Tween
            .Vector(
                loadingBar,
                Vector3.Zero,
                FullTurn,
                TURN_TIME,
                angles => loadingBar.LocalRotation = Quaternion.Euler(angles)
            )
            .Loop();
        // The cover alone is lifted: the rest of the visit's HUD, such as the farmer's plate, stays under the windows.
        ScreenLayers.Put(disconnectPanel, ScreenLayer.Waiting);
    }

    private void StopSpinning() => Tween.Cancel(loadingBar);
}
