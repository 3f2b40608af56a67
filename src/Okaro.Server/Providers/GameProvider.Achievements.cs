using Okaro.Server.Progression;

namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    private AchievementLog Achievements => AchievementLog.Of(Player, Content);

    public string Get_Achievements_State(string uuid) => Achievements.ToJson();

    public bool Is_Achievement_Exists(string uuid, int achievementId, int partId) =>
        Achievements.Find(achievementId, partId) is not null;

    public int Get_User_Achievement_Done_Count(string uuid, int achievementId, int partId) =>
        (int)Achievements.DoneCount(achievementId, partId);

    public int Get_Achievement_Done_Count(string uuid, int achievementId, int partId) =>
        (int)(Achievements.Find(achievementId, partId)?.Count ?? 0);

    public bool Increase_Achievement_Done_Count(string uuid, int achievementId, int partId, uint count) =>
        Achievements.Count(achievementId, partId, count);

    public bool Is_Achievement_Reward_Claimed(string uuid, int achievementId, int partId) =>
        Achievements.IsClaimed(achievementId, partId);

    public RewardInfo Get_Achievement_Reward(string uuid, int achievementId, int partId) =>
        Achievements.Find(achievementId, partId)?.Reward ?? new RewardInfo();

    public bool Mark_Achievement_As_Claimed_Reward(string uuid, int achievementId, int partId) =>
        Achievements.Claim(achievementId, partId);
}
