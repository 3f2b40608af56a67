/*
 * Answers the client's achievement requests by handing them to an `AchievementLog` of the current
 * player. What is called the achievement id here is the line's id, and the part id is that of a
 * tier in it. The uuid is not consulted. An unknown tier yields zero, false or an empty reward.
 */
using Okaro.Server.Progression;

namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    private AchievementLog Achievements => AchievementLog.Of(Player, Content);

    public string Get_Achievements_State(string uuid) => Achievements.ToJson();

    public bool Is_Achievement_Exists(string uuid, int achievementId, int achievemenetPartID) =>
        Achievements.Find(achievementId, achievemenetPartID) is not null;

    public int Get_User_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID) =>
        (int)Achievements.DoneCount(achievementId, achievemenetPartID);

    /// <summary>
    /// The target that the tier asks for, where `Get_User_Achievement_Done_Count` gives how far the
    /// player has come.
    /// </summary>
    public int Get_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID) =>
        (int)(Achievements.Find(achievementId, achievemenetPartID)?.Count ?? 0);

    public bool Increase_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID, uint count) =>
        Achievements.Count(achievementId, achievemenetPartID, count);

    public bool Is_Achievement_Reward_Claimed(string uuid, int achievementId, int achievemenetPartID) =>
        Achievements.IsClaimed(achievementId, achievemenetPartID);

    public RewardInfo Get_Achievement_Reward(string uuid, int achievementId, int achievemenetPartID) =>
        Achievements.Find(achievementId, achievemenetPartID)?.Reward ?? new RewardInfo();

    /// <summary>
    /// Only sets the claimed flag; the reward itself is read through `Get_Achievement_Reward`.
    /// </summary>
    public bool Mark_Achievement_As_Claimed_Reward(string uuid, int achievementId, int achievemenetPartID) =>
        Achievements.Claim(achievementId, achievemenetPartID);
}
