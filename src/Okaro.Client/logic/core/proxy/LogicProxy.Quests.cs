/*
 * Builds the requests that report progress, spend costs and claim rewards for quests and
 * achievements. The ids of the whole and of its part are both ints sent side by side, so a swapped
 * pair compiles but points at something else.
 */
namespace Okaro.Logic.CoreLogic;

// Quests and achievements.
public static partial class LogicProxy
{
    /// <summary>
    /// Achievement rewards are claimed for each part, so the part's id is needed; a quest's reward
    /// is claimed with the quest id alone.
    /// </summary>
    public static UserOperationResult Claim_Achievement_Reward(UUID uuid, int achievementID, int achievemenetPartID) =>
        CreateUserOperationResult([uuid.Value, achievementID, achievemenetPartID]);

    public static UserOperationResult Send_Achievement_Done_Count(
        UUID uuid,
        int achievementID,
        int achievemenetPartID,
        uint count
    ) => CreateUserOperationResult([uuid.Value, achievementID, achievemenetPartID, count]);

    public static UserOperationResult Claim_Quest_Reward(UUID uuid, int questID) =>
        CreateUserOperationResult([uuid.Value, questID]);

    public static UserOperationResult Send_Quest_Done_Count(UUID uuid, int questID, int questPartID, uint count) =>
        CreateUserOperationResult([uuid.Value, questID, questPartID, count]);

    public static UserOperationResult Spend_Quest_Hint_Cost(UUID uuid, int questID, int questPartID) =>
        CreateUserOperationResult([uuid.Value, questID, questPartID]);

    public static UserOperationResult Spend_Quest_Item_Cost(UUID uuid, int questID, int questPartID) =>
        CreateUserOperationResult([uuid.Value, questID, questPartID]);

    /// <summary>
    /// The actions arrive as ready-made text and are not parsed here.
    /// </summary>
    public static UserOperationResult Send_Quest_Actions(UUID uuid, int questID, int questPartID, string data) =>
        CreateUserOperationResult([uuid.Value, questID, questPartID, data]);
}
