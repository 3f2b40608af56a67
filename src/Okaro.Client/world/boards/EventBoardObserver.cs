/*
 * Turns the state of the clan mission into which parts of the board are active. Refreshes,
 * timeouts, missing data and the first start of the game all end in SetMissionState, which is told
 * whether there is a mission but reads the mission itself from the manager. The nodes and
 * listeners are set up in OnCreate, and OnRemove takes the listeners away; a node that was not
 * found is skipped.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Shows the clan mission's next open task on its board, or that there is none.</summary>
public sealed class EventBoardObserver : MonoBehaviorBase
{
    private Node? flagCloth;
    private Node? flagHolder;
    private Node? taskHolder;
    private Node? currentTaskGO;
    private Node? noTask;
    private SpriteRenderer? currentTask;

    private static LogicProxy.GetMissionDataResult? Mission => MissionManager.Instance.MissionsData;

    public void GameStarted()
    {
        // Runs once: after the first start, the mission events alone keep the board up to date.
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);
        OnMissionDataRefreshed(Mission);
    }

    /// <summary>
    /// The argument only tells whether there are tasks; what is shown comes from Mission, so the
    /// manager must hold the new data before the event is sent.
    /// </summary>
    public void OnMissionDataRefreshed(LogicProxy.GetMissionDataResult? missionData) =>
        SetMissionState(missionData?.SubMissions is not null);

    public void SetMissionState(bool isAvailable)
    {
        // A finished mission is available but not running: the flag stays up while the board says
        // that there is no task.
        var running = isAvailable && Mission is { IsFinished: false } mission ? mission : null;
        flagCloth?.SetActive(isAvailable);
        flagHolder?.SetActive(isAvailable);
        currentTaskGO?.SetActive(running is not null);
        noTask?.SetActive(running is null);
        if (running is null)
            return;

        // The first undone task in list order is shown; when all are done, the holder is hidden
        // while currentTaskGO stays active.
        var open = running.SubMissions?.FirstOrDefault(task => !task.IsDone);
        taskHolder?.SetActive(open is not null);
        if (open is not null)
            currentTask?.Sprite = GameResources.LoadMaterialIcon(
                SystemVGOsList.Instance.GetVGOIdentifier(open.Item).Name
            );
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        flagCloth = Node.FindDeep("Flag 1");
        flagHolder = Node.FindDeep("FlagHolder");
        taskHolder = Node.FindDeep("TaskHolder");
        currentTaskGO = Node.FindDeep("CurrentTask");
        noTask = Node.FindDeep("NoTask");
        currentTask = currentTaskGO?.Get<SpriteRenderer>();
        EventManager.AddListener<LogicProxy.GetMissionDataResult>(
            MissionEvents.MISSION_DATA_REFRESHED,
            OnMissionDataRefreshed
        );
        EventManager.AddListener(MissionEvents.MISSION_REQUEST_TIMEOUT, OnNoMission);
        EventManager.AddListener(MissionEvents.NO_MISSION_DATA_AVAILABLE, OnNoMission);
        EventManager.AddListener(GameEvents.GAME_STARTED, GameStarted);
    }

    protected override void OnRemove()
    {
        EventManager.RemoveListener<LogicProxy.GetMissionDataResult>(
            MissionEvents.MISSION_DATA_REFRESHED,
            OnMissionDataRefreshed
        );
        EventManager.RemoveListener(MissionEvents.MISSION_REQUEST_TIMEOUT, OnNoMission);
        EventManager.RemoveListener(MissionEvents.NO_MISSION_DATA_AVAILABLE, OnNoMission);
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GameStarted);
    }

    private void OnNoMission() => SetMissionState(false);
}
