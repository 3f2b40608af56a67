namespace Okaro.Logic.DirectorSystem;

/// <summary>Plays the scripted sequences that the server delivers: tutorials, hints and small staged scenes.</summary>
public sealed class Director : WorldMonoBehaviorSingleton<Director>, IUpdatableSubSystem
{
    public const string KEY_TIMELINES = "T";

    private readonly TimelinesList runningTimelines = [];
    private Timeline[] timelines = [];

    public IReadOnlyList<IUpdatableSubSystem> LoadDataPrerequisites => [LocalizationManager.Instance];
    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [new(SubSystemDataManager.Directors, UpdatingStages.Loading, LogicProxy.Get_Directors, LoadData, LoadData)];
    public IReadOnlyList<StateRequestsInfo>? StateRequests => null;
    public bool DataLoaded { get; private set; }
    public bool StateLoaded => true;

    public Timeline[] RunningTimeLines => [.. runningTimelines];

    /// <summary>Pop-ups hold back while this is so.</summary>
    public bool IsTutorialRunning => runningTimelines.Exists(static timeline => timeline.IsTutorial);

    /// <summary>Whether a step now under way holds the player to what it asks, swallowing other input.</summary>
    public bool HoldsPlayer => FirstBlocker(static (_, _) => true, default);

    /// <summary>Whether a step now under way swallows a tap at the position.</summary>
    /// <remarks>Asked in every frame, so it walks the timelines without allocating.</remarks>
    public bool RefusesTapAt(Vector2 position) =>
        FirstBlocker(static (blocker, position) => blocker.RefusesTapAt(position), position);

    /// <summary>Tells why the player is held, where the step that holds has something to say.</summary>
    public void SayWhyHeld()
    {
        foreach (var timeline in runningTimelines)
        {
            foreach (var group in timeline.Groups)
            {
                if (group.IsActive && group.GetTask<InputBlocker>() is { SaysWhy: true } blocker)
                    blocker.SayWhy();
            }
        }
    }

    private bool FirstBlocker(Func<InputBlocker, Vector2, bool> matches, Vector2 position)
    {
        foreach (var timeline in runningTimelines)
        {
            foreach (var group in timeline.Groups)
            {
                if (group.IsActive && group.GetTask<InputBlocker>() is { } blocker && matches(blocker, position))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Replaces the timelines. Those that are running play on as they were.</summary>
    public void LoadData(ISerializeObject data)
    {
        DataLoaded = true;
        timelines = data.GetRecords(KEY_TIMELINES, () => new Timeline()) ?? [];
    }

    public void StartTimeline(Timeline? timeline, Action? onSomethingChanged = null, Action? onCompleted = null) =>
        Enlist(timeline)?.Start(onSomethingChanged, onCompleted);

    /// <summary>Starts after the last group whose restored progress says that it is done.</summary>
    public void ResumeTimeline(Timeline? timeline, Action? onSomethingChanged = null, Action? onCompleted = null) =>
        Enlist(timeline)?.Resume(onSomethingChanged, onCompleted);

    public Timeline? GetTimeline(string? name) => Find(timelines, name);

    public Timeline? GetRunningTimeline(string? name) => Find(runningTimelines, name);

    protected override void OnCreate()
    {
        base.OnCreate();
        SubSystemUpdater.Instance.Register(this);
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
    }

    // By index, so that timelines which a callback starts are reached in the same walk.
    protected override void OnFrame()
    {
        base.OnFrame();
        for (var i = 0; i < runningTimelines.Count; i++)
        {
            runningTimelines[i].Update();
            if (runningTimelines[i].IsFinished)
                runningTimelines.RemoveAt(i--);
        }
    }

    private static Timeline? Find(IEnumerable<Timeline> among, string? name) =>
        string.IsNullOrEmpty(name) ? null : among.FirstOrDefault(timeline => timeline.Name == name);

    private Timeline? Enlist(Timeline? timeline)
    {
        Development.Assert(timeline is not null, "Timeline cannot be null");
        if (timeline is not null)
            runningTimelines.Add(timeline);
        return timeline;
    }

    private void OnGameStarted()
    {
        foreach (var timeline in timelines.Where(timeline => timeline.IsAutoStart))
            StartTimeline(timeline);
    }

    private sealed class TimelinesList : List<Timeline>;
}
