namespace Okaro.Logic.CoreLogic;

/// <summary>Clans and their members. "code" names the clan. The rules test no rank: the operations do.</summary>
public interface IClanProvider
{
    /// <summary>JSON list of the clans that match. Empty on the device, as are all these texts.</summary>
    string Search_Clan(string value);

    /// <summary>JSON of the player's clan.</summary>
    string Get_Clans_Info(string uuid);

    /// <summary>JSON list of clans to suggest to the player.</summary>
    string Get_Random_Clans(string uuid);

    /// <summary>JSON list of clans to suggest to anyone.</summary>
    string Get_Random_Clans();

    /// <summary>Founds a clan led by the player, already paid for. True on the device.</summary>
    bool Create_Clan(
        string uuid,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    );

    /// <summary>Changes the clan's details.</summary>
    bool Edit_Clan_Info(
        string uuid,
        string code,
        string name,
        string description,
        bool isPrivate,
        uint minimumLevelToJoin,
        string flagData
    );

    /// <summary>Joins an open clan, or asks to join a private one.</summary>
    bool Join_Clan(string uuid, string code);

    /// <summary>Takes the player out of the clan.</summary>
    bool Leave_Clan(string uuid, string code);

    /// <summary>Takes another member out of the clan.</summary>
    bool Kick_Clan_Member(string uuid, string code, string memberUuid);

    /// <summary>Admits or turns down an applicant.</summary>
    bool Response_Clan_Join_Request(string uuid, string code, string memberUuid, bool acceptance);

    /// <summary>Gives a member a rank: 0 member, 1 elder, 2 co-leader, 3 leader.</summary>
    bool Set_Clan_Member_Rank(string uuid, string code, string memberUuid, uint rank);

    /// <summary>Leaves the kicked member a pending operation.</summary>
    void Set_Kick_Clan_Member_Operation(string uuid, string memberUuid);

    /// <summary>Leaves the admitted member a pending operation.</summary>
    void Set_Join_Clan_Operation(string uuid, string memberUuid);

    /// <summary>Leaves the member a pending operation with the new rank.</summary>
    void Set_Clan_Member_Rank_Operation(string uuid, string memberUuid, uint rank);

    /// <summary>The code is that of the player's clan.</summary>
    bool Is_Clan_OK(string uuid, string code);

    /// <summary>The number of the player's clan; -1 without one.</summary>
    int Get_Clan_ID(string uuid);
}
