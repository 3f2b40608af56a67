namespace Okaro.UI.Windows;

// A drag either scrolls the strip or carries a product, which is queued when it is let go anywhere else.
public sealed partial class QueueProductionWindow
{
    private const string QUEUED_SOUND = "SFX/BuildingUp";

    private bool isDraggingItem;
    private bool isScrolling;
    private bool isDragActive;

    /// <summary>Shown when a product is only tapped.</summary>
    public StringID HowToProduceNotification { get; set; }

    /// <summary>Shown when a product short of goods is touched; it says that they can be bought.</summary>
    public StringID BuyMissingNotification { get; set; }

    /// <summary>
    /// The empty slot that a product let go is queued in: the first of the queue, wherever the reading direction lays
    /// it out, and never the offer of a further slot.
    /// </summary>
    public ProductionSlotItem? FirstFreeSlot => slotItems.Find(slot => slot.SlotIsAvailableForProduction);

    private bool StripOverflows => MaterialsContentPanelTransform.Size.X > materialsMaskPanel.Size.X;

    protected override void OnCellTapped(float holdTime) => Toast(HowToProduceNotification.Text);

    /// <summary>A product short of goods can be carried too: its missing goods are offered for gems when it is let go.</summary>
    protected override void OnCellPressed(ProductionMaterialItem cell)
    {
        base.OnCellPressed(cell);
        if (!cell.MaterialIsAvailable)
            Select(cell);
    }

    protected override string ShortOf(ProductionMaterialItem cell) =>
        BuyMissingNotification.With(Shortfall.Of(cell.Price(CostMultiplier)));

    protected override void ShowCostWindow(ProductionMaterialItem ProductMaterialItem)
    {
        base.ShowCostWindow(ProductMaterialItem);
        if (ItemCostWindow is not { } tooltip)
            return;
        tooltip.Node.SetParent(costPanel, keepWorld: false);
        tooltip.Node.FillParent();
        tooltip.SetCostItemSize();
        // Beside the frame there may be no room on a narrow screen: there it comes in over the frame's edge.
        ShowCost();
    }

    protected override void OnTapBegin(Vector2 position, TouchState.Layers layer)
    {
        base.OnTapBegin(position, layer);
        isDragActive |= layer == TouchState.Layers.UI;
    }

    protected override void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int FingureID)
    {
        if (direction == Vector2.Zero)
            return;
        if (!isScrolling && !isDraggingItem)
        {
            // Where there is nothing to scroll to, a product may leave in any direction.
            isScrolling = StripOverflows && MathF.Abs(direction.X) >= MathF.Abs(direction.Y);
            isDraggingItem = !isScrolling;
        }
        if (isScrolling || SelectedMaterialItem is null)
            return;
        materialsScrollRect.Horizontal = false;
        Carry(FingureID);
    }

    protected override void OnDragEnd(Vector2 position, TouchState.Layers layer, int FingureID)
    {
        // Only a touch that began on the panel queues; any other still leaves the strip as it was.
        if (
            isDragActive
            && IsCarrying
            && !Canvas.ScreenRectOf(materialPanel).Contains(Canvas.ScreenRectOf(SelectedMaterialItem!.Node).Center)
        )
            Queue(SelectedMaterialItem);
        isDragActive = false;
        Reset();
    }

    protected override void OnPinchBegin() => Reset();

    private void Reset()
    {
        isDraggingItem = isScrolling = false;
        materialsScrollRect.Horizontal = true;
        RevertMaterial();
        CheckBalances();
    }

    private void Queue(ProductionMaterialItem cell)
    {
        if (FirstFreeSlot is not { } free || OwnerVGO is not { } owner)
            return;
        var (product, sprite, price) = (cell.VGOID, cell.MaterialSprite, cell.Price(CostMultiplier));
        if (CostRewardManager.Instance.CheckCost(price, CostTypes.All))
            Send();
        else
            BuyMissing(price, Send);

        void Send() =>
            Building?.OnProductAddToSlot(
                product,
                free.SlotIndex,
                Approve,
                () => ProductionLog.QueueRejected(product, owner)
            );

        void Approve()
        {
            ProductionLog.Started(product, owner, UserActionLogger.Type.ProductionQueue);
            free.AddProductionToQueue(sprite);
            PlayAudio(QUEUED_SOUND);

            // Only now have the ingredients left the barn.
            CheckBalances();
        }
    }
}
