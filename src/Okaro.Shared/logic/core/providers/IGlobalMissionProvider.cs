namespace Okaro.Logic.CoreLogic;

/// <summary>Donation events in which all players work toward one goal.</summary>
public interface IGlobalMissionProvider
{
    /// <summary>JSON of the missions with the player's progress. Empty on the device.</summary>
    string Get_Global_Mission_Info(string uuid);

    /// <summary>Definition id of the item that the mission collects; 0 for an unknown mission.</summary>
    int Get_Global_Mission_Item_ID(int missionId);

    /// <summary>Counts a donation, already taken; false unless the mission is running. True on the device.</summary>
    bool Increase_Global_Mission_Donation_Count(string uuid, int missionId, uint count);

    /// <summary>The goal less all donations. No rule asks.</summary>
    int Get_Global_Mission_Remain_Item_Count(int missionId);

    /// <summary>The step exists and the player has donated its minimum.</summary>
    bool Can_Get_Global_Mission_Step_Reward(string uuid, int stepId);

    /// <summary>The player has claimed the step; true for an unknown step.</summary>
    bool Get_Global_Mission_Step_Claimed(string uuid, int stepId);

    /// <summary>The step's reward; empty for an unknown step.</summary>
    RewardInfo Get_Global_Mission_Step_Reward(int stepId);

    /// <summary>Records the claim of a step.</summary>
    void Mark_Global_Mission_Step_Reward_Claimed(string uuid, int stepId);

    /// <summary>The goal is reached and the player has donated the minimum of a step marked JoinGlobal.</summary>
    bool Can_Get_Global_Mission_Reward(string uuid, int missionId);

    /// <summary>The player has claimed the final reward.</summary>
    bool Get_Global_Mission_Claimed(string uuid, int missionId);

    /// <summary>The final reward.</summary>
    RewardInfo Get_Global_Mission_Reward(int missionId);

    /// <summary>Records the claim of the final reward.</summary>
    void Mark_Global_Mission_Reward_Claimed(string uuid, int missionId);
}
