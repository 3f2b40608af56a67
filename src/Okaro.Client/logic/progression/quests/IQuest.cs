namespace Okaro.Logic.QuestSystem;

/// <summary>An entry of the quest list: a quest, or a group of them.</summary>
public interface IQuest : ISerializable
{
    int ID { get; }
    StringID QuestGiverName { get; }
    string QuestGiverAvatarPath { get; }
    string QuestGiverCharacterPath { get; }

    /// <summary>Everything asked for has been done; a reward may still be waiting.</summary>
    bool IsDone { get; }

    /// <summary>Done, and nothing is left to claim.</summary>
    bool IsCompleted { get; }
    uint UnlockLevel { get; }
    bool IsUnlockLevelReached { get; }
    bool IsUnlocked { get; }
    bool IsVisible { get; }
    StringID Title { get; }
    StringID Description { get; }

    void Update();

    /// <summary>Stops listening for good, when a newer definition takes the place of this one.</summary>
    void Retire();
}
