using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Placing, building and clearing things on the map.</summary>
    private static RequestMetaData[] BuildingsRequests() =>
        [
            Game(1034, "Add_VGO_To_Owned", Local | Durable, UserId, ObjectId),
            Game(1035, "Add_VGO_From_Owned", Local | Durable, UserId, ObjectId, Int("X"), Int("Y"), Int("Yaw")),
            Game(1158, "Get_Building_Count_Price", Local, UserId, Int("Identifier")),
            Game(1174, "Add_VGO", Local | Durable, UserId, Int("ID"), ObjectId, Int("X"), Int("Y"), Int("Yaw")),
            Game(1175, "Set_VGO_Position", Local | Durable, UserId, ObjectId, Int("X"), Int("Y"), Int("Yaw")),
            Game(1183, "Skip_Required_Level", Local | Durable, UserId, ObjectId),
            Game(1184, "Start_Removing_Expansion", Local | Durable, UserId, ObjectId),
            Game(1185, "Skip_Removing_Time", Local | Durable, UserId, ObjectId),
            Game(1186, "Remove_Expansion", Local | Durable, UserId, ObjectId),
            Game(1198, "Start_Construction", Local | Durable, UserId, ObjectId, Float("TotalTime")),
            Game(1199, "Premier_Construction", Local | Durable, UserId, ObjectId),
            Game(1200, "Skip_Construction_Time", Local | Durable, UserId, ObjectId),
        ];
}
