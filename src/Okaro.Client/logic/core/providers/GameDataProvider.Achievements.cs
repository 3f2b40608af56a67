/*
 * Answers achievement rules from the timelines that AchievementManager holds on the device. Each
 * method that does real work starts with FindAchievement, which picks the timeline and then the
 * achievement inside it. Reads turn a miss into false, zero or an empty reward, while the two
 * changes leave it to IfFound. The uuid plays no part in the search.
 */
namespace Okaro.Logic.CoreLogic;

// Achievements, each named by the id of its chain and its own id within the chain.
public sealed partial class GameDataProvider
{
    public bool Is_Achievement_Exists(string uuid, int achievementId, int achievemenetPartID) =>
        FindAchievement(achievementId, achievemenetPartID) is not null;

    /// <summary>
    /// This is the player's progress, DoneCount, while the next method reads Count despite its
    /// similar name. Both give 0 for an unknown achievement, so a test such as 0 &gt;= 0 would
    /// pass; ask Is_Achievement_Exists first.
    /// </summary>
    public int Get_User_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID) =>
        (int)(FindAchievement(achievementId, achievemenetPartID)?.DoneCount.GetValue() ?? 0);

    public int Get_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID) =>
        (int)(FindAchievement(achievementId, achievemenetPartID)?.Count ?? 0);

    public bool Increase_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID, uint count) =>
        IfFound(
            FindAchievement(achievementId, achievemenetPartID),
            achievement => achievement.IncreaseAchievementDoneCount(count)
        );

    public bool Is_Achievement_Reward_Claimed(string uuid, int achievementId, int achievemenetPartID) =>
        FindAchievement(achievementId, achievemenetPartID)?.IsRewardClaimed ?? false;

    /// <summary>
    /// A miss gives a new, empty reward, so callers need no null check.
    /// </summary>
    public RewardInfo Get_Achievement_Reward(string uuid, int achievementId, int achievemenetPartID) =>
        FindAchievement(achievementId, achievemenetPartID)?.Reward ?? new RewardInfo();

    public bool Mark_Achievement_As_Claimed_Reward(string uuid, int achievementId, int achievemenetPartID) =>
        IfFound(
            FindAchievement(achievementId, achievemenetPartID),
            achievement => achievement.MarkAchievementAsClaimed()
        );

    // Whole requests in one step, which no rule asks for and the device cannot serve.

    public bool Claim_Achievement_Reward(string uuid, int achievementId, int achievemenetPartID) => false;

    public bool Send_Achievement_Done_Count(string uuid, int achievementId, int achievemenetPartID, uint count) =>
        false;

    /// <summary>
    /// Both ids are needed, because an achievement's id counts only within its timeline: (2, 1) and
    /// (3, 1) may be different achievements. The first match wins at each step, and a missing
    /// timeline ends the search with null.
    /// </summary>
    private static AchievementManager.Achievement? FindAchievement(int timelineId, int id) =>
        Array
            .Find(AchievementManager.Instance.Timelines, timeline => timeline.ID == timelineId)
            ?.Achievements.FirstOrDefault(achievement => achievement.ID == id);
}
