/*
 * Lets the player choose goods from the barn, set count and price, and put them into the chosen
 * place of the stall. EnterSellPanel resets the panel and lists the barn, and OnInventoryItemClick
 * hands the chosen goods to the shared SaleTerms. Each button then changes those terms through
 * ChangeTerms, and ShowTerms writes them out and locks the steps that are not possible.
 * OnLateFrame repeats a step while its button is held. OnSubmitSaleButtonClick sends the terms to
 * the stall and returns to it.
 */
namespace Okaro.UI.Windows;

// Putting goods up: one kind from the barn, a count, a price inside the band, and perhaps an advert.
public sealed partial class RoadSideShopWindow
{
    /// <summary>
    /// Opacity of the count, price and advert controls while no goods are chosen.
    /// </summary>
    private const float DIMMED = 0.4f;
    /// <summary>
    /// A button held for longer than this, measured with Time.Now, repeats its step on each late
    /// frame.
    /// </summary>
    private const float HOLD_DELAY = 0.5f;
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_TIME = 0.5f;

    public Ease sellItemTwenType = Ease.Punch;
    /// <summary>
    /// Cells side by side in the barn's list; SizeInventoryGrid derives the cell size from it.
    /// </summary>
    public float inventoryItemsColumnCount = 2;

    /// <summary>
    /// One object for the life of the window: choosing goods refills it and entering the panel
    /// clears it.
    /// </summary>
    private readonly SaleTerms terms = new();
    private readonly List<RoadSideShopInventoryItem> shopInventoryItemsList = [];
    private Node addItemForSellPanel = null!;
    private Node inventoryItemsContentPanel = null!;
    private GridLayout inventoryGrid = null!;
    private Node inventoryItemsMaskPanel = null!;
    private TextExtension storageCap = null!;
    private Image sellingItemIconImage = null!;
    private Image selectedItemToSaleIcon = null!;
    private TextExtension itemCountText = null!;
    private TextExtension itemPriceText = null!;
    private UIButton increaseItemCountButton = null!;
    private UIButton decreaseItemCountButton = null!;
    private UIButton increaseItemPriceButton = null!;
    private UIButton decreaseItemPriceButton = null!;
    private UIButton maxBoundButton = null!;
    private UIButton minBoundButton = null!;
    private OpacityGroup countAndPricePanel = null!;
    private OpacityGroup advertiseSetting = null!;
    private Toggle advertiseToggle = null!;
    private Button submitSaleButton = null!;
    private TextExtension submitTextSaleButton = null!;
    private UIButton backButton = null!;
    /// <summary>
    /// Null until goods are tapped. ChangeTerms and the submit button do nothing without it.
    /// </summary>
    private RoadSideShopInventoryItem? selectedInventoryItem;

    public Color ActiveColorText { get; set; } = Color.White;
    public Color DeactiveColorText { get; set; } = new Color(0.6f, 0.55f, 0.5f);
    public StringID InventoryCapTextID { get; set; }

    /// <summary>What the panel would put up now; for tests and the tutorial.</summary>
    public SaleTerms Terms => terms;

    public void OnInventoryItemClick(RoadSideShopInventoryItem cell)
    {
        if (storeInfo is not { } stand)
            return;

        selectedInventoryItem = cell;
        // Choose gets the goods' coin value, the stock in the barn and the stall's limit per
        // place. It must run before SetSellItemWindowOptions, which resets and shows the terms and
        // would otherwise show those of the goods chosen before.
        terms.Choose(GameController.Instance.GetTotalItemCoin(cell.VGOID), cell.ItemCount, stand.PerSlotItemsCount);
        SetSellItemWindowOptions(true);

        var icon = GoodsArt.Material(cell.VGOID);
        sellingItemIconImage.Sprite = selectedItemToSaleIcon.Sprite = icon;
        // Full size is restored and a running pulse cancelled, so that quick taps on several goods
        // do not start the next pulse from a half-grown icon.
        sellingItemIconImage.Node.LocalScale = Vector3.One;
        Tween.Cancel(sellingItemIconImage.Node);
        Tween.Scale(sellingItemIconImage.Node, Vector3.One * PULSE_SCALE, PULSE_TIME).Eased(sellItemTwenType);
        selectedItemToSaleIcon.Node.SetActive(true);
        EventManager.BroadcastAll(WindowEvents.ITEM_SELECTED_TO_SELL_IN_RSS);
    }

    /// <summary>
    /// Repeats the tap handlers of held buttons, and only in the sell state. The handlers go
    /// through ChangeTerms, so holding a button before goods are chosen has no effect.
    /// </summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (WindowState != windowState.SellItemWindow)
            return;
        if (IsHeldLong(increaseItemCountButton))
            OnIncreaseItemCountButtonClick();
        if (IsHeldLong(decreaseItemCountButton))
            OnDecreaseItemCountButtonClick();
        // Held price buttons take steps sized by how long they have been held, while the count
        // moves by one on each repeat.
        if (IsHeldLong(increaseItemPriceButton))
            OnIncreaseItemPriceButtonClick(isFast: true);
        if (IsHeldLong(decreaseItemPriceButton))
            OnDecreaseItemPriceButtonClick(isFast: true);
    }

    /// <summary>
    /// The comparison is strict: a button held since 10.0 does not repeat at 10.5 but does at 10.6.
    /// </summary>
    private static bool IsHeldLong(UIButton button) =>
        button.isHeldDown && Time.Now - button.HeldDownStartTime > HOLD_DELAY;

    /// <summary>
    /// The time counts from the press itself, so the delay before the first repeat is part of it.
    /// </summary>
    private static uint GetPriceSpeedValue(float heldDownStartTime) =>
        SaleTerms.StepAfter(Time.Now - heldDownStartTime);

    private void FindSellPanel()
    {
        addItemForSellPanel = Child("AddItemForSellPanel");
        Child("InventoryItemsPanel");
        inventoryItemsContentPanel = Child("InventoryItemsContentPanel");
        // The grid sits on the same node as the content panel found above.
        inventoryGrid = Child<GridLayout>("InventoryItemsContentPanel");
        inventoryItemsMaskPanel = Child("InventoryItemsMaskPanel");
        storageCap = Child<TextExtension>("StorageCap");
        sellingItemIconImage = Child<Image>("SellingItemIconImage");
        selectedItemToSaleIcon = Child<Image>("SelectedItemToSaleIcon");
        itemCountText = Child<TextExtension>("ItemCountText");
        itemPriceText = Child<TextExtension>("ItemPriceText");
        increaseItemCountButton = Bind("IncreaseItemCountButton", OnIncreaseItemCountButtonClick);
        decreaseItemCountButton = Bind("DecreaseItemCountButton", OnDecreaseItemCountButtonClick);
        minBoundButton = Bind("MinBoundButton", OnMinItemCountPriceClick);
        maxBoundButton = Bind("MaxBoundButton", OnMaxItemPriceClick);
        // A single tap passes false and so moves the price by one.
        increaseItemPriceButton = Bind("IncreaseItemPriceButton", () => OnIncreaseItemPriceButtonClick(false));
        decreaseItemPriceButton = Bind("DecreaseItemPriceButton", () => OnDecreaseItemPriceButtonClick(false));
        countAndPricePanel = Child<OpacityGroup>("CountAndPricePanel");
        advertiseSetting = Child<OpacityGroup>("AdvertiseSetting");
        advertiseToggle = Child<Toggle>("AdvertiseToggle");
        submitSaleButton = Bind("SubmitSaleButton", OnSubmitSaleButtonClick);
        submitTextSaleButton = Child<TextExtension>("SubmitTextSaleButton");
        backButton = Bind("BackButton", OnBackToShopPanelClick);
        Bind("CloseSellButton", OnBackToShopPanelClick);
    }

    /// <summary>
    /// Starts the panel afresh: the selection and terms of an earlier visit go before
    /// SetSellItemWindowOptions draws the labels and buttons from them.
    /// </summary>
    private void EnterSellPanel()
    {
        selectedInventoryItem = null;
        addItemForSellPanel.SetActive(true);
        // What the barn holds, then its room, as the barn itself shows them.
        storageCap.Text =
            $"{InventoryCapTextID.Text}: {UIText.Count(NotificationManager.TotalCount, NotificationManager.InventoryCapacity)}";
        backButton.Node.SetActive(true);
        terms.Clear();
        advertiseToggle.Interactable = true;
        SetSellItemWindowOptions(false);
        FillInventoryItems();

        // The barn's column has its width only once the panel has been laid out.
        JobManager.Instance.AddOnce(SizeInventoryGrid);
        selectedItemToSaleIcon.Node.SetActive(false);
    }

    // Square cells, so many across; the column scrolls.
    private void SizeInventoryGrid() =>
        SetGridCellSizeBaseOnWidth(inventoryGrid, inventoryItemsMaskPanel, inventoryItemsColumnCount, 1, ratio: 1);

    /// <summary>
    /// When the barn does not answer, the list keeps the cells it had. Otherwise each entry gives a
    /// cell its goods from the key and its stock from the value, and the tap passes the cell on.
    /// </summary>
    private void FillInventoryItems()
    {
        VBehaviorInventory? barn = null;
        if (!SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref barn) || barn is null)
            return;

        shopInventoryItemsList.Fill(
            inventoryItemsContentPanel,
            barn.Items,
            (cell, stock) => cell.SetItemInfo(stock.Key, stock.Value, () => OnInventoryItemClick(cell))
        );
    }

    /// <summary>
    /// Called with false on entering and with true once goods are chosen. The advert check runs in
    /// both cases, so an allowed advert is ticked again with each choice of goods.
    /// </summary>
    private void SetSellItemWindowOptions(bool OptionsAvailable)
    {
        CheckNextAdvertiseState();
        submitSaleButton.Interactable = OptionsAvailable;
        submitTextSaleButton.Color = OptionsAvailable ? ActiveColorText : DeactiveColorText;
        countAndPricePanel.Alpha = advertiseSetting.Alpha = OptionsAvailable ? 1 : DIMMED;
        sellingItemIconImage.Node.SetActive(OptionsAvailable);
        terms.Reset();
        ShowTerms();
    }

    /// <summary>
    /// Has to follow each change of the terms, as the labels and buttons do not watch them.
    /// </summary>
    private void ShowTerms()
    {
        itemPriceText.Text = UIText.Number(terms.itemPriceValue);
        itemCountText.Text = "x" + UIText.Number(terms.itemCountValue);
        SetPriceAndCountsButtonsState();
    }

    /// <summary>Lets through only the steps that keep the count and price inside the band.</summary>
    private void SetPriceAndCountsButtonsState()
    {
        increaseItemCountButton.Interactable = terms.CanAddItem;
        decreaseItemCountButton.Interactable = terms.CanRemoveItem;
        // Going to the lowest price is possible exactly when one step down is, so both buttons
        // share the condition; the same holds for the highest.
        decreaseItemPriceButton.Interactable = minBoundButton.Interactable = terms.CanLowerPrice;
        increaseItemPriceButton.Interactable = maxBoundButton.Interactable = terms.CanRaisePrice;
    }

    private void OnIncreaseItemCountButtonClick() => ChangeTerms(() => terms.ChangeCount(+1));

    private void OnDecreaseItemCountButtonClick() => ChangeTerms(() => terms.ChangeCount(-1));

    /// <summary>
    /// The hold time is read when the step is made, so each repeat gets its own step size.
    /// </summary>
    private void OnIncreaseItemPriceButtonClick(bool isFast) =>
        ChangeTerms(() => terms.Raise(isFast ? GetPriceSpeedValue(increaseItemPriceButton.HeldDownStartTime) : 1));

    private void OnDecreaseItemPriceButtonClick(bool isFast) =>
        ChangeTerms(() => terms.Lower(isFast ? GetPriceSpeedValue(decreaseItemPriceButton.HeldDownStartTime) : 1));

    private void OnMinItemCountPriceClick() => ChangeTerms(terms.ToBottom);

    private void OnMaxItemPriceClick() => ChangeTerms(terms.ToTop);

    /// <summary>
    /// The one way for the buttons to change the terms: it refuses without chosen goods and redraws
    /// after the change.
    /// </summary>
    private void ChangeTerms(Action change)
    {
        if (selectedInventoryItem is null)
            return;
        change();
        ShowTerms();
    }

    private void OnBackToShopPanelClick() => ChangeWindowState(windowState.ShopWindow);

    /// <summary>
    /// Sends nothing while price or count is 0, or when the stall or the chosen goods are missing.
    /// </summary>
    private void OnSubmitSaleButtonClick()
    {
        if (
            terms.itemPriceValue == 0
            || terms.itemCountValue == 0
            || storeInfo is not { } stand
            || selectedInventoryItem is not { } item
        )
            return;

        // Taken out before the request, because the callbacks log these values and the panel may
        // have been cleared by then. Without a chosen place the index is 0.
        var (slot, goods, count, price, withAdvert) = (
            selectedShopSlot?.SlotIndex ?? 0,
            item.VGOID,
            terms.itemCountValue,
            terms.itemPriceValue,
            advertiseToggle.IsOn
        );
        var line = $"[ID: {ItemText(goods)} Count: {count}Ad: {(withAdvert ? "True" : "False")} Price: {price}]";
        // Only success shows the loading state and fetches the offers again, since the new offer
        // has to come from the stall; a refusal is just logged.
        stand.AddItemToSlot(
            (int)slot,
            goods,
            count,
            price,
            withAdvert,
            () =>
            {
                SetLoadingState(true);
                stand.GetRoadSideShopItems();
                Log("Item Add To Slot Success " + line);
            },
            () => Log("Item Add To Slot Failed " + line)
        );
        // Returns to the stall without waiting for the answer.
        ChangeWindowState(windowState.ShopWindow);
    }
}
