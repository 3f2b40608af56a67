/*
 * Fills the cells of the stall from its slots and handles taps on them: choosing a place for a new
 * offer, claiming the coins of a sold one, and buying a further place for gems. ShowShopSlots
 * matches the number of cells to the stall and ShowSlot picks the look and callbacks of each. A
 * claim also shows who bought, in a panel that takes the banner's place until HideBuyerPanel runs.
 * Refused claims and bought places lead back to ShowShopSlots, which draws everything anew.
 */
using Slot = Okaro.Logic.VGOSystem.VBehavior.VBehaviorStore.Slot;

namespace Okaro.UI.Windows;

// The places of the stall, the coins of sold offers, and places bought for gems.
public sealed partial class RoadSideShopWindow
{
    private const string LOG_SOLD_BUYER = "Claim Offer";

    // Its caption, face and name from the top and its button from the bottom meet below this height.
    private const float BUYER_PANEL_LEAST_HEIGHT = 480;
    /// <summary>
    /// Space kept between the purse and the top of the buyer's panel.
    /// </summary>
    private const float BUYER_PANEL_GAP = 12;

    /// <summary>
    /// Leaves the cells as they are when no stall is found. The owner is looked up once and then
    /// kept in OwnerVGO.
    /// </summary>
    public void ShowShopSlots()
    {
        if ((OwnerVGO ??= FindStand()) is null || StandOf(OwnerVGO) is not { } stand)
            return;
        storeInfo = stand;

        var next = IsOwnStall ? stand.NextAdditionSlotInfo : null;
        var slots = stand.Slots;
        // A place for sale adds one cell at the end: 6 slots with a next place make 7 cells, and
        // index 6 is the locked one. On another player's stall next is null, so there are just the
        // slots.
        RoadSideShopBasketHelper.Resize(shopItemsList, slots.Length + (next is null ? 0 : 1), roadSideShopContentPanel);
        for (var i = 0; i < shopItemsList.Count; i++)
        {
            var cell = shopItemsList[i];
            cell.Node.SetParent(roadSideShopContentPanel, keepWorld: false);
            // Moving each cell to the end in turn leaves the nodes in the order of the list.
            cell.Node.SetAsLastSibling();
            // Needed for empty places in particular, since ItemIsEmpty does not clear listeners
            // itself.
            cell.RemoveButtonsListeners();
            if (i == slots.Length)
                cell.ItemIsLocked(
                    (uint)i,
                    () => OnUnlockSlotButtonClick(cell),
                    UIText.Number(next!.Cost.HardCurrency.Amount)
                );
            else
                ShowSlot(cell, (uint)i, slots[i]);
        }
        if (ShowsOwnPlaces)
            SeenSales.Shown(slots);
    }

    /// <summary>
    /// An empty place offers a new sale on the own stall and is plain empty elsewhere. A sold offer
    /// can be claimed by its owner, and other players see it as purchased.
    /// </summary>
    private void ShowSlot(RoadSideShopItem cell, uint index, Slot? slot)
    {
        switch (slot)
        {
            case null when IsOwnStall:
                cell.ItemAvailableToSellNewProduct(index, () => ChooseForNewOffer(cell));
                break;
            case null:
                cell.ItemIsEmpty(index);
                break;
            case { Sold: false }:
                var caption = IsOwnStall ? removeTextID : buyTextID;
                cell.ItemIsSetForSale(
                    index,
                    () => OnPurchaseItemClick(cell, slot),
                    () => OnPreviewItemClick(slot, index),
                    slot,
                    caption
                );
                break;
            case { Sold: true } when IsOwnStall:
                cell.ItemIsSold(index, () => OnClaimButtonClick(cell, slot), slot);
                break;
            default:
                cell.ItemPurchased(index, slot);
                break;
        }
    }

    private void ChooseForNewOffer(RoadSideShopItem cell)
    {
        // Set before the state changes, because submitting reads the place's index from it.
        selectedShopSlot = cell;
        ChangeWindowState(windowState.SellItemWindow);
    }

    private void OnClaimButtonClick(RoadSideShopItem cell, Slot slot)
    {
        // Kept for the log lines, which are written when the answer arrives.
        var (item, count) = (slot.ItemID, slot.Count);

        // A push may mark the offer sold before the stall has been fetched again, and then it names no buyer.
        if (slot.BuyerInfo is { } buyer)
            ShowBuyer(buyer);
        SetLoadingState(true);
        // Checks that the cell still shows the offer its callback was bound to.
        Development.Assert(slot.ID == cell.SlotData?.ID, "ID of slots are not Equal, something is wrong");
        storeInfo?.ClaimCurrency(slot.ID, OnClaimed, OnRefused);
        // Without a stall neither callback can run, so the loading state is lifted here.
        if (storeInfo is null)
            SetLoadingState(false);

        void OnClaimed()
        {
            coinParticle?.Stop();
            coinParticle?.Node.Position = cell.Node.Position;
            coinParticle?.Play(autoDestroy: false);
            Log($"{LOG_SOLD_BUYER} Success [ID: {ItemText(item)} Count :{count}]");
            PlayAudio("SFX/ShopAddProduct");
        }

        void OnRefused()
        {
            Log($"{LOG_SOLD_BUYER} Fail [ID: {ItemText(item)} Count :{count}]");
            SetLoadingState(false);
            // Redrawing also enables the claim buttons again, which the tap had disabled.
            ShowShopSlots();
        }
    }

    /// <summary>
    /// The buyer's details are refreshed on each claim, but the panel is fitted and slid in only if
    /// it is not yet open and the buyer has a name.
    /// </summary>
    private void ShowBuyer(UserInfo buyer)
    {
        buyerAvatarIcon.Sprite = PlayerLook.Avatar(buyer.AvatarIndex);
        buyerUserName.Text = UIText.Literal(buyer.Username);
        watchBuyerMapButton.Rebind(() => OnWatchBuyerMapButtonClick(buyer));
        buyerPanel.SetActive(true);
        if (buyerInfoIsActive || string.IsNullOrEmpty(buyer.Username))
            return;

        FitBuyerPanel();
        // The panel takes the banner's place beside the stall, which it would otherwise half cover.
        TapSellRoadSideShopBannerWindow.Instance.SetPositionOutside();
        AnimateToScreen(sidePanel, buyerPanel, WindowAnimateDirection.RightToLeft, panelSlideTime, Ease.Spring);
        buyerInfoIsActive = true;
    }

    /// <summary>
    /// Level with the stall's places, but wholly below the purse in the top corner, which on a narrow screen reaches
    /// over the strip beside the stall; it then keeps the height that its button needs below the buyer's name.
    /// </summary>
    private void FitBuyerPanel()
    {
        var window = Canvas.ScreenRectOf(Node);
        var places = Canvas.ScreenRectOf(roadSideShopMaskPanel);
        var width = window.Width * BUYER_PANEL_WIDTH;
        // The panel stands directly left of the side panel, and this is its left edge on the
        // screen.
        var left = window.XMax - sidePanel.Size.X - width;
        var purse = Node.GetInChildren<UserStatInfoWidget>() is { } widget ? Canvas.ScreenRectOf(widget.Node) : default;
        var top =
            purse.Width > 0 && purse.XMax > left ? MathF.Min(places.YMax, purse.Y - BUYER_PANEL_GAP) : places.YMax;
        // With places from 300 to 900 and the purse at 850, the top is 838 and the height 538. A
        // purse at 700 gives a top of 688 and only 388, so 480 is used and the panel reaches down
        // to 208, below the places.
        var height = MathF.Max(top - places.Y, BUYER_PANEL_LEAST_HEIGHT);
        ResizePanel(buyerPanel, new Vector2(width, height));
        // The panel's centre as a share of the window's height: top 838 and height 538 in a window
        // from 0 to 1000 give 0.569. Both anchors get this point, so the panel keeps the size set
        // above.
        var middle = (top - height / 2 - window.Y) / window.Height;
        (buyerPanel.AnchorMin, buyerPanel.AnchorMax) = (new Vector2(1, middle), new Vector2(1, middle));
    }

    private void HideBuyerPanel()
    {
        // The banner returns only if ShowBuyer had moved it away and the window is still shown.
        if (buyerInfoIsActive && isShown)
            TapSellRoadSideShopBannerWindow.Instance.SetPositionInside();
        buyerPanel.SetActive(false);
        buyerInfoIsActive = false;
    }

    /// <summary>
    /// Does nothing without a next place. While the gem question is open the window closes by code
    /// only, until CancelUnlock, handed over as finish, gives the world tap back.
    /// </summary>
    private void OnUnlockSlotButtonClick(RoadSideShopItem cell)
    {
        if (storeInfo?.NextAdditionSlotInfo is not { } next)
            return;

        CloseControl = CloseControls.ByCode;
        GemConsumeWindow.Ask(
            next.Cost.HardCurrency.Amount,
            UnlockSlot,
            finish: CancelUnlock,
            GemConsumeWindow.GemConsumeType.AddSlotType,
            parent: Node
        );

        // Success redraws the stall, which turns the locked cell into a free place and adds a new
        // locked one if the stall offers another. A refusal passes on the cost read when the
        // question was opened.
        void UnlockSlot() =>
            storeInfo?.AddSlot(
                () =>
                {
                    Log("Unlock Slot Success");
                    PlayAudio("SFX/SlotAdd");
                    ShowShopSlots();
                },
                () =>
                {
                    Log("Unlock Slot Failed");
                    CurrencyValueAnalyser.Instance.HardCurrencyWindowCertifier(next.Cost.HardCurrency, null);
                }
            );
    }

    private void CancelUnlock() => CloseControl = CloseControls.ByWorldTap;

    private static string ItemText(VGOIdentifier item) => $"[{GoodsArt.NameOf(item)}] ({item.ID})";

    private static void Log(string line) => UserActionLogger.Instance.Log(line, UserActionLogger.Type.RoadSideShop);
}
