namespace Okaro.Server.Providers;

// Pending: the server side of clan missions and the league. Until then there are none, and every change is refused.
internal sealed partial class GameProvider
{
    public string Get_Mission_Info(string uuid) => "";

    public string Get_Mission_Reward_Info(string uuid) => "";

    public string Get_Clan_Leader_Board(string uuid) => "";

    public int Get_Active_Mission_ID(string uuid) => None;

    public int Get_Active_Sub_Mission_ID(string uuid, int missionId) => None;

    public int Get_Sub_Mission_State_ID(string uuid, int subMissionId, int clanId) => None;

    public int Get_Sub_Mission_Item_ID(int subMissionId) => 0;

    public bool Increase_Sub_Mission_Donation_Count(int stateId) => false;

    public string Get_Sub_Mission_Reward_Info(string uuid, int subMissionId) => "";

    public bool Mark_Sub_Mission_As_Reward_Claimed(string uuid, int subMissionId) => false;
}
