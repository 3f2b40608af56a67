using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Version, time, maintenance, migration and reports: requests that need no game state.</summary>
    private static RequestMetaData[] ApplicationRequests() =>
        [
            Common(
                1000,
                "Get_Application_Version",
                Mocked,
                Text("UDID", TextBounds.Device),
                UInt("Version"),
                Int("Market")
            ),
            Common(1000, "Get_Application_Version", Mocked | Retired),
            Common(1026, "Get_Server_Time", Mocked),
            Common(1027, "Get_Server_Version", Mocked),
            Common(1031, "Get_Operation", Plain, UserId, Long("ReadUpTo")),
            Common(1031, "Get_Operation", Plain | Retired, UserId),
            Common(
                1037,
                "Send_Problem_Report",
                Plain,
                UserId,
                Text("Description", TextBounds.Record),
                Text("RecordData", TextBounds.Report)
            ),
            Common(1038, "Get_Migration_Code", Plain, UserId),
            Common(1039, "Migrate_User", Plain, UserId, Text("Code")),
            Common(1049, "Is_Under_Maintenance", Mocked),
            Common(1053, "Get_Last_Request_Number", Mocked, Text("UDID", TextBounds.Device)),
            Common(1054, "Record_Progression", Cached, UserId, Int("Status"), Text("ProgressName", TextBounds.Name)),
            Common(1146, "Record_Loading_Time", Plain, UserId, Float("Seconds")),
            Common(1147, "Record_Latency", Plain, UserId, Float("Seconds")),
        ];
}
