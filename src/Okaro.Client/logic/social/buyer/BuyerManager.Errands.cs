using BuyerState = Okaro.Logic.CoreLogic.LogicProxy.GetBuyerStateResult;

namespace Okaro.Logic.BuyerSystem;

// Hiring the buyer, and what the player has him do.
public sealed partial class BuyerManager
{
    private const string WAITING_GOODS_TEXT = "buyer.waiting_goods";

    private bool isClaiming;

    /// <summary>What the last claim is for. The held state cannot tell: it dates from before the purchase.</summary>
    public ItemInfo? ClaimedGoods { get; private set; }

    private BuyerState? HeldState => IsBuyerAvalaible ? BuyerInfo : null;

    public void PurchaseBuyer(BuyerPacks day)
    {
        var price = PriceOf(day);
        if (IsBuyerAvalaible && price != 0 && (uint)DurationOf(day) != 0 && CanPay(0, price))
            Follow(
                LogicProxy.Activate_Buyer(CurrentPlayer.UUID, NumberOf(day)),
                Events.KEY_BUYER_PURCHASED,
                Events.KEY_PURCHASE_BUYER_NOT_SUCCESS
            );
    }

    public void SkipBuyerCoolDown()
    {
        if (
            HeldState is { State: BuyerState.States.Cooldown }
            && CoolTimeSkipValue is > 0 and var price
            && CanPay(0, price)
        )
            Follow(
                LogicProxy.Skip_Buyer_Cooldown(CurrentPlayer.UUID),
                Events.KEY_BUYER_SKIP_COOL_TIME,
                Events.KEY_BUYER_SKIP_COOL_TIME_NOT_SUCCESS
            );
    }

    public void RequestItem(VGOIdentifier id)
    {
        if (HeldState is not null)
            Follow(
                LogicProxy.Send_Find_Request(CurrentPlayer.UUID, id),
                Events.KEY_BUYER_ITEM_REQUEST_SUCCESS,
                Events.KEY_BUYER_ITEM_REQUEST_NOT_SUCCESS
            );
    }

    public void BuyItem(BuyerState.FoundItem item)
    {
        if (HeldState is not { } state || !CanPay(item.Price, 0))
            return;

        Follow(
            LogicProxy.Send_Buy_Request(CurrentPlayer.UUID, item.ID),
            OnBought,
            Events.KEY_BUYER_BUY_ITEM_REQUEST_NOT_SUCCESS
        );

        void OnBought()
        {
            Claim(new ItemInfo(state.ItemID, item.Count));
            EventManager.BroadcastAll(Events.KEY_BUYER_BUY_ITEM_REQUEST_SUCCESS);
        }
    }

    /// <summary>Claims the goods that the held state shows as waiting.</summary>
    public void ClaimItem()
    {
        if (HeldState is { } state)
            Claim(new ItemInfo(state.ItemID, state.BoughtItemCount));
    }

    private static bool CanPay(SoftCurrency coins, HardCurrency gems)
    {
        if (ResourcesManager.Instance.HasBalance(coins, gems))
            return true;

        EventManager.BroadcastAll(Events.KEY_BUYER_NOT_ENOUGH_RESOURCE);
        return false;
    }

    // The request's own rule puts the goods into the barn; the answer only announces them.
    private void Claim(ItemInfo goods)
    {
        if (HeldState is null || isClaiming || !HasEnoughCapacity(goods.Count))
            return;

        (ClaimedGoods, isClaiming) = (goods, true);
        Follow(
            LogicProxy.Claim_Bought_Item(CurrentPlayer.UUID),
            () => EventManager.BroadcastAll(Events.KEY_BUYER_CLAIM_ITEM_REQUEST_SUCCESS, goods.VGOID, goods.Count),
            Events.KEY_BUYER_CLAIM_ITEM_REQUEST_NOT_SUCCESS
        );
    }

    /// <summary>Goods bought while the barn was full, or whose claim got no answer, are claimed when there is room.</summary>
    private void ClaimWaitingGoods(BuyerState state)
    {
        if (state.BoughtItemCount == 0 || isClaiming || !CurrentPlayer.IsOnOwnMap)
            return;
        if (HasEnoughCapacity(state.BoughtItemCount))
            ClaimItem();
        else
            UINotifications.Instance.AddTextNotification(UIText.Of(WAITING_GOODS_TEXT), Color.Red);
    }

    private void Follow(LogicProxy.UserOperationResult request, string success, string failure) =>
        Follow(request, () => EventManager.BroadcastAll(success), failure);

    /// <summary>
    /// Announces the server's verdict and reads the state again. No answer counts as a failure. The device has paid
    /// or claimed already by its own reading of the buyer, which may be out of date: a refusal reads the purse and the
    /// barn again.
    /// </summary>
    private void Follow(LogicProxy.UserOperationResult request, Action onApprove, string failure) =>
        request
            .OnFinalized(result =>
            {
                isClaiming = false;
                result.Report(onApprove, () => EventManager.BroadcastAll(failure));
                if (!result.IsApproved)
                    PurseAndBarn.Fetch();
                UpdateBuyerInfo();
            })
            .OnTimeout(_ =>
            {
                isClaiming = false;
                EventManager.BroadcastAll(failure);
            });
}
