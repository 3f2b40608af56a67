/*
 * Opens one offer of the player's own stall in a panel where it can be advertised again or taken
 * back. OnPreviewItemClick fills the panel and binds its controls to that offer,
 * CountDownPreviewAdvert keeps the advert's time current, and OnPreviewItemPanelClick closes it.
 * Removal runs through a gem question and a check of the barn's room before the stall is asked.
 * The wait between adverts is shared with the sell panel through CheckPreviewNextAdvertiseState.
 */
using Slot = Okaro.Logic.VGOSystem.VBehavior.VBehaviorStore.Slot;

namespace Okaro.UI.Windows;

// The own offer up close: how long its advert runs, advertising it again, and taking it back.
public sealed partial class RoadSideShopWindow
{
    private Node itemPreviewPanel = null!;
    private Image prevItemIconImage = null!;
    private TextExtension prevItemCountText = null!;
    private TextExtension prevPriceAmountText = null!;
    private TextExtension prevRemovePriceText = null!;
    private Button prevRemoveItemButton = null!;
    private Toggle prevAdvertisedToggle = null!;
    private TextExtension prevRemainingAdTimeText = null!;
    private Node prevNewsPaperPanel = null!;
    private Node buyerPanel = null!;
    private Image buyerAvatarIcon = null!;
    private TextExtension buyerUserName = null!;
    private Button watchBuyerMapButton = null!;
    /// <summary>
    /// The offer that the advert toggle acts on. The remove button instead carries its own slot in
    /// its callback.
    /// </summary>
    private Slot? previewSlotInfo;
    /// <summary>
    /// The advert's finish time on the server's clock, or 0 for an offer without one;
    /// CountDownPreviewAdvert subtracts the current time from it.
    /// </summary>
    private double remainingAdTime;
    /// <summary>
    /// True from opening to closing, and lets the countdown between adverts write into the
    /// preview's label too.
    /// </summary>
    private bool previewingAdItem;
    private uint previewSlotIndex;
    /// <summary>
    /// Set once the buyer's panel has slid in and cleared by HideBuyerPanel, so that a second claim
    /// does not slide it again.
    /// </summary>
    private bool buyerInfoIsActive;
    private SecondTicker previewTicker;

    public StringID storageTextWarning { get; set; }

    /// <summary>Why an offer stays: the barn has no room for its goods.</summary>
    public StringID RemoveNoRoomText { get; set; }

    public void OnPreviewItemClick(Slot slot, uint index)
    {
        if (!IsOwnStall || storeInfo is not { } stand)
            return;

        (previewSlotInfo, previewSlotIndex) = (slot, index);
        remainingAdTime = slot.HasAdvertisement ? slot.AdvertisementFinishTime : 0;
        // With a finish time of 1000 the advert still runs at 940 and at exactly 1000, and is over
        // at 1001. While it runs, its time is shown and the toggle is locked.
        var isAdvertOver = !slot.HasAdvertisement || remainingAdTime < ServerInfo.Instance.CurrentTime;
        prevRemainingAdTimeText.Node.SetActive(!isAdvertOver);
        prevAdvertisedToggle.Interactable = isAdvertOver;
        // Comes after the toggle was enabled, because the check may lock it again: this advert can
        // be over while the stall must still wait for the next.
        if (isAdvertOver)
            CheckPreviewNextAdvertiseState();
        else
            prevSkipAdvertisePanel.SetActive(false);

        prevItemIconImage.Sprite = GoodsArt.Material(slot.ItemID);
        prevItemCountText.Text = "x" + UIText.Number(slot.Count);
        prevPriceAmountText.Text = UIText.Number(slot.Price.Amount);
        prevRemovePriceText.Text = UIText.Number(stand.CostForRemoveItem.HardCurrency.Amount);

        // Set silently: the handler of the offer shown before must not advertise this one.
        prevAdvertisedToggle.ValueChanged.Clear();
        prevAdvertisedToggle.SetWithoutNotify(slot.HasAdvertisement);
        prevAdvertisedToggle.ValueChanged.Add(OnPrevItemAdvertiseToggleValueChance);
        prevRemoveItemButton.Rebind(() => OnRemovePreviewItemClick(slot));
        // A removal begun earlier leaves the button disabled, so each opening enables it.
        prevRemoveItemButton.Interactable = true;

        prevNewsPaperPanel.SetActive(true);
        itemPreviewPanel.SetActive(true);
        previewingAdItem = true;
        // A fresh ticker, so that nothing remembered from the offer shown before carries over to
        // this one.
        previewTicker = default;
    }

    public void OnPreviewItemPanelClick()
    {
        itemPreviewPanel.SetActive(false);
        previewingAdItem = false;
    }

    private void FindPreview()
    {
        // The panel is itself the button, so a tap on it closes the preview.
        itemPreviewPanel = Bind("ItemPreviewPanel", OnPreviewItemPanelClick).Node;
        prevItemIconImage = Child<Image>("PrevItemIconImage");
        prevItemCountText = Child<TextExtension>("PrevItemCountText");
        prevPriceAmountText = Child<TextExtension>("PrevPriceAmountText");
        prevRemovePriceText = Child<TextExtension>("PrevRemovePriceText");
        prevRemoveItemButton = Child<Button>("PrevRemoveItemButton");
        prevAdvertisedToggle = Child<Toggle>("PrevAdvertisedToggle");
        prevRemainingAdTimeText = Child<TextExtension>("PrevRemainingAdTimeText");
        prevNewsPaperPanel = Child("PrevNewsPaperPanel");
        Child("PrevAdvertisedTitleText");
        buyerPanel = Child("BuyerPanel");
        buyerAvatarIcon = Child<Image>("BuyerAvatarIcon");
        buyerUserName = Child<TextExtension>("BuyerUserName");
        watchBuyerMapButton = Child<Button>("WatchBuyerMapButton");
    }

    private void CountDownPreviewAdvert()
    {
        var remaining = remainingAdTime - ServerInfo.Instance.CurrentTime;
        // The ticker decides when the text is due, which spares formatting it on each call.
        if (previewTicker.Turned(remaining))
            prevRemainingAdTimeText.Text = remaining.FormatTime();
    }

    /// <summary>
    /// Only switching on does something. Success fetches the stall's offers again, drops the
    /// handler and closes the preview; a refusal has no callback, so the preview stays open.
    /// </summary>
    private void OnPrevItemAdvertiseToggleValueChance(bool ReAdvertise)
    {
        if (!ReAdvertise || previewSlotInfo is not { } slot || storeInfo is not { } stand)
            return;

        stand.ReAdvertise(
            slot.ID,
            () =>
            {
                stand.GetRoadSideShopItems();
                prevAdvertisedToggle.ValueChanged.Clear();
                OnPreviewItemPanelClick();
            },
            null
        );
    }

    /// <summary>
    /// While the gem question is open, the button is disabled and the window closes by code only.
    /// CancelRemoveItem, handed over as finish, undoes both.
    /// </summary>
    private void OnRemovePreviewItemClick(Slot slot)
    {
        prevRemoveItemButton.Interactable = false;
        CloseControl = CloseControls.ByCode;
        GemConsumeWindow.Ask(
            storeInfo?.CostForRemoveItem.HardCurrency.Amount ?? 0,
            () => OnRemovePreviewItemConfirmClick(slot),
            finish: CancelRemoveItem,
            GemConsumeWindow.GemConsumeType.CancelItemType,
            parent: Node
        );
    }

    private void OnRemovePreviewItemConfirmClick(Slot slot)
    {
        if (storeInfo is not { } stand)
            return;

        // Taking an offer back puts its goods into the barn, which the device refuses in silence when it is full.
        if (!Barn.HasRoomFor(slot.Count))
        {
            UINotifications.Instance.AddTextNotification(RemoveNoRoomText.Text, Color.Red);
            return;
        }

        // Lifted here only on refusal; on success the window goes back to the shop state and the
        // preview closes.
        SetLoadingState(true);
        stand.RemoveItem(
            slot.ID,
            () =>
            {
                Log($"Remove Offer Success [OUID: {slot.ID}]");
                ChangeWindowState(windowState.ShopWindow);
                OnPreviewItemPanelClick();
            },
            () =>
            {
                Log($"Remove Offer Failed [OUID: {slot.ID}]");
                SetLoadingState(false);
                CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(HardCurrency.Zero, Close);
            }
        );
        // Runs once the request has been made, without waiting for its answer.
        CloseControl = CloseControls.ByWorldTap;
    }

    private void CancelRemoveItem()
    {
        CloseControl = CloseControls.ByWorldTap;
        prevRemoveItemButton.Interactable = true;
    }
}
