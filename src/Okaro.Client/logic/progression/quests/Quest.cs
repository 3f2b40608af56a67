/*
 * Carries a quest from its definition to its claimed reward. Deserialize reads the definition,
 * DeserializeInstance then lays the player's progress over it, and Update activates the parts once
 * the quest is unlocked. Each finished part comes back through EventManager to OnPartGetsDone,
 * which announces the quest as done when a reward waits, or as completed when there is none.
 * ClaimReward asks the server for the reward. The constructor starts the listening, so a quest
 * that is replaced has to be retired.
 */
namespace Okaro.Logic.QuestSystem;

/// <summary>A list of tasks from a quest giver, and the reward for doing them all.</summary>
public class Quest : IQuest
{
    public const string KEY_ID = "ID";
    public const string KEY_IS_VISIBLE = "IV";
    public const string KEY_IS_PUZZLE = "IP";
    public const string KEY_CONGRATULATION = "C";
    public const string KEY_UNLOCK_LEVEL = "UL";
    public const string KEY_PARTS = "P";
    public const string KEY_REWARD = "R";
    public const string KEY_TITLE = "TI";
    public const string KEY_DESCRIPTION = "D";
    public const string KEY_QUEST_GIVER_NAME = "QGN";
    public const string KEY_QUEST_GIVER_AVATAR = "QGA";
    public const string KEY_QUEST_GIVER_CHARACTER = "QGC";
    public const string KEY_IS_COMPLETED = "IC";

    /// <summary>
    /// True until the quest is activated; it is not saved, but worked out again from IsCompleted on
    /// loading.
    /// </summary>
    private bool firstUpdate = true;
    private bool isUnlocked = true;

    public Quest() => EventManager.AddListener<QuestPart>(Events.PART_GETS_DONE, OnPartGetsDone);

    public int ID { get; private set; }
    public bool IsVisible { get; private set; }
    public bool IsPuzzle { get; private set; }
    public uint UnlockLevel { get; private set; }
    public QuestPart[] Parts { get; private set; } = [];
    public RewardInfo Reward { get; } = new();

    // These four hold only the number of their text, which is looked up when it is shown.
    public StringID Congratulation { get; private set; }
    public StringID Title { get; private set; }
    public StringID Description { get; private set; }
    public StringID QuestGiverName { get; private set; }

    public string QuestGiverAvatarPath { get; private set; } = "";
    public string QuestGiverCharacterPath { get; private set; } = "";

    public bool IsCompleted { get; private set; }
    /// <summary>
    /// A quest without parts counts as done, since TrueForAll holds for an empty array.
    /// </summary>
    public bool IsDone => Array.TrueForAll(Parts, static part => part.IsDone);
    public bool IsUnlockLevelReached => CurrentPlayer.Level >= UnlockLevel;
    public bool IsUnlocked => isUnlocked && IsUnlockLevelReached;

    /// <summary>One of its actions has begun and not yet ended.</summary>
    internal bool IsActing => !firstUpdate && !IsCompleted && Array.Exists(Parts, static part => !part.AreActionsDone);

    /// <summary>Activates the quest, once.</summary>
    public void Update()
    {
        // A locked quest keeps firstUpdate, so a later call can still activate it: with
        // UnlockLevel 5 nothing happens at level 4, and the first call at level 5 activates.
        if (!firstUpdate || !IsUnlocked)
            return;
        // Lowered first, so that an Update called by a listener does not activate the quest a
        // second time.
        firstUpdate = false;
        OnActivated();
    }

    public void OnActivated()
    {
        // The parts go first, so that whoever hears QUEST_ACTIVATED finds them already activated.
        foreach (var part in Parts)
            part.OnActivated();
        EventManager.BroadcastAll(Events.QUEST_ACTIVATED, this);
    }

    public void OnPartGetsDone(QuestPart part)
    {
        // The event arrives for parts of other quests too, and the comparison of owners turns
        // those away. Of three own parts, only the report that finds all three done gets past
        // this.
        if (!Array.TrueForAll(Parts, own => own.IsDone && own.Quest == part.Quest))
            return;

        // Set before the broadcast, so that listeners read the new state. With no reward there is
        // nothing to claim, and a quest already completed stays so.
        IsCompleted |= Reward.IsEmpty;
        EventManager.BroadcastAll(Reward.IsEmpty ? Events.QUEST_GETS_COMPLETED : Events.QUEST_GETS_DONE, this);
    }

    /// <summary>
    /// Delegates run in the order they were joined: on approval the completion is announced first,
    /// then onApprove runs. A null onApprove leaves just the announcement.
    /// </summary>
    public void ClaimReward(Action? onApprove, Action? onReject) =>
        LogicProxy.Claim_Quest_Reward(CurrentPlayer.UUID, ID).OnVerdict(AnnounceCompleted + onApprove, onReject);

    public void MarkAsClaimedReward() => IsCompleted = true;

    public void Retire()
    {
        // Otherwise the replaced quest would go on answering part events beside its successor.
        EventManager.RemoveListener<QuestPart>(Events.PART_GETS_DONE, OnPartGetsDone);
        foreach (var part in Parts)
            part.StopListening();
    }

    // The client never writes definitions.
    public void Serialize(ISerializeObject data) { }

    public void Deserialize(ISerializeObject data)
    {
        ID = data.GetInt32(KEY_ID);
        IsVisible = data.GetBoolean(KEY_IS_VISIBLE);
        IsPuzzle = data.GetBoolean(KEY_IS_PUZZLE);

        // The parts' actions ask for the level while they are read.
        UnlockLevel = data.GetUInt32(KEY_UNLOCK_LEVEL);
        Parts = data.GetNamedRecords<QuestPart>(KEY_PARTS, this);
        Reward.Deserialize(data.GetObject(KEY_REWARD));

        Congratulation = new StringID(data.GetInt32(KEY_CONGRATULATION), "");
        Title = new StringID(data.GetInt32(KEY_TITLE), "");
        Description = new StringID(data.GetInt32(KEY_DESCRIPTION), "");
        QuestGiverName = new StringID(data.GetInt32(KEY_QUEST_GIVER_NAME), "");
        QuestGiverAvatarPath = data.GetString(KEY_QUEST_GIVER_AVATAR);
        QuestGiverCharacterPath = data.GetString(KEY_QUEST_GIVER_CHARACTER);
    }

    public void SerializeInstance(ISerializeObject data)
    {
        data.AddInt32(KEY_ID, ID);
        data.AddBoolean(KEY_IS_COMPLETED, IsCompleted);
        data.AddStates(KEY_PARTS, Parts);
    }

    public void DeserializeInstance(ISerializeObject data)
    {
        IsCompleted = data.GetFlag(KEY_IS_COMPLETED, IsCompleted);
        // An unfinished quest is therefore activated again after each load, and QUEST_ACTIVATED is
        // broadcast again; a completed one stays quiet.
        firstUpdate = !IsCompleted;
        // States find their parts by ID, so the definition must have been read before.
        data.ReadStates(KEY_PARTS, Parts, part => part.ID);
    }

    internal void Unlock() => isUnlocked = true;

    private void AnnounceCompleted() => EventManager.BroadcastAll(Events.QUEST_GETS_COMPLETED, this);
}
