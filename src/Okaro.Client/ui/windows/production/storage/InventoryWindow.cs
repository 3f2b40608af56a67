namespace Okaro.UI.Windows;

/// <summary>The barn: what it holds, how full it is, and its next enlargement.</summary>
public sealed partial class InventoryWindow : SidePanelWindow
{
    public const string WINDOW_NAME = "Inventory";

    private const int WARM_CELLS = 30;
    private const float CELL_HEIGHT_RATIO = 0.7f;
    private const float BAR_SHARE_OF_PANEL = 0.85f;

    /// <summary>The cells side by side.</summary>
    public uint inventoryItemsRowCount = 3;

    private readonly List<InventorySlotItem> inventoryItemList = [];
    private GridLayout itemsGrid = null!;
    private Node itemsMaskPanel = null!;
    private Node emptyNotice = null!;
    private Node fillBarPanel = null!;
    private Image fillBarImage = null!;
    private TextExtension fillBarText = null!;
    private Node indicator = null!;
    private Node capacityArrow = null!;
    private TextExtension capacityArrowText = null!;
    private VBehaviorInventory? inventoryInfo;

    public InventoryWindow() => question = new(this);

    /// <summary>An argument of false, for a barn that has no room, points at the upgrade.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        capacityArrow.SetActive(!Argument(arguments, 0, true));
        itemsGrid.Node.AnchoredPosition = Vector2.Zero;
        SetGridCellSize(itemsGrid, itemsMaskPanel, inventoryItemsRowCount, CELL_HEIGHT_RATIO);
        ArrangeNextCapacity();
        Refresh();
    }

    public override void GoInPool()
    {
        base.GoInPool();
        // After a visit elsewhere the barn is another object.
        OwnerVGO = null;
    }

    protected override void OnSlideOut() => question.Withdraw();

    protected override void OnCreate()
    {
        base.OnCreate();
        itemsGrid = Child<GridLayout>("ItemsContentPanel");
        itemsMaskPanel = Child("ItemsMaskPanel");
        emptyNotice = Child("EmptyNotice");
        fillBarPanel = Child("FillBarPanel");
        fillBarImage = Child<Image>("FillBarImage");
        fillBarText = Child<TextExtension>("FillBarText");
        indicator = Child("Indicator");
        capacityArrow = Child("IncreaseStorageCapacityArrow");
        capacityArrowText = capacityArrow.GetInChildren<TextExtension>(includeInactive: true)!;
        FindUpgradeControls();
        FindFreeRoom();
        inventoryItemList.Resize(WARM_CELLS, itemsGrid.Node);
        inventoryItemList.Resize(0);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY, OnItemAdded);
        EventManager.AddListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY, OnItemRemoved);
        StoreManager.Instance.Service.OffersChanged += ShowFreeRoom;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY, OnItemAdded);
        EventManager.RemoveListener<VGOIdentifier, uint>(VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY, OnItemRemoved);
        StoreManager.Instance.Service.OffersChanged -= ShowFreeRoom;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The panel that led here brings the HUD back as it closes.
        if (!IsSlidingOut && MainMenuWindow.Instance.isOpen)
            MainMenuWindow.Instance.Close();
    }

    private void OnItemAdded(VGOIdentifier item, uint count) => Refresh();

    private void OnItemRemoved(VGOIdentifier item, uint count)
    {
        PlayAudio("SFX/CancelThing");
        Refresh();
    }

    private void Refresh()
    {
        inventoryInfo = null;
        if (OwnerVGO is not null)
            SyncRequestManager.SendSyncOnObject(
                VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO,
                OwnerVGO.Node,
                ref inventoryInfo
            );
        else if (SyncRequestManager.SendSyncAll(VGOEvents.VBEHAVIOR_GET_INVENTORY_INFO, ref inventoryInfo))
            OwnerVGO = inventoryInfo!.VGO;
        else
            Close();

        ShowNextStep();
        ShowCapacity(inventoryInfo?.TotalCount ?? 0, inventoryInfo?.Capacity.GetValue() ?? 0);
        ShowStock(inventoryInfo?.Items);
        emptyNotice.SetActive(inventoryItemList.Count == 0);
        ShowFreeRoom();
    }

    // Walked as the barn's own records walk it: a query over the stock would be compiled in the first opening's frame.
    private void ShowStock(VBehaviorInventory.ItemMap? stock)
    {
        inventoryItemList.Resize(stock?.Count ?? 0, itemsGrid.Node);
        var slot = 0;
        foreach (var (item, count) in stock ?? [])
            inventoryItemList[slot++].SetSlotData(item, count);
    }

    private void ShowCapacity(uint used, uint capacity)
    {
        // Rewards may fill the barn beyond its capacity.
        var fill = capacity == 0 ? 0 : Math.Min(1, (float)used / capacity);
        fillBarText.Text = UIText.Count(used, capacity);
        // A barn with a little room left has none for what led here, which is not to call it full.
        capacityArrowText.Localize(LocalizationManager.Instance.Get(used >= capacity ? "barn.full" : "barn.noRoom"));
        fillBarImage.FillAmount = fill;
        indicator.AnchoredPosition =
            Vector2.Right * (BAR_SHARE_OF_PANEL * fillBarPanel.Size.X * fill - indicator.Size.X / 2);
    }
}
