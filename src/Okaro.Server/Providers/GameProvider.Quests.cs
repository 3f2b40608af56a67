/*
 * Answers requests about quests by passing them to the player's QuestLog, which holds the rules on
 * counting, finishing and claiming. A quest is named by its id and a step within it by a part id
 * as well. Prices and payments are separate: the cost methods only tell the price, and the Skip
 * methods note the step as paid.
 */
using Okaro.Server.Progression;

namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    /// <summary>
    /// Built from the player and the content at each use, so do not rely on two reads giving the
    /// same object.
    /// </summary>
    private QuestLog Quests => QuestLog.Of(Player, Content);

    public string Get_Quests_State(string uuid) => Quests.ToJson();

    public bool Is_Quest_Exists(string uuid, int questId, int partId) => Quests.Find(questId, partId) is not null;

    public bool Increase_Quest_Done_Count(string uuid, int questId, int partId, uint count) =>
        Quests.Count(questId, partId, count);

    public bool Get_User_Finish_Quest(string uuid, int questId) => Quests.IsDone(questId);

    public bool Is_Quest_Reward_Claimed(string uuid, int questId) => Quests.IsClaimed(questId);

    /// <summary>
    /// An unknown quest gives an empty reward, not null.
    /// </summary>
    public RewardInfo Get_Quest_Reward(string uuid, int questId) => Quests.Find(questId)?.Reward ?? new RewardInfo();

    public bool Mark_Quest_As_Claimed_Reward(string uuid, int questId) => Quests.Claim(questId);

    public CostInfo Get_Quest_Hint_Cost(string uuid, int questId, int partId) =>
        CostInfo.OfGems(Quests.Find(questId, partId)?.RevealGems ?? 0);

    public bool Skip_Quest_Hint(string uuid, int questId, int partId) => Quests.PayHint(questId, partId);

    /// <summary>
    /// Skipping an item costs the same gems as revealing its hint, so a change to the hint's price
    /// changes both.
    /// </summary>
    public CostInfo Get_Quest_Item_Cost(string uuid, int questId, int partId) =>
        Get_Quest_Hint_Cost(uuid, questId, partId);

    public bool Skip_Quest_Item(string uuid, int questId, int partId) => Quests.PayItem(questId, partId);

    /// <summary>
    /// Text that cannot be normalized is refused with false before the log is touched, so only the
    /// normalized form is stored.
    /// </summary>
    public bool Send_Quest_Actions(string uuid, int questId, int partId, string data) =>
        WireJson.Normalize(data) is { } json && Quests.StoreActions(questId, partId, json);
}
