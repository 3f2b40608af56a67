namespace Okaro.Logic.CoreLogic;

/// <summary>The road-side stand ("ouid"), its offers and the newspaper.</summary>
public interface IRoadSideShopProvider
{
    /// <summary>Index of the last slot step that the stand owns.</summary>
    int Get_Store_Building_Expansion_Index(string uuid, string ouid);

    /// <summary>Number of slot steps of the object on the map with that definition; 0 when it is no stand.</summary>
    int Get_Store_Building_Expansion_Count(string uuid, int vgoId);

    /// <summary>Price of that slot step.</summary>
    CostInfo Get_Store_Building_Expansion_Cost(string uuid, int vgoId, int index);

    /// <summary>Gives the stand its next slot step.</summary>
    bool Expand_Store(string uuid, string ouid);

    /// <summary>That stand holds the offer, sold or not. The stand may be another player's.</summary>
    bool Is_Offer_Exists(string ouid, string offerId);

    /// <summary>The offer of that stand has been bought.</summary>
    bool Is_Offer_Sold(string ouid, string offerId);

    /// <summary>The stand has an empty place.</summary>
    bool Has_Free_Offer_Place(string uuid, string ouid);

    /// <summary>Fills the first empty place of the player's stand; the items have been taken.</summary>
    bool Add_An_Offer(string uuid, string offerId, int item, uint count, uint price);

    /// <summary>The fee for taking an offer back.</summary>
    CostInfo Get_Remove_Offer_Cost(string uuid, string ouid);

    /// <summary>Deletes the offer; its items have been returned. On the device the stand does so on the answer.</summary>
    bool Remove_An_Offer(string uuid, string offerId);

    /// <summary>Definition id of the offered item; -1 when absent. "uuid" is the seller.</summary>
    int Get_Offer_Item(string uuid, string ouid, string offerId);

    /// <summary>Number of offered items; 0 when absent. "uuid" is the seller.</summary>
    uint Get_Offer_Count(string uuid, string ouid, string offerId);

    /// <summary>Price in coins of the whole offer; 0 when absent. The device looks in the stand of the loaded map.</summary>
    int Get_Offer_Money(string offerId);

    /// <summary>The seller; empty when unknown, and always on the device.</summary>
    string Get_Offerer_UUID(string offerId);

    /// <summary>Marks the offer as sold to "uuid", before the rule takes the price. False when it is already sold or the buyer's own.</summary>
    bool Perform_Buy_Operation(string uuid, string ouid, string offerId);

    /// <summary>The offer is the player's, sold, and has not been given the status Claimed.</summary>
    bool Can_Claim_Offer_Money(string uuid, string ouid, string offerId);

    /// <summary>Records the status; a claimed offer frees its place (on the device, with the server's answer).</summary>
    void Set_Offer_Status(string ouid, string offerId, OfferStatus status);

    /// <summary>Does nothing: a purchase is recorded by Perform_Buy_Operation. No rule asks.</summary>
    void Add_Offer_To(string buyerUuid, string id) { }

    /// <summary>JSON with that player's offers under "S". Empty on the device.</summary>
    string Get_Road_Side_Shop_Items(string uuid);

    /// <summary>The stand's wait since its last advert is over.</summary>
    bool Can_Advertise(string uuid, string ouid);

    /// <summary>Puts the offer in the newspaper. The server also starts the stand's wait; on the device the stand does.</summary>
    bool Advertise_Offer(string ouid, string offerId);

    /// <summary>Price of ending the advert wait.</summary>
    CostInfo Get_Advertise_Skip_Cost(string uuid, string ouid);

    /// <summary>Ends the advert wait now.</summary>
    bool Skip_Advertise_Limit(string uuid, string ouid, bool byAd);

    /// <summary>JSON of the player's newspaper. Empty on the device.</summary>
    string Get_Advertisement(string uuid);

    /// <summary>Seconds until the next free newspaper; an earlier one is paid for that time.</summary>
    int Get_Remains_Newspaper_Refresh_Time(string uuid);

    /// <summary>Whether a new edition is free now. Each end goes by its own record; the server's is the one that counts.</summary>
    bool Is_Newspaper_Due(string uuid) => Get_Remains_Newspaper_Refresh_Time(uuid) <= 0;

    /// <summary>
    /// Whether the edition named is the one that the player holds, whose wait an early edition ends. Only the server
    /// sees the player's other lines; a device names the edition that it holds.
    /// </summary>
    bool Is_Newspaper_Edition(string uuid, uint edition) => true;

    /// <summary>JSON of the edition that the player was given last, as far as it is still for sale. Empty on the device.</summary>
    string Get_Last_Advertisement(string uuid) => "";

    /// <summary>Counts a wait that a video ended; false once the day's allowance is used. Only the server keeps count.</summary>
    bool Use_Video_Skip(string uuid) => true;
}
