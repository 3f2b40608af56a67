using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>The road-side shop and the newspaper.</summary>
    private static RequestMetaData[] StoreRequests() =>
        [
            Game(1100, "Advertise_Product", Local | Durable, UserId, ObjectId, Text("OfferID")),
            Game(
                1101,
                "Add_An_Offer",
                Local | Durable,
                UserId,
                ObjectId,
                Text("OfferID"),
                Int("VGOID"),
                UInt("Count"),
                UInt("Price")
            ),
            Game(1103, "Remove_An_Offer", Local | Durable, UserId, ObjectId, Text("OfferID")),
            Game(1104, "Buy_An_Offer", Local | Durable, UserId, ObjectId, Text("OfferID")),
            Game(
                1115,
                "Get_Advertisement",
                Local | Logged,
                UserId,
                Bool("FirstTime"),
                Bool("ByAd"),
                UInt("Price"),
                UInt("Edition")
            ),
            Game(1118, "Get_Road_Side_Shop_Items", Plain, UserId),
            Game(1119, "Claim_Offer_Money", Local | Durable, UserId, ObjectId, Text("OfferID")),
            Game(1194, "Expand_Store", Local | Durable, UserId, ObjectId),
            Game(1195, "Skip_Advertise_Limit", Local | Durable, UserId, ObjectId, Bool("ByAd")),
        ];
}
