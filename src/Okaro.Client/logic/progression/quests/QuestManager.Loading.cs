namespace Okaro.Logic.QuestSystem;

// The definitions and the player's progress, as they come from the server.
public sealed partial class QuestManager
{
    public const string KEY_QUESTS = "Q";
    public const string KEY_QUEST_TYPE = ProgressRecords.KEY_TYPE;

    private ISerializeObject? loadedState;

    public IReadOnlyList<IUpdatableSubSystem> LoadDataPrerequisites =>
        [LocalizationManager.Instance, Director.Instance];
    public IReadOnlyList<DataRequestsInfo> DataRequests =>
        [new(SubSystemDataManager.Quests, UpdatingStages.Loading, LogicProxy.Get_Quests, OnDataReady, OnDataReady)];
    public IReadOnlyList<StateRequestsInfo> StateRequests =>
        [
            new(
                SubSystemDataManager.QuestsState,
                UpdatingStages.Loading,
                LogicProxy.Get_Quests_State,
                CurrentPlayer.UUID,
                OnStateReady,
                OnStateReady
            ),
        ];
    public bool DataLoaded { get; private set; }
    public bool StateLoaded { get; private set; }
    public bool IsUserStateLoaded => loadedState is not null;
    public long StateVersion { get; private set; }

    /// <summary>Replaces the list. A newer data set can arrive in the middle of play, so progress is carried over.</summary>
    public void OnDataReady(ISerializeObject data)
    {
        var previous = Quests;
        Quests = [.. data.GetNamedRecords<IQuest>(KEY_QUESTS).Select(quest => Succeed(quest, previous))];
        foreach (var quest in previous.Except(Quests))
            quest.Retire();
        DataLoaded = true;
    }

    public void OnStateReady(ISerializeObject data, long version)
    {
        StateLoaded = true;
        JobManager.Instance.AddJob(() => LoadState(data, version));
    }

    public bool LoadState(ISerializeObject data, long version)
    {
        StateVersion = version;
        data.ReadStates(KEY_QUESTS, Quests, quest => quest.ID);
        loadedState = data;
        return true;
    }

    private IQuest Succeed(IQuest quest, IQuest[] previous)
    {
        if (loadedState is null)
            return quest;

        var predecessor = Array.Find(previous, old => IdentityOf(old) == IdentityOf(quest));

        // A scene that is playing reports to the quest that started it, which therefore stays until the next start.
        if (predecessor is Quest { IsActing: true })
        {
            quest.Retire();
            return predecessor;
        }

        if (predecessor is null)
            loadedState.ReadStates(KEY_QUESTS, [quest], added => added.ID);
        else
            predecessor.CopyStateTo(quest);
        return quest;
    }

    // All groups have the same id, so their first quests tell them apart.
    private static (int, int?) IdentityOf(IQuest quest) => (quest.ID, (quest as QuestGroup)?.FirstQuest?.ID);
}
