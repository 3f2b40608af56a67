/*
 * Shows a chain of quests as a single entry of the quest list. Giver, level and visibility come
 * from the first quest, while the group is done or completed only when all its quests are. Update
 * walks the chain and calls Unlock on the next quest in line.
 */
namespace Okaro.Logic.QuestSystem;

/// <summary>Quests listed under one title, for which the first one speaks. A group activates none of them.</summary>
public class QuestGroup : IQuest
{
    public const string KEY_QUESTS = "Q";

    public Quest[] Quests { get; private set; } = [];
    public Quest? FirstQuest => Quests is [var first, ..] ? first : null;

    /// <summary>A group has no id of its own.</summary>
    public int ID => 0;
    public StringID Title { get; private set; }
    public StringID Description { get; private set; }

    public StringID QuestGiverName => FirstQuest?.QuestGiverName ?? StringID.Empty;
    public string QuestGiverAvatarPath => FirstQuest?.QuestGiverAvatarPath ?? "";
    public string QuestGiverCharacterPath => FirstQuest?.QuestGiverCharacterPath ?? "";
    public uint UnlockLevel => FirstQuest?.UnlockLevel ?? 0;
    public bool IsVisible => FirstQuest?.IsVisible ?? false;
    public bool IsUnlockLevelReached => CurrentPlayer.Level >= UnlockLevel;
    public bool IsUnlocked => IsUnlockLevelReached;
    /// <summary>
    /// An empty group counts as done and completed, but IsVisible is false for it.
    /// </summary>
    public bool IsDone => Array.TrueForAll(Quests, static quest => quest.IsDone);
    public bool IsCompleted => Array.TrueForAll(Quests, static quest => quest.IsCompleted);

    public void Update()
    {
        // Starts at 1 because the first quest has no predecessor. With two completed quests
        // followed by two open ones, the third gets the call and the loop ends.
        for (var i = 1; i < Quests.Length; i++)
        {
            if (Quests[i - 1].IsCompleted && !Quests[i].IsCompleted)
            {
                Quests[i].Unlock();
                return;
            }
        }
    }

    public void Retire() => Array.ForEach(Quests, static quest => quest.Retire());

    // The client never writes definitions.
    public void Serialize(ISerializeObject data) { }

    public void Deserialize(ISerializeObject data)
    {
        Quests = data.GetRecords(KEY_QUESTS, () => new Quest()) ?? [];
        Title = data.GetText(Quest.KEY_TITLE, StringID.Empty);
        Description = data.GetText(Quest.KEY_DESCRIPTION, StringID.Empty);
    }

    public void SerializeInstance(ISerializeObject data) => data.AddStates(KEY_QUESTS, Quests);

    public void DeserializeInstance(ISerializeObject data)
    {
        // States are matched by position, not by ID, so the order of quests in the definition must
        // stay the same between saves. Surplus entries on either side are ignored.
        foreach (var (quest, state) in Quests.Zip(data.GetObjects(KEY_QUESTS)))
            quest.DeserializeInstance(state);
    }
}
