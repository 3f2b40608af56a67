/*
 * Draws one cell of a stall and wires its buttons to the callbacks the caller hands in. Each
 * filling method starts with ChangeItemState, which records state and index and lights one panel;
 * except for ItemIsEmpty, it then clears the old listeners and adds its own. Where there is an
 * offer, SetItemInfo writes icon, count and price last. OnCreate has to find the nodes before a
 * cell is filled. Cells are reused, so a fill must undo what the previous one left, and
 * deactivation drops the listeners and the slot.
 */
using FoundItem = Okaro.Logic.CoreLogic.LogicProxy.GetBuyerStateResult.FoundItem;
using Slot = Okaro.Logic.VGOSystem.VBehavior.VBehaviorStore.Slot;

namespace Okaro.UI.Windows;

/// <summary>One place of a stall, or one offer that the buyer found. Its taps are the window's callbacks.</summary>
public sealed class RoadSideShopItem : UIMonoBehavior, IPoolObject
{
    /// <summary>
    /// ChangeItemState puts the member's name into the node's name, so renaming a member also
    /// changes the names that tutorial steps look for.
    /// </summary>
    public enum itemState
    {
        SellNewProduct,
        SetForSale,
        ItemPurchased,
        ItemIsSold,
        ItemEmpty,
        ItemIsLocked,
    }

    /// <summary>
    /// Joined with the state, for instance "RSSSlotItemIsSold".
    /// </summary>
    private const string SLOT_NAME_PREFIX = "RSSSlot";

    private Button itemButton = null!;
    private Node itemInfoPanel = null!;
    private Image sellingItemIconImage = null!;
    private TextExtension sellingItemCountText = null!;
    private Node advertisedItem = null!;
    private Node sellNewProductPanel = null!;
    private Button sellProductButton = null!;
    private Node itemIsSetForSale = null!;
    private Button purchaseItemButton = null!;
    private TextExtension purchaseItemPriceText = null!;
    private TextExtension buyText = null!;
    private Node itemPurchasedPanel = null!;
    private TextExtension itemPurchasedPriceText = null!;
    private Node itemIsSoldPanel = null!;
    private Button itemIsSoldClaimButton = null!;
    private TextExtension itemIsSoldPriceText = null!;
    private Node itemIsEmpty = null!;
    private Node itemIsLocked = null!;
    private Button unlockItemButton = null!;
    private TextExtension unlockPriceText = null!;
    private Node normalBG = null!;
    private Node lockBG = null!;
    private Node soldOutBG = null!;
    /// <summary>
    /// The state panels and the shared info panel, which HidePanels switches off together. It is
    /// empty until OnCreate fills it, and the three backgrounds are handled apart from it.
    /// </summary>
    private Node[] panels = [];

    /// <summary>
    /// The window reads this back when goods are submitted, to tell the stall which place they go
    /// to.
    /// </summary>
    public uint SlotIndex { get; private set; }
    /// <summary>
    /// Set by the Slot overload of SetItemInfo and cleared on deactivation. A cell filled from a
    /// FoundItem does not set it. The claim handler compares its ID with the offer it was bound to.
    /// </summary>
    public Slot? SlotData { get; private set; }
    public itemState State { get; private set; }

    public static RoadSideShopBasketHelper Pool => RoadSideShopBasketHelper.Instance;

    /// <summary>
    /// Neither adds nor clears listeners, so the caller must clear them first, as ShowShopSlots
    /// does for each cell.
    /// </summary>
    public void ItemIsEmpty(uint slotIndex) => ChangeItemState(itemState.ItemEmpty, slotIndex);

    public void ItemAvailableToSellNewProduct(uint slotIndex, Action OnAddNewProduct)
    {
        ChangeItemState(itemState.SellNewProduct, slotIndex);
        RemoveButtonsListeners();
        sellProductButton.Clicked.Add(OnAddNewProduct);
    }

    /// <summary>An offer of a stall: the owner previews it, a visitor buys it.</summary>
    public void ItemIsSetForSale(
        uint slotIndex,
        Action OnPurchaseItem,
        Action onItemClick,
        Slot SlotInfo,
        StringID DesiredText
    )
    {
        // Has to come before the listeners are added, because it clears those of the earlier fill.
        ShowForSale(slotIndex, DesiredText);
        // In a state other than these two, the cell shows the offer but its tap gets no callback.
        switch (GameController.CurrentState)
        {
            case GameControllerBase.States.WatchSelf:
                itemButton.Clicked.Add(onItemClick);
                break;
            case GameControllerBase.States.WatchOther:
                itemButton.Clicked.Add(OnPurchaseItem);
                // Blocks a second purchase from the same cell; ShowForSale enables the button
                // again when the cell is refilled.
                itemButton.Clicked.Add(() => itemButton.Interactable = false);
                break;
        }
        SetItemInfo(SlotInfo);
    }

    /// <summary>An offer that the buyer found for <paramref name="id"/>.</summary>
    public void ItemIsSetForSale(
        uint slotIndex,
        Action OnPurchaseItem,
        FoundItem item,
        VGOIdentifier id,
        StringID DesiredText
    )
    {
        // Unlike the overload for a Slot, this one does not ask for the game's state: a tap runs
        // the purchase callback.
        ShowForSale(slotIndex, DesiredText);
        itemButton.Clicked.Add(OnPurchaseItem);
        SetItemInfo(item, id);
    }

    public void ItemPurchased(uint slotIndex, Slot SlotInfo)
    {
        ChangeItemState(itemState.ItemPurchased, slotIndex);
        RemoveButtonsListeners();
        SetItemInfo(SlotInfo);
    }

    public void ItemIsSold(uint slotIndex, Action OnClaim, Slot SlotInfo)
    {
        ChangeItemState(itemState.ItemIsSold, slotIndex);
        RemoveButtonsListeners();
        // The claim button and the cell itself both take the claim, so the player may tap either.
        BindOnce(itemIsSoldClaimButton, OnClaim);
        BindOnce(itemButton, OnClaim);
        SetItemInfo(SlotInfo);
    }

    public void ItemIsLocked(uint slotIndex, Action OnUnlock, string UnlockPrice)
    {
        ChangeItemState(itemState.ItemIsLocked, slotIndex);
        RemoveButtonsListeners();
        unlockItemButton.Clicked.Add(OnUnlock);
        // An earlier claim or purchase on this reused cell may have left the button disabled.
        itemButton.Interactable = true;
        itemButton.Clicked.Add(OnUnlock);
        unlockPriceText.Text = UnlockPrice;
    }

    /// <summary>
    /// Without this a refilled cell would run the callbacks of its former offer along with the new
    /// ones. It clears listeners only and leaves Interactable as it is.
    /// </summary>
    public void RemoveButtonsListeners()
    {
        unlockItemButton.Clicked.Clear();
        purchaseItemButton.Clicked.Clear();
        sellProductButton.Clicked.Clear();
        itemButton.Clicked.Clear();
        itemIsSoldClaimButton.Clicked.Clear();
    }

    /// <summary>
    /// A cell from the pool shows no panel until one of the filling methods has run.
    /// </summary>
    public void GoOutOfPool()
    {
        Node.SetActive(true);
        HidePanels();
    }

    public void GoInPool() => Node.SetActive(false);

    public void Return() => Pool.SendToPool(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        itemButton = Node.Get<Button>()!;
        itemInfoPanel = Child("ItemInfoPanel");
        sellingItemIconImage = Child<Image>("SellingItemIconImage");
        sellingItemCountText = Child<TextExtension>("SellingItemCountText");
        advertisedItem = Child("AdvertisedIconImage");
        sellNewProductPanel = Child("SellNewProductPanel");
        // Button and panel share one node, so hiding the panel hides the button too.
        sellProductButton = Child<Button>("SellNewProductPanel");
        itemIsSetForSale = Child("ItemIsSetForSale");
        purchaseItemButton = Child<Button>("PurchaseItemButton");
        purchaseItemPriceText = Child<TextExtension>("PurchaseItemPriceText");
        buyText = Child<TextExtension>("BuyText");
        itemPurchasedPanel = Child("ItemPurchasedPanel");
        itemPurchasedPriceText = Child<TextExtension>("ItemPurchasedCoinPrice");
        itemIsSoldPanel = Child("ItemIsSoldPanel");
        itemIsSoldClaimButton = Child<Button>("ItemIsSoldClaimButton");
        itemIsSoldPriceText = Child<TextExtension>("ClaimItemPriceText");
        itemIsEmpty = Child("ItemIsEmpty");
        itemIsLocked = Child("ItemIsLocked");
        unlockItemButton = Child<Button>("UnlockItemButton");
        unlockPriceText = Child<TextExtension>("UnlockItemPriceText");
        normalBG = Child("NormalBG");
        lockBG = Child("LockBG");
        soldOutBG = Child("SoldOutBG");
        panels =
        [
            itemInfoPanel,
            sellNewProductPanel,
            itemIsSetForSale,
            itemPurchasedPanel,
            itemIsSoldPanel,
            itemIsEmpty,
            itemIsLocked,
        ];
    }

    /// <summary>
    /// The callbacks capture the window's objects and an offer, so they are dropped here together
    /// with SlotData rather than kept by a resting cell.
    /// </summary>
    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        RemoveButtonsListeners();
        SlotData = null;
    }

    /// <summary>
    /// The common part of both sale overloads. It leaves the button enabled but without listeners,
    /// and the caller adds them afterwards.
    /// </summary>
    private void ShowForSale(uint slotIndex, StringID caption)
    {
        buyText.Text = caption.Text;
        ChangeItemState(itemState.SetForSale, slotIndex);
        RemoveButtonsListeners();
        itemButton.Interactable = true;
    }

    /// <summary>A tap runs the callback, and the button takes no second one until the cell is filled again.</summary>
    private static void BindOnce(Button button, Action onClick)
    {
        // The button may still be disabled by the tap of an earlier fill.
        button.Interactable = true;
        button.Clicked.Add(onClick);
        button.Clicked.Add(() => button.Interactable = false);
    }

    /// <summary>
    /// Switches everything off before lighting what the state needs, so nothing of the former state
    /// stays visible. For ItemIsSold that is itemIsSoldPanel, the info panel and normalBG; for
    /// ItemIsLocked it is itemIsLocked and lockBG, without the info panel.
    /// </summary>
    private void ChangeItemState(itemState state, uint slotIndex)
    {
        (State, SlotIndex) = (state, slotIndex);
        HidePanels();
        foreach (var background in (Node[])[normalBG, lockBG, soldOutBG])
            background.SetActive(false);

        // Scripted tutorial steps find cells by these names.
        Node.Name = SLOT_NAME_PREFIX + state;
        // The second value tells whether goods are shown. ItemIsLocked falls into the last arm, so
        // a new state without its own arm would look locked.
        var (panel, showsItem) = state switch
        {
            itemState.SellNewProduct => (sellNewProductPanel, false),
            itemState.SetForSale => (itemIsSetForSale, true),
            itemState.ItemPurchased => (itemPurchasedPanel, true),
            itemState.ItemIsSold => (itemIsSoldPanel, true),
            itemState.ItemEmpty => (itemIsEmpty, false),
            _ => (itemIsLocked, false),
        };
        panel.SetActive(true);
        itemInfoPanel.SetActive(showsItem);
        (state == itemState.ItemIsLocked ? lockBG : normalBG).SetActive(true);
    }

    private void HidePanels()
    {
        foreach (var panel in panels)
            panel.SetActive(false);
    }

    private void SetItemInfo(Slot slot)
    {
        SlotData = slot;
        sellingItemIconImage.Sprite = GoodsArt.Material(slot.ItemID);
        // One price goes into the labels of all three offer panels; only the label in the lit
        // panel is seen, so the state need not be checked here.
        itemIsSoldPriceText.Text =
            itemPurchasedPriceText.Text =
            purchaseItemPriceText.Text =
                UIText.Number(slot.Price.Amount);
        sellingItemCountText.Text = UIText.Number(slot.Count);
        advertisedItem.SetActive(slot.HasAdvertisement);
    }

    /// <summary>
    /// The goods come as a separate id, and only the purchase label gets a price, since this
    /// overload serves offers that can be bought.
    /// </summary>
    private void SetItemInfo(FoundItem item, VGOIdentifier id)
    {
        sellingItemIconImage.Sprite = GoodsArt.Material(id);
        // Emptied because a reused cell may still carry the price of an earlier slot.
        itemIsSoldPriceText.Text = itemPurchasedPriceText.Text = "";
        sellingItemCountText.Text = UIText.Number(item.Count);
        advertisedItem.SetActive(false);
        purchaseItemPriceText.Text = UIText.Number(item.Price.Amount);
    }
}
