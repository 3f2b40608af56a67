using Okaro.ReportService;
using ClientStates = Okaro.QuorinClient.Client.States;

namespace Okaro.Common.HFSM.HFSMs;

/// <summary>The work that the states of the start-up do, and the way to start over without leaving the process.</summary>
public static partial class ApplicationHFSMCommands
{
    private static bool connectionStablished;
    private static ApplicationVersionCheck? avc;
    private static UnderMaintenanceChecker? umc;
    private static float startTime;

    static ApplicationHFSMCommands()
    {
        Reporter = new Reporter(LocalSettings.ReportAddress);
        ProcessState.OnReset(() => (connectionStablished, avc, umc, startTime) = (false, null, null, 0));
    }

    /// <summary>Where problem reports would go. Nothing is sent to it yet.</summary>
    public static Reporter Reporter { get; }

    /// <summary>Whether the connection has settled, for better or worse. The first time it has, that is announced.</summary>
    public static bool ConnectionEstablished
    {
        get
        {
            var status = NetworkManager.Instance.ConnectionStatus;
            if (!connectionStablished && status is (ClientStates.ConnectedToGameServer or ClientStates.Disconnected))
            {
                EventManager.BroadcastAll(Events.INITIALIZATION_COMPELETED);
                connectionStablished = true;
            }
            return connectionStablished;
        }
    }

    public static float TotalLoadingTime => Time.Unscaled - startTime;
    public static float UpdatingSubSystemDataPercent => SubSystemUpdater.Instance.TotalDataUpdatedsPercent;
    public static float UpdatingSubSystemStatePercent => SubSystemUpdater.Instance.TotalStateUpdatedPercent;
    public static Scenes LoadedScene => SceneLoader.LoadedScene;

    public static void SetStartTime() => startTime = Time.Unscaled;

    /// <summary>Where the time spent on a step would be reported. No such report leaves the device.</summary>
    public static void ReportLoaingState(UDID udid, LoadingStates state, double duration) { }

    /// <summary>Where the number of times a left-over request went unanswered would be reported. No such report leaves the device.</summary>
    public static void ReportRetryCount(UDID udid, int count) { }

    public static void Authenticate() => UserManager.Instance.Authenticate();

    public static void UpdateUserInfo() => UserManager.Instance.User.Info.UpdateInfo();

    public static void UserBanned() => ShowScreen("BannedUserWindow");

    public static void UpdateSubSystemsData() => SubSystemUpdater.Instance.UpdateAllData(UpdatingStages.Loading);

    public static void UpdateSubSystemsState() => SubSystemUpdater.Instance.UpdateAllStates(UpdatingStages.Loading);

    public static void LoadSubSystemsData()
    {
        _ = UserActionLogger.Instance;
        SubSystemUpdater.Instance.LoadAllData(UpdatingStages.Loading);
    }

    public static void LoadSubSystemsState() => SubSystemUpdater.Instance.LoadAllStates(UpdatingStages.Loading);

    public static void StartGame(Action? onComplete) => GameController.Instance.StartGame(onComplete);

    /// <summary>Throws the whole running game away; the first scene loads at the end of the frame.</summary>
    public static void Restart()
    {
        connectionStablished = false;
        PermanentObjects.Clear();
        EventManager.Cleanup();
        SceneLoader.UnloadASync(Scenes.MainMenu, () => SceneLoader.LoadSync(Scenes.MainMenu));
        GC.Collect(1, GCCollectionMode.Forced);
    }

    /// <summary>Raises one of the screens that need no window manager.</summary>
    public static void ShowScreen(string name) => Resources.Load<Prefab>($"Prefabs/Windows/{name}")?.Instantiate();
}
