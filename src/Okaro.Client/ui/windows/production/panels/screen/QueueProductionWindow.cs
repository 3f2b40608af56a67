/*
 * Shows a building's products above its queue: the running product, the waiting ones and the offer
 * of a further slot. Show first tries to hand over finished goods and opens only if that fails;
 * RefreshData then lays out the strip and the queue from the building. Closing goes through a
 * short delay, after which CloseNow resets the drag and runs the base's close.
 * SelectedMaterialItem ties the drag to the refresh: while it is set, the strip is not refilled.
 */
namespace Okaro.UI.Windows;

/// <summary>A workshop's panel: a strip of products, and below it the queue that they are dragged into.</summary>
public sealed partial class QueueProductionWindow : ScreenProductionPanel
{
    private const float CLOSE_DELAY = 0.1f;
    private const float WIDTH_PER_SLOT = 20;

    private TextExtension buildingName = null!;
    private TextExtension buildingDescription = null!;
    private TextExtension newSlotPriceText = null!;
    private Image buildingIcon = null!;
    private ProductionSlotItem inprogressSlotItem = null!;
    private Node newSlotPanel = null!;
    private Node materialsMaskPanel = null!;
    private Node materialPanel = null!;
    private Node costPanel = null!;
    private ScrollView materialsScrollRect = null!;
    private UIButton closeButton = null!,
        closeButtonNew = null!,
        addNewSlotButton = null!;
    /// <summary>
    /// Set from the first call of Close until CloseNow runs, so that repeated calls start only one
    /// timer.
    /// </summary>
    private bool isClosing;
    private VGO? collectItem;
    private bool hasSomethingToCollect;
    /// <summary>
    /// The product last shown as running. It is not cleared when the running slot is hidden; a
    /// refused skip reads its price from here.
    /// </summary>
    private VBehaviorProductionBuilding.ProductionItem? productionHolderInProgress;

    /// <summary>The building's production, as last fetched.</summary>
    private VBehaviorProductionBuilding? productionInfo;

    /// <summary>How many product cells fit across the strip.</summary>
    public float materialCount { get; set; } = 4.5f;

    /// <summary>The divisor of a slot's width.</summary>
    public float slotsCount { get; set; } = 6;

    /// <summary>
    /// Read from the building at each use. Null when the building is not a queue or has nothing
    /// running.
    /// </summary>
    private VBehaviorProductionBuilding.ProductionItem? CurrentInProgress =>
        (Building as VBehaviorProductionBuildingQueue)?.CurrentInProgress;

    /// <summary>A building with finished goods hands them over, and its panel stays shut, unless the barn is full.</summary>
    public override void Show(params object?[] arguments)
    {
        Development.Assert(OwnerVGO is not null, "Owner is null on queue production window");
        // The order matters: goods are handed over only once the owner is known and the level
        // check has passed. When any of the three holds, base.Show is not reached and the panel
        // closes.
        if (
            OwnerVGO?.Identifier is not { } id
            || NeedMoreLevelWindow.ShowIfBelow(LevelUpManager.Instance.GetVGORequirementLevel(id))
            || HandOverFinished()
        )
        {
            Close();
            return;
        }

        // Scrolls the strip back to its start, wherever the last visit left it.
        MaterialsContentPanelTransform.AnchoredPosition = Vector2.Zero;
        base.Show(arguments);
        buildingName.Text = Produce.NameOf(id);
        buildingDescription.Text = SystemVGOsList.Instance.GetVGODescriptionByIdentifier(id).Text;
        buildingIcon.Sprite = GameResources.LoadBuildingIcon(id.Name);
        // Released by base.Close, which CloseNow reaches after the delay.
        HoldCamera(true);
    }

    public override void Close()
    {
        if (!isClosing)
            DelayedCall(CloseNow, CLOSE_DELAY);
        isClosing = true;
    }

    // A finished product is collected in place of opening; with no room for it, it waits and the panel opens.
    private bool HandOverFinished()
    {
        (hasSomethingToCollect, collectItem, productionInfo) = (false, null, Building);
        // With several finished products, collectItem ends up as the last of them. A null
        // production gives an empty loop, and so the answer false.
        foreach (var ready in productionInfo?.ReadyToCollectItems ?? [])
            if (ready is not null)
                (hasSomethingToCollect, collectItem) = (true, ready.Item);
        return hasSomethingToCollect && Produce.HandOver(productionInfo);
    }

    protected override void RefreshData(bool AutoCollect)
    {
        if (Building is not { } building)
            return;
        productionInfo = building;

        // The strip stays as it is under a product that is held.
        if (building.Products is not null && SelectedMaterialItem is null)
        {
            ListProducts(building);
            // The cell's width comes from the visible part of the strip: a mask 900 wide with a
            // materialCount of 4.5 gives cells of 200, so the fifth is cut in half.
            AddMaterials(ProductsArray, materialsMaskPanel.Size.X / materialCount);
        }
        ShowQueue(building);
        ShowUnlockOffer(building);
        // Runs after the queue and the offer are laid out, since it sets the width of the children
        // that the slots' panel has at that moment.
        SizeSlots(building.TotalSlotsCount);
    }

    protected override void SetReferences()
    {
        buildingName = Child<TextExtension>("BuildingNameText");
        buildingDescription = Child<TextExtension>("BuildingDescription");
        buildingIcon = Child<Image>("BuildingIcon");
        newSlotPriceText = Child<TextExtension>("NewSlotPriceText");
        newSlotPanel = Child("AddNewSlot");
        inprogressSlotItem = Child<ProductionSlotItem>("InProgressSlotItem");
        materialsMaskPanel = Child("MaterialsMaskPanel");
        materialPanel = Child("MaterialsPanel");
        materialsScrollRect = materialPanel.Get<ScrollView>()!;
        costPanel = Child("CostPanel");
        // The base fills its pool of cells under this node right after the references are set, so
        // it must be found here.
        MaterialsContentPanelTransform = Child("MaterialsContentPanel");
        SlotsPanelTransform = Child("SlotsPanel");
        // Records the frame's resting height, which the hint's code measures from, so it must run
        // before the first late frame.
        FindFrame();
        DeactiveInProgressItem();
    }

    protected override void AddOnClickHandlers()
    {
        // Both buttons lead to the delayed Close, not straight to the base's.
        closeButton = Bind("CloseButton", Close);
        closeButtonNew = Bind("ClosePanel", Close);
        addNewSlotButton = Bind("AddNewSlot", OnAddNewSlotButtonClick);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY, OnRemoveItem);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_REMOVE_FROM_INVENTORY, OnRemoveItem);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        // Checked on each late frame, because the hint can come or go while the panel is open.
        KeepSlotsClearOfHint();
    }

    private void OnRemoveItem(VGOIdentifier item, uint count) => CheckBalances();

    private void CloseNow()
    {
        // Cleared before the check, so that a later Close can start its timer again.
        isClosing = false;
        if (!this.IsAlive)
            return;
        // Must precede base.Close, which clears SelectedMaterialItem: after that a carried cell
        // would no longer count as carried, and would not be put back in the strip.
        Reset();
        base.Close();
    }

    private void ShowQueue(VBehaviorProductionBuilding building)
    {
        // The running product takes one of the places.
        var running = CurrentInProgress;
        // Three places with one product running leave two slots for waiting ones. The subtraction
        // is unsigned, so the total must be at least 1 while something runs.
        AddDesireSlots(building.TotalSlotsCount - (running is null ? 0u : 1u));
        // Leaving out the nulls moves the waiting products up to the first slots. Zip stops at the
        // shorter side, so slots beyond the last product are not filled.
        foreach (var (slot, waiting) in slotItems.Zip(building.ProductionItems.Where(item => item is not null)))
            slot.ItemInQueueIdle(waiting!.ProductVGO.Identifier, waiting.FinishTime);
        if (running is null)
            DeactiveInProgressItem();
        else
            ActiveInProgressItem(running);
    }

    private void ActiveInProgressItem(VBehaviorProductionBuilding.ProductionItem running)
    {
        inprogressSlotItem.Node.SetActive(true);
        inprogressSlotItem.Node.SiblingIndex = 1;
        productionHolderInProgress = running;
        inprogressSlotItem.QueueInProgress(running, OnSkipTimeClick);
    }

    private void DeactiveInProgressItem() => inprogressSlotItem.Node.SetActive(false);

    private void ShowUnlockOffer(VBehaviorProductionBuilding building)
    {
        newSlotPanel.SetActive(building.NextAdditionSlotInfo is not null);
        // Keeps the offer behind the slots, which may have been added since the last refresh.
        newSlotPanel.SetAsLastSibling();
        if (building.NextAdditionSlotInfo is { } step)
            newSlotPriceText.Text = UIText.Number(step.Cost.HardCurrency.Amount);
    }

    private void SizeSlots(uint count)
    {
        // The width grows a little with the count: with a panel 1000 wide and a slotsCount of 6,
        // four slots give (80 + 1000) / 6 = 180, and seven give 190. Children without a
        // LayoutElement are passed over.
        var width = (count * WIDTH_PER_SLOT + materialPanel.Size.X) / slotsCount;
        foreach (var place in SlotsPanelTransform.Children)
            place.Get<LayoutElement>()?.PreferredWidth = width;
    }
}
