/*
 * Builds the requests about the build, the clock, reports, migration and measurements. Several
 * take no arguments or only a device id, so they can be made before a user id is known. Two names,
 * Get_Application_Version and Get_Operation, have two forms each, and the argument list is what
 * separates them in the lookup.
 */
namespace Okaro.Logic.CoreLogic;

// Version, time, maintenance, migration and reports: requests that need no game state.
public static partial class LogicProxy
{
    /// <summary>
    /// Returns a typed result that parses the answer itself, unlike the form without arguments,
    /// which returns a plain data result.
    /// </summary>
    public static GetApplicationVersion Get_Application_Version(UDID udid, Version version, Market market) =>
        new(CreateResultCollector([udid.Value, version.Value, (int)market]));

    public static GetDataResult Get_Application_Version() => CreateGetDataResult([]);

    public static GetDataResult Get_Server_Time() => CreateGetDataResult([]);

    public static GetDataResult Get_Server_Version() => CreateGetDataResult([]);

    /// <summary>
    /// The extra readUpTo value selects this form: two arguments here, one in the other overload.
    /// </summary>
    public static GetDataResult Get_Operation(UUID uuid, long readUpTo) => CreateGetDataResult([uuid.Value, readUpTo]);

    /// <summary>The older form, which reads and clears the inbox: an answer lost on the line loses what it held.</summary>
    public static GetDataResult Get_Operation(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static UserOperationResult Send_Problem_Report(UUID uuid, string description, string recordData) =>
        CreateUserOperationResult([uuid.Value, description, recordData]);

    public static GetDataResult Get_Migration_Code(UUID uuid) => CreateGetDataResult([uuid.Value]);

    public static UserOperationResult Migrate_User(UUID uuid, string code) =>
        CreateUserOperationResult([uuid.Value, code]);

    public static GetDataResult Is_Under_Maintenance() => CreateGetDataResult([]);

    public static GetLastRequestNumber Get_Last_Request_Number(UDID udid) => new(CreateResultCollector([udid.Value]));

    /// <summary>
    /// The status travels as its number, so renumbering ProgressionStatus would change what is
    /// sent.
    /// </summary>
    public static UserOperationResult Record_Progression(UUID uuid, ProgressionStatus status, string progressName) =>
        CreateUserOperationResult([uuid.Value, (int)status, progressName]);

    public static UserOperationResult Record_Loading_Time(UUID uuid, float seconds) =>
        CreateUserOperationResult([uuid.Value, seconds]);

    public static UserOperationResult Record_Latency(UUID uuid, float seconds) =>
        CreateUserOperationResult([uuid.Value, seconds]);
}
