/*
 * Answers the quest and achievement states with fixed empty lists and throws
 * NotImplementedException from the other methods. Neither kind reads its arguments or touches the
 * player, the content or the database, so no call here changes any state. A caller that goes
 * beyond the two state reads must expect the exception.
 */
namespace Okaro.Server.Providers;

// Pending: quests, achievements, the order board and global missions
internal sealed partial class GameProvider
{
    /// <summary>
    /// Valid JSON with an empty list under "Q", so a client can parse the answer and finds no
    /// quests in it.
    /// </summary>
    public string Get_Quests_State(string uuid) => """{"Q":[]}""";

    /// <summary>
    /// The same for achievements, whose list stands under "T"; the two keys are not
    /// interchangeable.
    /// </summary>
    public string Get_Achievements_State(string uuid) => """{"T":[]}""";

    public bool Is_Quest_Exists(string uuid, int questId, int partId) => throw new NotImplementedException();

    /// <summary>
    /// Throws rather than returning false, so that a caller cannot take the call for a count that
    /// was refused by the rules.
    /// </summary>
    public bool Increase_Quest_Done_Count(string uuid, int questId, int partId, uint count) =>
        throw new NotImplementedException();

    public bool Get_User_Finish_Quest(string uuid, int questId) => throw new NotImplementedException();

    public bool Is_Quest_Reward_Claimed(string uuid, int questId) => throw new NotImplementedException();

    /// <summary>
    /// An exception, unlike an empty RewardInfo, cannot pass for a quest that gives nothing.
    /// </summary>
    public RewardInfo Get_Quest_Reward(string uuid, int questId) => throw new NotImplementedException();

    public bool Mark_Quest_As_Claimed_Reward(string uuid, int questId) => throw new NotImplementedException();

    public CostInfo Get_Quest_Hint_Cost(string uuid, int questId, int partId) => throw new NotImplementedException();

    public bool Skip_Quest_Hint(string uuid, int questId, int partId) => throw new NotImplementedException();

    public CostInfo Get_Quest_Item_Cost(string uuid, int questId, int partId) => throw new NotImplementedException();

    public bool Skip_Quest_Item(string uuid, int questId, int partId) => throw new NotImplementedException();

    public bool Send_Quest_Actions(string uuid, int questId, int partId, string data) =>
        throw new NotImplementedException();

    /// <summary>
    /// Achievements are addressed by an achievement and a part together, except in the state, which
    /// covers them all at once.
    /// </summary>
    public bool Is_Achievement_Exists(string uuid, int achievementId, int partId) =>
        throw new NotImplementedException();

    public int Get_User_Achievement_Done_Count(string uuid, int achievementId, int partId) =>
        throw new NotImplementedException();

    public int Get_Achievement_Done_Count(string uuid, int achievementId, int partId) =>
        throw new NotImplementedException();

    public bool Increase_Achievement_Done_Count(string uuid, int achievementId, int partId, uint count) =>
        throw new NotImplementedException();

    public bool Is_Achievement_Reward_Claimed(string uuid, int achievementId, int partId) =>
        throw new NotImplementedException();

    public RewardInfo Get_Achievement_Reward(string uuid, int achievementId, int partId) =>
        throw new NotImplementedException();

    public bool Mark_Achievement_As_Claimed_Reward(string uuid, int achievementId, int partId) =>
        throw new NotImplementedException();

    public string Get_Orderboard_Data(string uuid) => throw new NotImplementedException();

    /// <summary>
    /// Null is a possible answer of this signature, but the call throws before it gives any.
    /// </summary>
    public OrderboardOrderType? Get_Orderboard_Order_Type(int id) => throw new NotImplementedException();

    public bool Is_Order_Completed(int id) => throw new NotImplementedException();

    public CostInfo Get_Orderboard_Order_Cost(int id) => throw new NotImplementedException();

    public RewardInfo Get_Orderboard_Order_Reward(int id) => throw new NotImplementedException();

    public int Get_Orderboard_Order_Row_Index(int id) => throw new NotImplementedException();

    /// <summary>
    /// With no return value, the exception is the one sign to the caller that nothing was marked.
    /// </summary>
    public void Mark_Orderboard_Order_As_Completed(int id, double refreshTime) => throw new NotImplementedException();

    public void Mark_Orderboard_Order_As_Canceled(int id, double refreshTime) => throw new NotImplementedException();

    public int Get_Orderboard_Order_Remain_Refresh_Time(int id) => throw new NotImplementedException();

    public void Skip_Orderboard_Order_Refresh_Time(int id) => throw new NotImplementedException();

    public string Get_OrderBoard_State(string uuid) => throw new NotImplementedException();

    public long Get_OrderBoard_State_Version(string uuid) => throw new NotImplementedException();

    public void Set_OrderBoard_Config(string uuid, string data, long version) => throw new NotImplementedException();

    public string Get_Global_Mission_Info(string uuid) => throw new NotImplementedException();

    public int Get_Global_Mission_Item_ID(int missionId) => throw new NotImplementedException();

    /// <summary>
    /// The count is unsigned, so the signature itself rules out a negative donation.
    /// </summary>
    public bool Increase_Global_Mission_Donation_Count(string uuid, int missionId, uint count) =>
        throw new NotImplementedException();

    public int Get_Global_Mission_Remain_Item_Count(int missionId) => throw new NotImplementedException();

    public bool Can_Get_Global_Mission_Step_Reward(string uuid, int stepId) => throw new NotImplementedException();

    public bool Get_Global_Mission_Step_Claimed(string uuid, int stepId) => throw new NotImplementedException();

    public RewardInfo Get_Global_Mission_Step_Reward(int stepId) => throw new NotImplementedException();

    /// <summary>
    /// Throws as well, so a caller that marks before it pays out stops here and gives no reward.
    /// </summary>
    public void Mark_Global_Mission_Step_Reward_Claimed(string uuid, int stepId) => throw new NotImplementedException();

    public bool Can_Get_Global_Mission_Reward(string uuid, int missionId) => throw new NotImplementedException();

    public bool Get_Global_Mission_Claimed(string uuid, int missionId) => throw new NotImplementedException();

    public RewardInfo Get_Global_Mission_Reward(int missionId) => throw new NotImplementedException();

    public void Mark_Global_Mission_Reward_Claimed(string uuid, int missionId) => throw new NotImplementedException();
}
