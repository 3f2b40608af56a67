/*
 * Reads and changes road-side stands and the offers in their slots. Methods with an ouid go
 * through Stand and Offer to one given stand; those with only an offerId use ShownStand or give a
 * fixed answer. An offer is put up, marked as sold by Perform_Buy_Operation and then claimed
 * through Set_Offer_Status, with Can_Claim_Offer_Money as the check between. Sold and IsClaimed
 * live on the slot itself, so all of these see the same state.
 */
namespace Okaro.Logic.CoreLogic;

// The road-side stand and its offers.
public sealed partial class GameDataProvider
{
    /// <summary>The stand of the map that is shown, the player's own or a visited one.</summary>
    private static VBehaviorStore? ShownStand => FindFirst<VBehaviorStore>(RSS_VGO_ID);

    public int Get_Store_Building_Expansion_Index(string uuid, string ouid) =>
        (int)(Stand(ouid)?.AdditionSlotIndex ?? 0);

    /// <summary>
    /// Counts the steps on the first stand of this definition, while the index reached so far is
    /// read from one stand by its ouid.
    /// </summary>
    public int Get_Store_Building_Expansion_Count(string uuid, int vgoId) =>
        FindFirst<VBehaviorStore>(vgoId)?.AdditionSlotInfos?.Length ?? 0;

    public CostInfo Get_Store_Building_Expansion_Cost(string uuid, int vgoId, int index) =>
        StepCost(FindFirst<VBehaviorStore>(vgoId)?.AdditionSlotInfos, index);

    public bool Expand_Store(string uuid, string ouid) => TryChange<VBehaviorStore>(ouid, stand => stand.ExpandStore());

    public bool Is_Offer_Exists(string ouid, string offerId) => Offer(ouid, offerId) is not null;

    public bool Is_Offer_Sold(string ouid, string offerId) => Offer(ouid, offerId) is { Sold: true };

    /// <summary>
    /// A free place is a null in Slots. With no stand the left side is null, so the answer is
    /// false.
    /// </summary>
    public bool Has_Free_Offer_Place(string uuid, string ouid) => Stand(ouid)?.Slots.Contains(null) == true;

    public bool Add_An_Offer(string uuid, string offerId, int item, uint count, uint price)
    {
        var offer = new VBehaviorStore.Slot
        {
            ID = offerId,
            ItemID = SystemVGOsList.Instance.GetVGOIdentifier(item),
            Count = count,
            Price = price,
        };
        // The caller names no stand, so the shown one is used and its object ID is passed on to
        // TryChange. Without a shown stand nothing is put up and the answer is false.
        return ShownStand is { } own && TryChange<VBehaviorStore>(own.VGO.ObjectID.Value, stand => stand.PutUp(offer));
    }

    public CostInfo Get_Remove_Offer_Cost(string uuid, string ouid) => Stand(ouid)?.CostForRemoveItem ?? new CostInfo();

    // The stand empties the place itself, on the answer.
    public bool Remove_An_Offer(string uuid, string offerId) => true;

    public int Get_Offer_Item(string uuid, string ouid, string offerId) => Offer(ouid, offerId)?.ItemID.ID ?? NotFound;

    public uint Get_Offer_Count(string uuid, string ouid, string offerId) => Offer(ouid, offerId)?.Count ?? 0;

    /// <summary>
    /// With no ouid to go by, only the shown stand is searched, so an offer on any other stand
    /// gives 0.
    /// </summary>
    public int Get_Offer_Money(string offerId) => (int)(ShownStand?.FindOffer(offerId)?.Price.Amount ?? 0);

    public bool Perform_Buy_Operation(string uuid, string ouid, string offerId)
    {
        // Fails for a missing offer and for one already sold, so a second purchase of the same
        // offer returns false.
        if (Offer(ouid, offerId) is not { Sold: false } offer)
            return false;

        // Only the slot is marked. Neither money nor goods move here.
        offer.Sold = true;
        return true;
    }

    /// <summary>
    /// An offer passes only on the player's own map, and only between its sale and its claim.
    /// </summary>
    public bool Can_Claim_Offer_Money(string uuid, string ouid, string offerId) =>
        CurrentPlayer.IsOnOwnMap && Offer(ouid, offerId) is { Sold: true, IsClaimed: false };

    /// <summary>
    /// Any status other than Claimed sets the flag back to false. Sold is left alone, and a missing
    /// offer is skipped.
    /// </summary>
    public void Set_Offer_Status(string ouid, string offerId, OfferStatus status) =>
        Offer(ouid, offerId)?.IsClaimed = status == OfferStatus.Claimed;

    public bool Can_Advertise(string uuid, string ouid) => Stand(ouid)?.AllowedForNextAdvertise == true;

    /// <summary>
    /// The offer is looked up first, so a missing one gives false before Change is called. The
    /// stand handed to the step is not needed, because the slot is already at hand.
    /// </summary>
    public bool Advertise_Offer(string ouid, string offerId) =>
        Offer(ouid, offerId) is { } offer && Change<VBehaviorStore>(ouid, _ => offer.HasAdvertisement = true);

    public CostInfo Get_Advertise_Skip_Cost(string uuid, string ouid) => Stand(ouid)?.SkipTimeGapCost ?? new CostInfo();

    public bool Skip_Advertise_Limit(string uuid, string ouid, bool byAd) =>
        Change<VBehaviorStore>(ouid, stand => stand.SkipAdvertiseLimit(byAd));

    public int Get_Remains_Newspaper_Refresh_Time(string uuid) => (int)NewspaperManager.Instance.RefreshRemainTime;

    // Only the server knows these.
    public string Get_Offerer_UUID(string offerId) => "";

    public string Get_Road_Side_Shop_Items(string uuid) => "";

    public string Get_Advertisement(string uuid) => "";

    public string SetBuyingOperations(string id, string buyerUuid) => "";

    // Without its stand the device cannot find an offer. No rule asks in these forms.
    public bool Advertise_Offer(string offerId) => false;

    /// <summary>
    /// Gives 0 where the overload with a stand gives NotFound, so the two results cannot be tested
    /// in the same way.
    /// </summary>
    public int Get_Offer_Item(string uuid, string offerId) => 0;

    public uint Get_Offer_Count(string uuid, string offerId) => 0;

    public bool Perform_Buy_Operation(string uuid, string offerId) => false;

    public void Set_Offer_Status(string ouid, OfferStatus status) { }

    /// <summary>An offer's money is a price, never a reward record. No rule asks.</summary>
    public RewardInfo? Get_Offer_Money(string ouid, string offerId) => null;

    private static VBehaviorStore? Stand(string ouid) => Find<VBehaviorStore>(ouid);

    /// <summary>
    /// Null for a missing stand and for a missing offer alike; callers cannot tell which it was.
    /// </summary>
    private static VBehaviorStore.Slot? Offer(string ouid, string offerId) => Stand(ouid)?.FindOffer(offerId);
}
