/*
 * Keeps the signed-in player's record in the User file: Set_User_Info writes it and Get_User_Info
 * reads it back as text. The other methods return fixed answers and store nothing on the device.
 */
namespace Okaro.Logic.CoreLogic;

// The player's own record. Accounts, settings and reports are the server's to answer.
public sealed partial class GameDataProvider
{
    private const string USER_FILE = "User";

    /// <summary>The signed-in player's stored record, whoever is asked for.</summary>
    public string Get_User_Info(string uuid) => FileSystem.ReadObject(USER_FILE)?.Content ?? "";

    public bool Set_User_Info(string uuid, string username, string email, uint avatarIndex)
    {
        // The record in memory is changed first and then written out whole, so the file also takes
        // any other change already made to it.
        var info = UserManager.Instance.User.Info;
        info.Username = username;
        info.AvatarIndex = avatarIndex;
        info.Email = email;

        var record = Serialization.CreateSerializer();
        info.Serialize(record);
        // Goes to the same file that Get_User_Info reads; without this write it would go on
        // returning the old name.
        FileSystem.Write(USER_FILE, record.Content);
        return true;
    }

    public bool Add_Charity(int value) => true;

    public string Authenticate_User(
        string udid,
        int machine,
        int market,
        uint version,
        int languageId,
        int gameServerId,
        uint routingId
    ) => "";

    public void CloseUserSession(uint routingId) { }

    public string Get_Filtered_User(string filterValue) => "";

    /// <summary>
    /// True without storing the values, so the caller carries on as if they were accepted.
    /// </summary>
    public bool Set_User_Settings(string uuid, int languageId, bool musicMute, bool soundMute, string data) => true;

    public void Set_Push_Notification_ID(string uuid, int api, string id) { }

    public bool Record_Coins_Changes(string uuid, int amount) => false;

    public bool Record_Gems_Changes(string uuid, int amount) => false;

    public bool Record_XP_Changes(string uuid, uint value, uint amount) => false;

    public void Record_Mismatch_Data(string uuid, int requestType, string data) { }
}
