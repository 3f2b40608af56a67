namespace Okaro.Logic.CoreLogic;

/// <summary>Achievements, each named by the id of its line and its own id within the line.</summary>
public interface IAchievementProvider
{
    /// <summary>The line has that achievement.</summary>
    bool Is_Achievement_Exists(string uuid, int achievementId, int achievemenetPartID);

    /// <summary>The player's count; 0 when unknown.</summary>
    int Get_User_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID);

    /// <summary>The count required; 0 when unknown.</summary>
    int Get_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID);

    /// <summary>Adds to the player's count. The device has already counted.</summary>
    bool Increase_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID, uint count);

    /// <summary>Its reward has been granted before; false when unknown.</summary>
    bool Is_Achievement_Reward_Claimed(string uuid, int achievementId, int achievemenetPartID);

    /// <summary>Its reward; empty when unknown.</summary>
    RewardInfo Get_Achievement_Reward(string uuid, int achievementId, int achievemenetPartID);

    /// <summary>Records the claim; false when unknown.</summary>
    bool Mark_Achievement_As_Claimed_Reward(string uuid, int achievementId, int achievemenetPartID);
}
