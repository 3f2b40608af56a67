/*
 * Shows a loading screen and watches the connection for as long as it is active. Show checks the
 * connection once, and the ServerInfo event covers losses after that; both lead to
 * CheckConnection. That method reveals the disconnect panel, spins the loading bar and schedules
 * Restart, which stops the spinning and restarts the application.
 */
namespace Okaro.UI;

/// <summary>Covers the screen while a map loads. A connection that is lost meanwhile ends in a restart.</summary>
public sealed class LoadingWindow : WindowBase
{
    private const float TURN_TIME = 2;
    private const float RESTART_DELAY = 3;

    // One turn of the loading bar, as Euler angles.
    private readonly Vector3 startPoint = Vector3.Zero;
    /// <summary>
    /// A full turn ends at the angle where it began, so the loop repeats without a jump. At 360
    /// degrees in 2 seconds, the bar turns 180 degrees a second.
    /// </summary>
    private readonly Vector3 endPoint = new(0, 0, -360);

    private Image sunBorderImage = null!;
    private TextExtension loadingText = null!;
    private Node sunBorderRect = null!,
        disconectFullScreenPanelObj = null!,
        loadingBarObj = null!;

    public static LoadingWindow Instance => Kept2D<LoadingWindow>();

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        // The panel may still be visible from an earlier use, so it is hidden before the
        // connection is looked at.
        disconectFullScreenPanelObj.SetActive(false);
        if (!ServerInfo.Instance.IsConnectionAvaialable)
            CheckConnection();
    }

    public override void Close()
    {
        base.Close();
        StopSpinning();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (sunBorderImage, sunBorderRect) = (Child<Image>("SunBorder"), Child("SunBorder"));
        loadingText = Child<TextExtension>("LoadingText");
        disconectFullScreenPanelObj = Child("DisconectFullScreenPanel");
        loadingBarObj = Child("LoadingBar");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        ServerInfo.Instance.OnConnectionLost += CheckConnection;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // ServerInfo may already be gone when the window is deactivated, and then there is nothing
        // to unsubscribe from.
        if (ServerInfo.HasInstance)
            ServerInfo.Instance.OnConnectionLost -= CheckConnection;
    }

    private void CheckConnection()
    {
        disconectFullScreenPanelObj.SetActive(!ServerInfo.Instance.IsConnectionAvaialable);
        Tween
            .Vector(
                loadingBarObj,
                startPoint,
                endPoint,
                TURN_TIME,
                angles => loadingBarObj.LocalRotation = Quaternion.Euler(angles)
            )
            .Loop();
        // As the last sibling, the window is drawn over the others under the same parent.
        Node.SetAsLastSibling();
        DelayedCall(Restart, RESTART_DELAY);
    }

    private void Restart()
    {
        StopSpinning();
        ApplicationHFSMCommands.Restart();
    }

    /// <summary>
    /// A looped tween does not end by itself, so both Close and Restart have to cancel it here.
    /// </summary>
    private void StopSpinning()
    {
        Tween.Cancel(sunBorderRect);
        Tween.Cancel(loadingBarObj);
    }
}
