/*
 * Answers rules about the travelling buyer from what BuyerManager last read. Activating the buyer
 * and skipping the cooldown change nothing locally: they call for a new reading and answer true
 * whatever comes of it. Finding and buying are passed to the manager, whose own answer is
 * returned.
 */
namespace Okaro.Logic.CoreLogic;

// The travelling buyer, as last read from the server.
public sealed partial class GameDataProvider
{
    private static BuyerManager Buyer => BuyerManager.Instance;

    /// <summary>
    /// Before the buyer has been read, BuyerInfo is null and the pattern fails, so the answer is
    /// false.
    /// </summary>
    public bool Is_Buyer_Already_Activate(string uuid) =>
        Buyer.BuyerInfo is { State: not LogicProxy.GetBuyerStateResult.States.NotAvaialable };

    public bool Activate_Buyer(string uuid, uint seconds) => ReadBuyerAgain();

    public bool Activate_Buyer(string uuid, uint packNumber, uint seconds) => ReadBuyerAgain();

    public bool Send_Find_Request(string uuid, int item) => Buyer.SendFindRequest(item);

    public int Get_Buyer_Remains_Cooldown(string uuid) => SecondsUntil(Buyer.BuyerInfo?.NextRequestTime);

    public bool Skip_Buyer_Cooldown(string uuid) => ReadBuyerAgain();

    /// <summary>
    /// An unknown offer, or no list at all, costs 0, so a price of 0 does not prove that the offer
    /// exists.
    /// </summary>
    public uint Get_Found_Offer_Money(string uuid, string offerId) =>
        Buyer.ItemInfos?.FirstOrDefault(offer => offer.ID.Value == offerId)?.Price.Amount ?? 0;

    public bool Send_Buy_Request(string uuid, string offerId) => Buyer.SendBuyRequest(offerId);

    public RewardInfo Get_Bought_Item(string uuid) =>
        Buyer.ClaimedGoods is { } goods ? RewardInfo.OfItem(goods.VGOID, goods.Count) : new();

    public bool Set_Buyer_Free(string uuid)
    {
        Buyer.SetBuyerFree();
        return true;
    }

    // Only the server knows these.
    public string Get_Buyer_State(string uuid) => "";

    public void Notify_Search_Result_Ready(string uuid, string targetUuid) { }

    private static bool ReadBuyerAgain()
    {
        // The seconds and pack number given to the callers are not passed on, as the new reading
        // brings the buyer's state.
        Buyer.UpdateBuyerInfo();
        return true;
    }
}
