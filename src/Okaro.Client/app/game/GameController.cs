/*
 * Creates itself on the first request for Instance, then builds on the base class's hooks:
 * OnCreate brings up the managers that play relies on, OnActivate and OnDeactivate pair the
 * listeners, and OnFrame drives the dragging of buildings. Restarts and the restricted window are
 * only flagged by their static methods, and OnFrame carries them out. The flags are static, so a
 * request can be made before a controller exists.
 */
namespace Okaro.Logic.GameManager;

/// <summary>The game's one controller: it starts play on the player's map, and lets buildings be moved.</summary>
public sealed partial class GameController : GameControllerBase
{
    public const string KEY_SHOW_RESTRICTED_WINDOW = "SRW";

    private static GameController? instance;
    private static bool scheduleForRestart;
    private static bool showRestrictedWindowScheduled;
    private static ResultCollector? resultCollector;

    /// <summary>
    /// Static fields outlive a restart of the game's state within one process, so a reset must
    /// clear the old controller and any request still waiting.
    /// </summary>
    static GameController() =>
        ProcessState.OnReset(() =>
        {
            (instance, resultCollector) = (null, null);
            scheduleForRestart = showRestrictedWindowScheduled = false;
        });

    public static GameController Instance
    {
        get
        {
            // A controller that is no longer alive counts as none, and a new one takes its place.
            if (instance.IsAlive)
                return instance;

            // Known before its creation hook runs, since the managers that the hook makes ask for it.
            var node = new Node(nameof(GameController));
            instance = new GameController();
            node.Attach(instance);
            PermanentObjects.MarkAsPermanent(node);
            return instance;
        }
    }

    public static bool HasInstance => instance.IsAlive;

    /// <summary>The mode, for code that must not create the controller by asking.</summary>
    public static States CurrentState => instance.IsAlive ? instance.State : States.None;

    public static void ScheduleForRestart() => scheduleForRestart = true;

    /// <summary>Shows a refused request in the next frame, for players whose settings ask for that.</summary>
    public static void ScheduleForRestartWindow(ResultCollector collector)
    {
        if (!UserManager.Instance.Setting.GetAdditionalBoolean(KEY_SHOW_RESTRICTED_WINDOW, false))
            return;
        // One collector is kept: a second request before the next frame replaces the first.
        resultCollector = collector;
        showRestrictedWindowScheduled = true;
    }

    /// <summary>
    /// The totals are ready before onComplete runs, so the caller may read them there.
    /// </summary>
    public override void StartGame(Action? onComplete = null) =>
        base.StartGame(() =>
        {
            CalculateTotalConstructionTime();
            CalculateTotalCoinAndXP();
            LogicProxy.Record_Loading_Time(CurrentPlayer.UUID, ApplicationHFSMCommands.TotalLoadingTime);
            onComplete?.Invoke();
        });

    /// <summary>
    /// The mode changes only after the map has loaded, so the objects on it are told of WatchSelf
    /// too.
    /// </summary>
    public override void GoToMainMenu(Action? onComplete = null) =>
        MapLoader.Instance.LoadUserMap(() => State = States.WatchSelf);

    protected override void OnCreate()
    {
        base.OnCreate();
        VGOCacheSystem.Instance.Enabled = true;
        // Reading Instance is what brings each manager into being; the value itself is not needed.
        _ = TutorialHelper.TutorialHelper.Instance;
        _ = OrdersBoardManager.Instance;
        _ = ShipManager.Instance;
        _ = FriendsInvitationManager.Instance;
        _ = ClanManager.Instance;
        _ = MissionManager.Instance;
        _ = QuestHelper.Instance;
        _ = QuestAI.Instance;
        PrepareFrame();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
        foreach (var walker in walkers)
            walker.Listen();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
        foreach (var walker in walkers)
            walker.StopListening();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (showRestrictedWindowScheduled)
        {
            // Cleared before the window opens, so a request made while it opens is kept for the
            // next frame.
            showRestrictedWindowScheduled = false;
            WindowsManager.Instance.Load2DWindow("RestrictedWindow")?.Show(resultCollector);
        }

        if (scheduleForRestart)
        {
            scheduleForRestart = false;
            ApplicationHFSMCommands.Restart();
            // Once a restart is asked for, the drag is not carried on in this frame.
            return;
        }
        ContinueEditDrag();
        SettleIfDropped();
    }
}
