/*
 * Answers mission questions from two managers: the clan's sub-mission reward comes from
 * MissionManager, and the global mission from the Current of GlobalMissionManager. The global
 * getters ignore the missionId they are given and read ShownMission, and steps are looked up in it
 * through FindStep. With no mission shown, amounts are 0, rewards are empty, the claimed checks
 * say true and the can-get checks say false, so a caller that asks first has nothing to pay out.
 * The marks change no state on the device.
 */
using GlobalMission = Okaro.Logic.CoreLogic.LogicProxy.GetGlobalMissionDataResult.Mission;

namespace Okaro.Logic.CoreLogic;

// The clan's mission, and the global mission that the player is looking at.
public sealed partial class GameDataProvider
{
    private static GlobalMission? ShownMission => GlobalMissionManager.Instance.Current;

    public string Get_Sub_Mission_Reward_Info(string uuid, int subMissionId)
    {
        var missions = MissionManager.Instance;
        // Rewards are matched to sub-missions by position: the sub-mission at index 2 takes the
        // reward at index 2. An unknown ID gives -1, which ElementAtOrDefault turns into null, and
        // so into the empty string, as it does a position past the last reward.
        var position = Array.FindIndex(missions.MissionsData?.SubMissions ?? [], task => task.ID == subMissionId);
        return missions.RewardData?.Rewards?.ElementAtOrDefault(position)?.ToString() ?? "";
    }

    public int Get_Global_Mission_Item_ID(int missionId) => ShownMission?.Item.ID ?? 0;

    /// <summary>
    /// Subtracts as long, so donations past the target give a negative count and do not wrap: 100
    /// wanted and 120 donated gives -20.
    /// </summary>
    public int Get_Global_Mission_Remain_Item_Count(int missionId) =>
        ShownMission is { } mission ? (int)((long)mission.ItemCount - mission.TotalDonatedCount) : 0;

    /// <summary>
    /// FindStep finds steps in ShownMission only, so a step that is found means the mission is not
    /// null. An earlier claim is not looked at here; Get_Global_Mission_Step_Claimed answers that.
    /// </summary>
    public bool Can_Get_Global_Mission_Step_Reward(string uuid, int stepId) =>
        FindStep(stepId) is { } step && ShownMission!.HasReached(step);

    /// <summary>
    /// An unknown step counts as claimed, so it cannot be taken for one that still has a reward
    /// waiting.
    /// </summary>
    public bool Get_Global_Mission_Step_Claimed(string uuid, int stepId) => FindStep(stepId)?.IsRewardClaimed ?? true;

    public RewardInfo Get_Global_Mission_Step_Reward(int stepId) => FindStep(stepId)?.Reward ?? new();

    public bool Can_Get_Global_Mission_Reward(string uuid, int missionId) =>
        ShownMission is { IsDone: true, HasJoined: true };

    public bool Get_Global_Mission_Claimed(string uuid, int missionId) => ShownMission?.IsRewardClaimed ?? true;

    public RewardInfo Get_Global_Mission_Reward(int missionId) => ShownMission?.Reward ?? new();

    // The server records these, and the next answer shows them.
    public bool Mark_Sub_Mission_As_Reward_Claimed(string uuid, int subMissionId) => true;

    public bool Increase_Global_Mission_Donation_Count(string uuid, int missionId, uint count) => true;

    public void Mark_Global_Mission_Step_Reward_Claimed(string uuid, int stepId) { }

    public void Mark_Global_Mission_Reward_Claimed(string uuid, int missionId) { }

    // Only the server knows or does these.
    public string Get_Mission_Info(string uuid) => "";

    public string Get_Mission_Reward_Info(string uuid) => "";

    public string Get_Clan_Leader_Board(string uuid) => "";

    public string Get_Global_Mission_Info(string uuid) => "";

    public int Get_Active_Mission_ID(string uuid) => 0;

    public int Get_Active_Sub_Mission_ID(string uuid, int missionId) => 0;

    public int Get_Sub_Mission_State_ID(string uuid, int subMissionId, int clanId) => 0;

    public int Get_Sub_Mission_Item_ID(int subMissionId) => 0;

    public bool Increase_Sub_Mission_Donation_Count(int stateId) => false;

    /// <summary>
    /// Null when no mission is shown, when it has no steps or when no ID matches.
    /// </summary>
    private static GlobalMission.Step? FindStep(int stepId) =>
        ShownMission?.Steps?.FirstOrDefault(step => step.ID == stepId);
}
