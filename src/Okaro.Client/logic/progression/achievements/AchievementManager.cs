namespace Okaro.Logic.AchievementSystem;

/// <summary>Owns the chains of achievements. They are fetched after the game has started, and count from then on.</summary>
public sealed partial class AchievementManager : WorldMonoBehaviorSingleton<AchievementManager>, IUpdatableSubSystem
{
    public const string KEY_TIMELINES = "T";

    private const float STATE_DELAY = 1;

    private ISerializeObject? latestData;
    private ISerializeObject? loadedState;

    public Timeline[] Timelines { get; private set; } = [];

    public IReadOnlyList<IUpdatableSubSystem>? LoadDataPrerequisites => null;
    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [
            new(
                SubSystemDataManager.Achievements,
                UpdatingStages.PostLoading,
                LogicProxy.Get_Achievements,
                LoadData,
                LoadData
            ),
        ];
    public IReadOnlyList<StateRequestsInfo> StateRequests =>
        [
            new(
                SubSystemDataManager.AchievementsState,
                UpdatingStages.PostLoading,
                LogicProxy.Get_Achievements_State,
                CurrentPlayer.UUID,
                LoadState,
                LoadState,
                required: false
            ),
        ];
    public bool DataLoaded { get; private set; }
    public bool StateLoaded { get; private set; }
    public bool IsUserStateLoaded { get; private set; }
    public long StateVersion { get; private set; }

    /// <summary>Reads the chains on a worker, and puts them in place only when they are whole.</summary>
    public void LoadData(ISerializeObject data)
    {
        latestData = data;
        ThreadSystem.Instance.RunAsync(
            () => data.GetRecords(KEY_TIMELINES, () => new Timeline()) ?? [],
            parsed =>
            {
                // The cached copy may be read more slowly than the newer one that followed it.
                if (parsed is Timeline[] timelines && data == latestData)
                    Replace(timelines);
            }
        );
    }

    public void LoadState(ISerializeObject? data, long version)
    {
        StateVersion = version;
        StateLoaded = true;
        JobManager.Instance.AddJob(() => DataLoaded, _ => ApplyState(data), STATE_DELAY);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SubSystemUpdater.Instance.Register(this);
        EventManager.AddListener<Achievement>(Events.ACHIEVEMENT_COMPLETED, OnAchievementCompleted);
    }

    // By id, because a window may have claimed an achievement whose chain has since been replaced.
    private void OnAchievementCompleted(Achievement achievement) =>
        Array.Find(Timelines, timeline => timeline.ID == achievement.Timeline.ID)?.Activate();

    private void ApplyState(ISerializeObject? data)
    {
        loadedState = data;
        data?.ReadStates(KEY_TIMELINES, Timelines, timeline => timeline.ID);
        IsUserStateLoaded = true;
        ActivateAll();
    }

    // A newer data set can arrive in the middle of play, so progress is carried over.
    private void Replace(Timeline[] timelines)
    {
        loadedState?.ReadStates(KEY_TIMELINES, timelines, timeline => timeline.ID);
        foreach (var old in Timelines)
        {
            old.Deactivate();
            if (Array.Find(timelines, timeline => timeline.ID == old.ID) is { } successor)
                old.CopyStateTo(successor);
        }

        Timelines = timelines;
        DataLoaded = true;
        if (IsUserStateLoaded)
            ActivateAll();
    }

    private void ActivateAll() => Array.ForEach(Timelines, static timeline => timeline.Activate());
}
