/*
 * Drives all registered subsystems through two rounds, data sets and then states, each of which is
 * first asked for and later delivered. UpdateAllData must come first, because it alone takes the
 * descriptions that UpdateAllStates and both Load methods work on. For the loading stage the
 * caller makes these calls and can watch the progress values; for the post-loading stage
 * GAME_STARTED sends both kinds of request, and OnFrame then polls for answers. ContentKind lets
 * both kinds share the same sending, delivering and polling code.
 */
namespace Okaro.Data.SubSystemManager;

/// <summary>Fetches the data sets and states of all registered subsystems, and delivers them prerequisites first.</summary>
public sealed class SubSystemUpdater : WorldMonoBehaviorSingleton<SubSystemUpdater>
{
    /// <summary>
    /// The loaded flag is asked of the prerequisite subsystem itself, not of its entry here, whose
    /// flags turn true as soon as its descriptions are taken.
    /// </summary>
    private static readonly ContentKind Data = new(entry => entry.DataRequests, system => system.DataLoaded);
    private static readonly ContentKind States = new(entry => entry.StateRequests, system => system.StateLoaded);

    // Walked by index throughout: a subsystem may create and register another while it loads.
    private readonly List<UpdatableSubSystemInstance> updatableSystems = [];
    private bool postDataLoadingInProgress;
    private bool postStateLoadingInProgress;

    public float TotalDataUpdatedsPercent => GetProgress(Data);
    public float TotalStateUpdatedPercent => GetProgress(States);

    /// <summary>Some data set or state that the loading waits for went unanswered, and has been asked for again.</summary>
    public bool IsAskingAgain =>
        updatableSystems.Any(entry =>
            Data.At(entry, UpdatingStages.Loading)
                .Concat(States.At(entry, UpdatingStages.Loading))
                .Any(request => request.IsAskedAgain)
        );

    /// <summary>
    /// The new entry has empty lists, so nothing is asked for it until the next UpdateAllData
    /// reaches it.
    /// </summary>
    public void Register(IUpdatableSubSystem instance) => updatableSystems.Add(new(instance));

    /// <summary>Takes new descriptions of both kinds from every subsystem, and asks for the stage's data sets.</summary>
    public void UpdateAllData(UpdatingStages atStage) =>
        ForEachEntry(entry =>
        {
            entry.UpdateReferences();
            Send(Data, entry, atStage);
        });

    /// <summary>
    /// Does not take new descriptions: these requests are the ones read by the last UpdateAllData.
    /// </summary>
    public void UpdateAllStates(UpdatingStages atStage) => ForEachEntry(entry => Send(States, entry, atStage));

    public void LoadAllData(UpdatingStages atStage) => ForEachEntry(entry => Load(Data, entry, atStage));

    public void LoadAllStates(UpdatingStages atStage) => ForEachEntry(entry => Load(States, entry, atStage));

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (postDataLoadingInProgress)
        {
            // State requests are already on their way by now; only their delivery waits until
            // every post-loading data set has been answered, as states may build on that data.
            postDataLoadingInProgress = PollPostLoading(Data);
            postStateLoadingInProgress |= !postDataLoadingInProgress;
        }
        else if (postStateLoadingInProgress)
        {
            postStateLoadingInProgress = PollPostLoading(States);
        }
    }

    private void OnGameStarted()
    {
        UpdateAllData(UpdatingStages.PostLoading);
        UpdateAllStates(UpdatingStages.PostLoading);
        postDataLoadingInProgress = true;
    }

    private void ForEachEntry(Action<UpdatableSubSystemInstance> action)
    {
        // Count is read again at each step, so an entry added by the action is still visited in
        // the same walk.
        for (var i = 0; i < updatableSystems.Count; i++)
            action(updatableSystems[i]);
    }

    private static void Send(ContentKind kind, UpdatableSubSystemInstance entry, UpdatingStages stage)
    {
        foreach (var request in kind.At(entry, stage))
            request.SendRequest();
    }

    private void Load(ContentKind kind, UpdatableSubSystemInstance entry, UpdatingStages stage)
    {
        // Every request of the entry is delivered before the first OnLoaded runs, so these
        // callbacks can rely on the whole entry.
        Deliver(kind, entry, stage);
        foreach (var request in kind.At(entry, stage))
            request.OnLoaded?.Invoke();
    }

    private void Deliver(ContentKind kind, UpdatableSubSystemInstance entry, UpdatingStages stage)
    {
        // Prerequisites are delivered depth first, without their OnLoaded. They must not form a
        // cycle while unloaded, because the recursion keeps no record of where it has been.
        // Reaching one by several paths does no harm, since each request delivers only once.
        foreach (var prerequisite in entry.LoadDataPrerequisites)
        {
            if (
                !kind.IsLoaded(prerequisite)
                && updatableSystems.Find(other => other.Instance == prerequisite) is { } registered
            )
                Deliver(kind, registered, stage);
        }

        foreach (var request in kind.At(entry, stage))
            request.Deliver();
    }

    /// <summary>Loads what has been answered, and tells whether anything is still to come.</summary>
    private bool PollPostLoading(ContentKind kind)
    {
        var isPending = false;
        for (var i = 0; i < updatableSystems.Count; i++)
        {
            foreach (var request in kind.At(updatableSystems[i], UpdatingStages.PostLoading))
            {
                // Load handles the whole entry, not just this request. With two answered requests
                // it runs twice in one pass, so each OnLoaded runs twice while the data callbacks
                // run once. A request still unanswered is marked as delivered too, and its server
                // answer then goes straight to the subsystem.
                if (request.Respond)
                    Load(kind, updatableSystems[i], UpdatingStages.PostLoading);
                else
                    isPending = true;
            }
        }
        return isPending;
    }

    private float GetProgress(ContentKind kind)
    {
        // Three answered out of four give 0.75. An empty list gives 0 and not 1, so no progress
        // shows before descriptions have been taken.
        var requests = updatableSystems.SelectMany(entry => kind.At(entry, UpdatingStages.Loading)).ToList();
        return requests.Count == 0 ? 0 : (float)requests.Count(request => request.Respond) / requests.Count;
    }

    /// <summary>Data sets and states go the same way; this says which of the two is meant.</summary>
    private sealed record ContentKind(
        Func<UpdatableSubSystemInstance, IEnumerable<RequestsInfo>> Requests,
        Func<IUpdatableSubSystem, bool> IsLoaded
    )
    {
        public IEnumerable<RequestsInfo> At(UpdatableSubSystemInstance entry, UpdatingStages stage) =>
            Requests(entry).Where(request => request.UpdatingStage == stage);
    }
}
