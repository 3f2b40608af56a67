/*
 * Finds quests by ID in the list of QuestManager, and parts by ID inside their quest, to report
 * progress, claims and paid reveals. Changes go through IfFound, which is given the object,
 * perhaps null, and the step to run on it. For a reveal, the cost must be read before the skip,
 * since the cost is empty once the part is marked as spent. The uuid is not used.
 */
namespace Okaro.Logic.CoreLogic;

// Quests. Groups are passed over.
public sealed partial class GameDataProvider
{
    public bool Is_Quest_Exists(string uuid, int questId, int partId) => FindQuestPart(questId, partId) is not null;

    public bool Increase_Quest_Done_Count(string uuid, int questId, int partId, uint count) =>
        IfFound(FindQuestPart(questId, partId), part => part.IncreaseQuestDoneCount(count));

    public bool Get_User_Finish_Quest(string uuid, int questId) => FindQuest(questId)?.IsDone ?? false;

    /// <summary>
    /// Claimed means completed with a reward that is not empty. A completed quest with nothing to
    /// give therefore answers false, as does an unknown one.
    /// </summary>
    public bool Is_Quest_Reward_Claimed(string uuid, int questId) =>
        FindQuest(questId) is { IsCompleted: true, Reward.IsEmpty: false };

    public RewardInfo Get_Quest_Reward(string uuid, int questId) => FindQuest(questId)?.Reward ?? new RewardInfo();

    public bool Mark_Quest_As_Claimed_Reward(string uuid, int questId) =>
        IfFound(FindQuest(questId), quest => quest.MarkAsClaimedReward());

    // A reveal is bought once. A second tap costs nothing and is refused, as it is on the server.
    public CostInfo Get_Quest_Hint_Cost(string uuid, int questId, int partId) =>
        FindQuestPart(questId, partId) is { ShowHintCostSpent: false } part ? part.ShowHintCost : new CostInfo();

    /// <summary>
    /// The pattern fails both for a missing part and for a hint already bought, so neither reaches
    /// SkipQuestHint.
    /// </summary>
    public bool Skip_Quest_Hint(string uuid, int questId, int partId) =>
        FindQuestPart(questId, partId) is { ShowHintCostSpent: false } part && IfFound(part, _ => part.SkipQuestHint());

    /// <summary>
    /// An empty cost stands for an unknown part or an item already revealed. Neither is a free
    /// reveal, since Skip_Quest_Item refuses both.
    /// </summary>
    public CostInfo Get_Quest_Item_Cost(string uuid, int questId, int partId) =>
        FindQuestPart(questId, partId) is { ShowItemCostSpent: false } part ? part.ShowItemCost : new CostInfo();

    /// <summary>
    /// Looks at the item's own flag only, so buying the hint neither blocks nor replaces this
    /// purchase.
    /// </summary>
    public bool Skip_Quest_Item(string uuid, int questId, int partId) =>
        FindQuestPart(questId, partId) is { ShowItemCostSpent: false } part && IfFound(part, _ => part.SkipQuestItem());

    /// <summary>Only the server stores the state of actions.</summary>
    public bool Send_Quest_Actions(string uuid, int questId, int partId, string data) => false;

    // Whole requests in one step, which no rule asks for and the device cannot serve.

    public bool Claim_Quest_Reward(string uuid, int questId) => false;

    public bool Send_Quest_Done_Count(string uuid, int questId, int partId, uint count) => false;

    public bool Spend_Quest_Hint_Cost(string uuid, int questId, int partId) => false;

    public bool Spend_Quest_Item_Cost(string uuid, int questId, int partId) => false;

    /// <summary>
    /// OfType drops the groups, so the ID of a group finds nothing.
    /// </summary>
    private static Quest? FindQuest(int questId) =>
        QuestManager.Instance.Quests.OfType<Quest>().FirstOrDefault(quest => quest.ID == questId);

    /// <summary>
    /// The search stays inside one quest, so two quests may use the same partId.
    /// </summary>
    private static QuestPart? FindQuestPart(int questId, int partId) =>
        FindQuest(questId)?.Parts.FirstOrDefault(part => part.ID == partId);
}
