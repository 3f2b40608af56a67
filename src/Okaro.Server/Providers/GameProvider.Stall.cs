namespace Okaro.Server.Providers;

// Pending: the server side of the stall market and the newspaper. Until then there are no offers, and every change is refused.
internal sealed partial class GameProvider
{
    public int Get_Store_Building_Expansion_Index(string uuid, string ouid) => 0;

    public int Get_Store_Building_Expansion_Count(string uuid, int vgoId) => 0;

    public CostInfo Get_Store_Building_Expansion_Cost(string uuid, int vgoId, int index) => new();

    public bool Expand_Store(string uuid, string ouid) => false;

    public bool Is_Offer_Exists(string ouid, string offerId) => false;

    public bool Is_Offer_Sold(string ouid, string offerId) => false;

    public bool Has_Free_Offer_Place(string uuid, string ouid) => false;

    public bool Add_An_Offer(string uuid, string offerId, int item, uint count, uint price) => false;

    public CostInfo Get_Remove_Offer_Cost(string uuid, string ouid) => new();

    public bool Remove_An_Offer(string uuid, string offerId) => false;

    public int Get_Offer_Item(string uuid, string ouid, string offerId) => None;

    public uint Get_Offer_Count(string uuid, string ouid, string offerId) => 0;

    public int Get_Offer_Money(string offerId) => 0;

    public string Get_Offerer_UUID(string offerId) => "";

    public bool Perform_Buy_Operation(string uuid, string ouid, string offerId) => false;

    public bool Can_Claim_Offer_Money(string uuid, string ouid, string offerId) => false;

    public void Set_Offer_Status(string ouid, string offerId, OfferStatus status) { }

    public string Get_Road_Side_Shop_Items(string uuid) => """{"S":[]}""";

    public bool Can_Advertise(string uuid, string ouid) => false;

    public bool Advertise_Offer(string ouid, string offerId) => false;

    public CostInfo Get_Advertise_Skip_Cost(string uuid, string ouid) => new();

    public bool Skip_Advertise_Limit(string uuid, string ouid, bool byAd) => false;

    public string Get_Advertisement(string uuid) => """{"A":[]}""";

    public int Get_Remains_Newspaper_Refresh_Time(string uuid) => 0;
}
