namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorStore
{
    /// <summary>Puts an offer up on the own stand.</summary>
    public void AddItemToSlot(
        int slotIndex,
        VGOIdentifier item,
        uint count,
        SoftCurrency price,
        bool withAdvertisement,
        Action? onApprove,
        Action? onReject
    )
    {
        if (withAdvertisement && !AllowedForNextAdvertise)
            return;

        AssertMode(GameControllerBase.States.WatchSelf);
        Development.Assert(slotIndex < TotalSlotsCount, "SlotIndex cannot be greater than SlotsCount");
        Development.Assert(count <= PerSlotItemsCount, "Count cannot be greater than PerSlotItemsCount");

        var offer = new Slot
        {
            ID = OUID.CreateNew(),
            ItemID = item,
            Count = count,
            Price = price,
        };
        LogicProxy
            .Add_An_Offer(CurrentPlayer.UUID, VGO.ObjectID, offer.ID, item, count, price)
            .OnClientRespond(result =>
            {
                if (result.IsApproved)
                    AnnounceNewOffer(offer, withAdvertisement);
                else if (result.Status == UserOperationStatus.Rejected)
                    Vacate(offer.ID);
                result.Status.CallBack(onApprove, onReject);
            })
            .OnFinalized(ReadAgainIfRefused);
    }

    /// <summary>Takes an unsold offer back into the barn.</summary>
    public void RemoveItem(OUID offerId, Action? onApprove, Action? onReject)
    {
        if (Selected(offerId) is null || !OperationCallbacks.AffordOrReject(CostForRemoveItem, onReject))
            return;

        LogicProxy
            .Remove_An_Offer(CurrentPlayer.UUID, VGO.ObjectID, offerId)
            .OnClientRespond(result =>
            {
                if (result.IsApproved)
                    Vacate(offerId);
                result.Status.CallBack(onApprove, onReject);
            })
            .OnFinalized(ReadAgainIfRefused);
    }

    /// <summary>Takes the coins of a sold offer.</summary>
    public void ClaimCurrency(OUID offerId, Action? onApprove, Action? onReject)
    {
        if (Selected(offerId) is not { Sold: true })
            return;

        LogicProxy
            .Claim_Offer_Money(CurrentPlayer.UUID, VGO.ObjectID, offerId)
            .OnFinalized(result =>
            {
                if (result.IsApproved)
                    Vacate(offerId);
                result.Status.CallEither(onApprove, onReject);
            })
            .OnTimeout(_ => onReject?.Invoke());
    }

    /// <summary>Sells an offer of another player's stand to the visitor.</summary>
    public void SellItem(OUID offerId, Action? onApprove, Action? onReject)
    {
        AssertMode(GameControllerBase.States.WatchOther);
        if (
            Selected(offerId) is not { } offer
            || !OperationCallbacks.AffordOrReject(CostInfo.OfCoins(offer.Price.Amount), onReject)
        )
            return;

        var isPaid = false;
        LogicProxy
            .Buy_An_Offer(CurrentPlayer.UUID, VGO.ObjectID, offerId)
            .OnClientRespond(result => isPaid = result.IsApproved)
            .OnFinalized(result =>
            {
                if (result.IsApproved)
                    CompletePurchase(offer, onApprove);
                else
                    UndoPurchase(offer, isPaid);
            });
    }

    /// <summary>Fills the first empty place with goods that have left the barn.</summary>
    internal bool PutUp(Slot offer)
    {
        var place = Array.IndexOf(Slots, null);
        if (place >= 0)
            Slots[place] = offer;
        return place >= 0;
    }

    /// <summary>
    /// In a market that others share, the server may refuse what the device allowed a moment before: the offer was sold
    /// or taken meanwhile. The stall, the barn and the purse are then read from the server again.
    /// </summary>
    private void ReadAgainIfRefused(LogicProxy.UserOperationResult result)
    {
        if (result.IsApproved)
            return;
        GetRoadSideShopItems();
        Barn.FetchAgain();
        GemAudit.Instance.Schedule();
    }

    private static void Announce(string code, Slot offer) =>
        EventManager.BroadcastAll(code, offer.ItemID, offer.Count, offer.Price);

    private void CompletePurchase(Slot offer, Action? onApprove)
    {
        Announce(VGOEvents.ITEM_BOUGHT_FROM_SHOP, offer);
        ItemSold(offer.ID.Value);
        onApprove?.Invoke();
    }

    /// <summary>Someone else was quicker. The price goes back; the goods never came, as no barn answers on a visit.</summary>
    private void UndoPurchase(Slot offer, bool isPaid)
    {
        if (isPaid)
            CostRewardManager.Instance.ClaimReward(RewardInfo.OfCoins(offer.Price.Amount), checkInventoryCap: true);
        ItemSold(offer.ID.Value);
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_STORE_PURCHASE_REJECTED);
    }

    private void ItemSold(string offerId)
    {
        FindOffer(offerId)?.Sold = true;
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED);
    }

    // By id, because a refresh may have moved the offers since the request left.
    private void Vacate(OUID offerId)
    {
        if (FindOffer(offerId) is { } offer)
            Slots[Array.IndexOf(Slots, offer)] = null;
        EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_STORE_DATA_UPDATED);
    }

    private Slot? Selected(OUID offerId)
    {
        var offer = FindOffer(offerId);
        Development.Assert(offer is not null, "Selected slot is empty");
        Development.Assert(offer is not null, "Selected slot index not found");
        return offer;
    }

    private void AssertMode(GameControllerBase.States mode) =>
        Development.Assert(VGO.State == mode, $"You can just call this function in GameController::States::{mode}");
}
