using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>The travelling buyer, special offers and advert rewards.</summary>
    private static RequestMetaData[] OffersRequests() =>
        [
            Game(1167, "Activate_Buyer", Local | Durable, UserId, UInt("PackNumber")),
            Game(1168, "Send_Find_Request", Local | Durable, UserId, Int("Item")),
            Game(1169, "Skip_Buyer_Cooldown", Local | Durable, UserId),
            Game(1170, "Send_Buy_Request", Local | Durable, UserId, Text("OfferID")),
            Game(1171, "Claim_Bought_Item", Local | Durable, UserId),
            Game(1172, "Get_Buyer_State", Plain, UserId),
            Game(1239, "Send_Special_Offer_Event", Durable, UserId, Text("Event")),
            Game(1253, "Get_Ad_View_Stat", Logged | Guarded, UserId),
            Game(1254, "Ad_View_Completed", Durable, UserId),
            Game(1290, "Get_Special_Offers", Plain, UserId),
            Game(1291, "Claim_Store_Pack", Durable, UserId, Text("Pack")),
        ];
}
