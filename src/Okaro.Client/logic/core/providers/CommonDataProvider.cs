/*
 * Supplies the inert half of the common data provider, for sessions, versions, operations,
 * migration and measurements. Actions have empty bodies and questions get a fixed answer, whatever
 * the arguments, so this part neither reads nor changes any state. The methods that do reach the
 * cached slots are in the other parts of the class.
 */
namespace Okaro.Logic.CoreLogic;

/// <summary>The device's side of the common rules. Only the server runs them, so here nothing is ever available.</summary>
public sealed partial class CommonDataProvider : ICommonDataProvider
{
    public void OpenUserSession(string uuid, uint routingId, int gameServerId) { }

    public void CloseUserSession(uint routingId) { }

    public string Get_Server_Time() => "";

    public string Get_Server_Version() => "";

    public string Get_Application_Version() => "";

    public int Get_Application_Version_Status(string udid, uint version, int market) => 0;

    public string Get_Operation(string uuid, long readUpTo) => "";

    public string Get_Operation(string uuid) => "";

    public void Send_Problem_Report(string uuid, string description, string recordData) { }

    public string Get_Migrate_Code(string uuid) => "";

    /// <summary>
    /// The code is not compared with anything, so no migration can succeed through this provider.
    /// </summary>
    public MigrationVerdict Migrate_User(string uuid, string code) => MigrationVerdict.WrongCode;

    public void Set_Kick_User_Operation(string uuid, string targetUuid) { }

    public int Get_Last_Request_Number(string udid) => 0;

    public void Record_Loading_Time(string uuid, float seconds) { }

    public void Record_Latency(string uuid, float seconds) { }

    public void Record_Progression(string uuid, int status, string progressName) { }
}
