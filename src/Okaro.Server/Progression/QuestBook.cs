namespace Okaro.Server.Progression;

/// <summary>The stored record of all a player's quests.</summary>
internal sealed class QuestBook
{
    public Dictionary<int, QuestProgress> ById { get; set; } = [];
}
