namespace Okaro.Logic.CoreLogic;

/// <summary>Accounts, their settings and what clients report. Only the user info and charity rules run on the device.</summary>
public interface IUserProvider
{
    /// <summary>Finds or makes the device's account and gives its user info as JSON; empty refuses the login.</summary>
    string Authenticate_User(
        string udid,
        int machine,
        int market,
        uint version,
        int languageId,
        int gameServerId,
        uint routingId
    );

    /// <summary>The connection with that routing id has closed.</summary>
    void CloseUserSession(uint routingId);

    /// <summary>JSON list of the players that match; the filter is never empty.</summary>
    string Get_Filtered_User(string filterValue);

    /// <summary>JSON user info of any player. The device gives its own stored one.</summary>
    string Get_User_Info(string uuid);

    /// <summary>Stores name, e-mail and avatar.</summary>
    /// <returns>False for an avatar that the game does not have; nothing is then changed.</returns>
    bool Set_User_Info(string uuid, string username, string email, uint avatarIndex);

    /// <summary>Stores the settings; "data" is the JSON text of the additional ones.</summary>
    /// <returns>False for a language that the game does not have; nothing is then changed.</returns>
    bool Set_User_Settings(string uuid, int languageId, bool musicMute, bool soundMute, string data);

    /// <summary>Stores nothing: settings come with their language and switches. No rule asks.</summary>
    void Set_User_Settings(string uuid, string data) { }

    /// <summary>Stores the device's id at a notification service.</summary>
    void Set_Push_Notification_ID(string uuid, int api, string id);

    /// <summary>Records a gift of gems, already taken. True on the device.</summary>
    bool Add_Charity(int value);

    /// <summary>Adds coins, or takes them when negative; false when it cannot.</summary>
    bool Record_Coins_Changes(string uuid, int amount);

    /// <summary>Adds gems, or takes them when negative; false when it cannot.</summary>
    bool Record_Gems_Changes(string uuid, int amount);

    /// <summary>Grants "amount" experience; clients send 0 as "value".</summary>
    bool Record_XP_Changes(string uuid, uint value, uint amount);

    /// <summary>Refused: levels follow from experience. No rule asks.</summary>
    bool Record_Level_Changes(string uuid, uint amount) => false;

    /// <summary>Keeps a client's snapshot of a request that the server restricted.</summary>
    void Record_Mismatch_Data(string uuid, int requestType, string data);
}
