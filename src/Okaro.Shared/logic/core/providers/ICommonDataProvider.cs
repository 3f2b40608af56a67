namespace Okaro.Logic.CoreLogic;

/// <summary>What the rules outside the game itself need. Only the server runs them; an empty text means "not available".</summary>
public interface ICommonDataProvider : IDataProvider
{
    /// <summary>The player has logged in on that connection.</summary>
    void OpenUserSession(string uuid, uint routingId, int gameServerId);

    /// <summary>The connection has closed.</summary>
    void CloseUserSession(uint routingId);

    /// <summary>JSON with "ServerOADateTime".</summary>
    string Get_Server_Time();

    /// <summary>JSON with "ServerVersion".</summary>
    string Get_Server_Version();

    /// <summary>JSON with the newest client version, for older clients.</summary>
    string Get_Application_Version();

    /// <summary>0 unknown, 1 out of date, 2 a newer one is available, 3 current.</summary>
    int Get_Application_Version_Status(string udid, uint version, int market);

    /// <summary>JSON of the player's pending operations after the one of id <paramref name="readUpTo"/>, which go.</summary>
    string Get_Operation(string uuid, long readUpTo);

    /// <summary>JSON of the player's pending operations, which reading clears.</summary>
    string Get_Operation(string uuid);

    /// <summary>Keeps a player's report.</summary>
    void Send_Problem_Report(string uuid, string description, string recordData);

    /// <summary>JSON with a code that moves this account to another device.</summary>
    string Get_Migrate_Code(string uuid);

    /// <summary>Gives the caller's device the account of that code, unless too many were tried lately from its address.</summary>
    MigrationVerdict Migrate_User(string uuid, string code);

    /// <summary>Leaves the target a pending operation that ends its session.</summary>
    void Set_Kick_User_Operation(string uuid, string targetUuid);

    /// <summary>The highest running number received from the device.</summary>
    int Get_Last_Request_Number(string udid);

    /// <summary>Keeps how long the game took to start.</summary>
    void Record_Loading_Time(string uuid, float seconds);

    /// <summary>Keeps a measured round trip.</summary>
    void Record_Latency(string uuid, float seconds);

    /// <summary>Keeps a step of the tutorials: 0 started, 2 completed.</summary>
    void Record_Progression(string uuid, int status, string progressName);
}
