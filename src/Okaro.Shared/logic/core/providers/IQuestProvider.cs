namespace Okaro.Logic.CoreLogic;

/// <summary>Quests and their parts.</summary>
public interface IQuestProvider
{
    /// <summary>The quest has that part.</summary>
    bool Is_Quest_Exists(string uuid, int questId, int partId);

    /// <summary>Adds to the part's count; false when unknown.</summary>
    bool Increase_Quest_Done_Count(string uuid, int questId, int partId, uint count);

    /// <summary>The quest is done; false when unknown.</summary>
    bool Get_User_Finish_Quest(string uuid, int questId);

    /// <summary>Its reward has been granted before; false when unknown.</summary>
    bool Is_Quest_Reward_Claimed(string uuid, int questId);

    /// <summary>Its reward; empty when unknown.</summary>
    RewardInfo Get_Quest_Reward(string uuid, int questId);

    /// <summary>Records the claim; false when unknown.</summary>
    bool Mark_Quest_As_Claimed_Reward(string uuid, int questId);

    /// <summary>Price of showing the part's hint; empty when unknown.</summary>
    CostInfo Get_Quest_Hint_Cost(string uuid, int questId, int partId);

    /// <summary>Marks the hint as paid for; false when unknown.</summary>
    bool Skip_Quest_Hint(string uuid, int questId, int partId);

    /// <summary>Price of showing the part's item; empty when unknown.</summary>
    CostInfo Get_Quest_Item_Cost(string uuid, int questId, int partId);

    /// <summary>Marks the item view as paid for; false when unknown.</summary>
    bool Skip_Quest_Item(string uuid, int questId, int partId);

    /// <summary>Stores the JSON array of the part's action states. False on the device.</summary>
    bool Send_Quest_Actions(string uuid, int questId, int partId, string data);
}
