using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>The barn.</summary>
    private static RequestMetaData[] InventoryRequests() =>
        [
            Game(1176, "Expand_Inventory", Local | Durable, UserId, ObjectId),
            Game(1177, "Add_Item_To_Inventory", Cached | Guarded, UserId, ObjectId, Int("Item"), UInt("Count")),
            Game(
                1178,
                "Remove_Item_From_Inventory",
                Local | Durable,
                UserId,
                ObjectId,
                Int("Item"),
                UInt("Count"),
                Bool("ByAd")
            ),
            Game(1178, "Remove_Item_From_Inventory", Cached | Guarded, UserId, Int("Item"), UInt("Count")),
        ];
}
