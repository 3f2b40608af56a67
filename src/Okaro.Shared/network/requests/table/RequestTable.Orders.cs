using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>The order board and ships.</summary>
    private static RequestMetaData[] OrdersRequests() =>
        [
            Game(1106, "Get_OrderBoard_State", Local | Retired, UserId),
            Game(
                1107,
                "Send_OrderBoard_Config",
                Local | Durable | Retired,
                UserId,
                Text("Data", TextBounds.Record),
                Long("Version")
            ),
            Game(1241, "Get_Orderboard_Data", Plain, UserId),
            Game(1242, "Complete_Orderboard_Order", Local | Durable, UserId, Int("ID"), Bool("WithReward")),
            Game(1243, "Cancel_Orderboard_Order", Local | Durable, UserId, Int("ID")),
            Game(1244, "Skip_Canceled_Orderboard_Order", Local | Durable, UserId, Int("ID")),
            Game(1245, "Get_Ship_Data", Plain, UserId),
            Game(1246, "Reject_Ship", Local | Durable, UserId, Int("ID")),
            Game(1247, "Complete_Ship_Item", Local | Durable, UserId, Int("ID")),
            Game(1248, "Skip_Ship_Item", Local | Durable, UserId, Int("ID")),
            Game(1249, "Skip_Ship_Refresh_Time", Local | Durable, UserId, Int("ID")),
        ];
}
