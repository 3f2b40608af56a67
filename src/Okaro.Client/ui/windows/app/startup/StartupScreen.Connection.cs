using ClientStates = Okaro.QuorinClient.Client.States;

namespace Okaro.UI;

// The warning that the server cannot be reached, or is full. It goes by itself when the connection returns.
public abstract partial class StartupScreen
{
    /// <summary>The bar cannot get this far without having been connected.</summary>
    private const float CONNECTED_PROGRESS = 0.32258067f;
    private const int WAITING_FRAME_RATE = 2;

    /// <summary>The screen classes whose grace delay has passed. A restart grants no second one.</summary>
    private static readonly HashSet<Type> isGameInitialize = [];

    private Node noConnection = null!;

    /// <summary>The first server that the game tries, as the player named it or the build knows it.</summary>
    private static string ServerAddress => BuildSystemHelper.MASTER_SERVERS_ADDRESS.FirstOrDefault() ?? "";

    static StartupScreen() => ProcessState.OnReset(isGameInitialize.Clear);

    /// <summary>The seconds for which a first connection may take its time without a warning.</summary>
    protected abstract float GraceDelay { get; }

    protected TextExtension disconectText { get; set; } = null!;

    // The server info knows nothing of the connection before its clock is set, which maintenance never lets happen.
    private static bool IsServerReachable =>
        (ServerInfo.Instance.IsConnectionAvaialable || NetworkManager.Instance.IsConnected)
        && !(UserManager.HasInstance && UserManager.Instance.LoginTimedOut);

    /// <summary>While no server answers, nothing moves, and the machine is left nearly idle.</summary>
    private static void Rest(bool resting)
    {
        Application.IsLoading = !resting;
        Application.TargetFrameRate = resting
            ? WAITING_FRAME_RATE
            : ApplicationStateController.DEFAULT_FRAME_PRAME_PER_SOCOND_COUNT;
    }

    private void WatchConnection()
    {
        Application.IsLoading = true;
        noConnection.SetActive(false);
        ServerInfo.Instance.OnConnectionLost += UpdateConnectionWarning;
        ServerInfo.Instance.OnConnectionRestore += UpdateConnectionWarning;
        DelayedCall(() => isGameInitialize.Add(GetType()), GraceDelay);
    }

    private void StopWatchingConnection()
    {
        Rest(false);
        Application.IsLoading = false;
        if (!ServerInfo.HasInstance)
            return;
        ServerInfo.Instance.OnConnectionLost -= UpdateConnectionWarning;
        ServerInfo.Instance.OnConnectionRestore -= UpdateConnectionWarning;
    }

    private void UpdateConnectionWarning()
    {
        if (isGameInitialize.Contains(GetType()))
            ShowConnectionWarning(!ServerInfo.Instance.IsInternetAvailable || !IsServerReachable);
    }

    private void ShowConnectionWarning(bool shown)
    {
        noConnection.SetActive(shown);
        Rest(
            shown
                && NetworkManager.Instance.ConnectionStatus
                    is (ClientStates.Disconnected or < ClientStates.ConnectedToMasterServer)
        );
        if (shown)
            disconectText.Text = Warning;
    }

    /// <summary>A server that answers that it is full has been reached: it only has no place yet.</summary>
    private static string Warning
    {
        get
        {
            if (!ServerInfo.Instance.IsInternetAvailable)
                return FixedText.Of("failure.no_internet").Text;
            if (NetworkManager.Instance.IsServerFull)
                return FixedText.Of("failure.full").Text;
            return FixedText.Of("failure.no_server").Text.Replace("%%", UIText.Literal(ServerAddress));
        }
    }
}
