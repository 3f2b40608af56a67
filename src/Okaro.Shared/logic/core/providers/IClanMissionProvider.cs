namespace Okaro.Logic.CoreLogic;

/// <summary>Clan missions, their sub-missions and the leader board.</summary>
public interface IClanMissionProvider
{
    /// <summary>JSON of the clan's mission. Empty on the device.</summary>
    string Get_Mission_Info(string uuid);

    /// <summary>JSON of the sub-missions' rewards. Empty on the device.</summary>
    string Get_Mission_Reward_Info(string uuid);

    /// <summary>JSON of the leader board. Empty on the device.</summary>
    string Get_Clan_Leader_Board(string uuid);

    /// <summary>The running mission; -1 when none runs.</summary>
    int Get_Active_Mission_ID(string uuid);

    /// <summary>The sub-mission that the player's clan is working on; -1 when none.</summary>
    int Get_Active_Sub_Mission_ID(string uuid, int missionId);

    /// <summary>Names the clan's progress in that sub-mission; -1 when it has none.</summary>
    int Get_Sub_Mission_State_ID(string uuid, int subMissionId, int clanId);

    /// <summary>Definition id of the item that the sub-mission collects.</summary>
    int Get_Sub_Mission_Item_ID(int subMissionId);

    /// <summary>Counts one donated item, already taken.</summary>
    bool Increase_Sub_Mission_Donation_Count(int stateId);

    /// <summary>JSON of the reward that the player can claim for it; empty when there is none.</summary>
    string Get_Sub_Mission_Reward_Info(string uuid, int subMissionId);

    /// <summary>Records the claim. True on the device.</summary>
    bool Mark_Sub_Mission_As_Reward_Claimed(string uuid, int subMissionId);
}
