using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Production queues.</summary>
    private static RequestMetaData[] ProductionRequests() =>
        [
            Game(1188, "Expand_Production_Building", Local | Durable, UserId, ObjectId),
            Game(
                1189,
                "Queue_Production",
                Local | Durable,
                UserId,
                ObjectId,
                Text("ItemOUID"),
                Int("Item"),
                Double("StartTime")
            ),
            Game(1190, "Start_Production", Local | Durable, UserId, ObjectId, Text("ItemOUID"), Double("StartTime")),
            Game(1191, "Finish_Production", Local | Durable, UserId, ObjectId, Text("ItemOUID")),
            Game(1192, "Collect_Product", Local | Durable, UserId, ObjectId, Text("ItemOUID")),
            Game(1193, "Skip_Production_Time", Local | Durable, UserId, ObjectId, Text("ItemOUID")),
        ];
}
