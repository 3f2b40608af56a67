namespace Okaro.Server.Providers;

// Pending: the server side of clans and their requests. Until then there are no clans, and every change is refused.
internal sealed partial class GameProvider
{
    private const string NoClans = """{"C":[]}""";

    public string Search_Clan(string value) => NoClans;

    public string Get_Clans_Info(string uuid) => "";

    public string Get_Random_Clans(string uuid) => NoClans;

    public string Get_Random_Clans() => NoClans;

    public bool Create_Clan(
        string uuid,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    ) => false;

    public bool Edit_Clan_Info(
        string uuid,
        string code,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    ) => false;

    public bool Join_Clan(string uuid, string code) => false;

    public bool Leave_Clan(string uuid, string code) => false;

    public bool Kick_Clan_Member(string uuid, string code, string memberUuid) => false;

    public bool Response_Clan_Join_Request(string uuid, string code, string memberUuid, bool acceptance) => false;

    public bool Set_Clan_Member_Rank(string uuid, string code, string memberUuid, uint rank) => false;

    public void Set_Kick_Clan_Member_Operation(string uuid, string memberUuid) { }

    public void Set_Join_Clan_Operation(string uuid, string memberUuid) { }

    public void Set_Clan_Member_Rank_Operation(string uuid, string memberUuid, uint rank) { }

    public bool Is_Clan_OK(string uuid, string code) => false;

    public int Get_Clan_ID(string uuid) => OwnClan is { } clan ? (int)clan : None;

    public bool Send_Request_In_Clan(string uuid, string code, int vgoId, uint count) => false;

    public bool Clan_Request_Needs_More(string code, string requestedUuid, uint itemCount) => false;

    public int Get_Clan_Request_Item(string code, string requestedUuid) => None;

    public bool Increase_Request_Donation_Count(string uuid, string code, string requestedUuid, uint itemCount) =>
        false;

    public void Set_Donate_Request_In_Clan_Operation(string uuid, string requestedUuid) { }

    public bool Is_Clan_Request_OK(string code, string requestedUuid) => false;

    public RewardInfo Get_Donated_Item(string uuid, string code) => new();

    public bool Claim_Donated_Item(string code, string uuid) => false;

    public int Get_Remains_Clan_Request_Limit_Time(string code, string uuid) => 0;

    public bool Skip_Clan_Request_Time_Limit(string uuid, string code) => false;
}
