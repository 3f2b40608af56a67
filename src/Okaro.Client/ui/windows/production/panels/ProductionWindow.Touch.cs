namespace Okaro.UI.Windows;

// Picking a product up and putting it back, and the tooltip that shows its cost meanwhile.
public abstract partial class ProductionWindow
{
    private const string WOItemCostWindow = OPENED_CODE_PREFIX + nameof(ItemCostWindow);

    /// <summary>The tooltip's size, in percent of the screen's.</summary>
    public Vector2 CostWindowSize { get; set; } = new(10, 10);

    /// <summary>The cell that the pointer holds.</summary>
    public ProductionMaterialItem? SelectedMaterialItem { get; private set; }
    public ItemCostWindow? ItemCostWindow { get; private set; }

    protected int SelectedMaterialItemSibilingIndex { get; private set; }
    protected Vector2 LastTouchPosition { get; set; }
    protected virtual Vector2 StartDragPosition { get; set; }
    protected virtual Vector2 CurrentDragPosition { get; set; }

    /// <summary>The held cell has left its place among the others.</summary>
    protected bool IsCarrying => SelectedMaterialItem is { } cell && cell.Node.Parent != MaterialsContentPanelTransform;

    protected static void Toast(string text) => UINotifications.Instance.AddTextNotification(text);

    protected static Vector3 TopLeftOf(Node node) => node.ToWorld(new Vector3(node.Rect.X, node.Rect.YMax, 0));

    /// <summary>What lies under the pointer on the panel's canvas, topmost first.</summary>
    protected abstract List<UIHit> Ray(PointerEvent pointer);

    protected abstract Vector2 GetCostWindowSize();

    protected abstract void OnDrag(Vector2 direction, float Magnitude, TouchState.Layers layer, int FingureID);

    protected abstract void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingureID);

    protected abstract void OnPinchBegin();

    protected virtual void OnTapBegin(Vector2 position, TouchState.Layers layer)
    {
        if (layer != TouchState.Layers.UI)
            return;
        LastTouchPosition = position;
        if (CellAt(position) is not { } cell)
            return;
        if (cell.IsNextAvailableItem)
            UINotifications.Instance.AddTextNotification(
                NextAvailableNotification.With(LevelUpManager.Instance.GetVGORequirementLevel(cell.VGOID)),
                Color.Red
            );
        else
            OnCellPressed(cell);
    }

    /// <summary>A touch has begun on a product that the player's level allows.</summary>
    protected virtual void OnCellPressed(ProductionMaterialItem cell)
    {
        if (cell.MaterialIsAvailable)
            Select(cell);
        else
            Toast(ShortOf(cell));
        ShowCostWindow(cell);
    }

    /// <summary>What the player lacks to make the cell's product, and where to get it.</summary>
    protected virtual string ShortOf(ProductionMaterialItem cell)
    {
        var price = cell.Price(CostMultiplier);
        return Shortfall.LacksGoods(price)
            ? NotEnoughMatNotification.With(Shortfall.Of(price))
            : UIText.Of("production.not_enough_coins").Replace("%%", Shortfall.Of(price));
    }

    /// <summary>A product that could be made was tapped and not dragged.</summary>
    protected virtual void OnCellTapped(float holdTime) { }

    protected virtual void OnTapAndHold(Vector2 position, TouchState.Layers layer, float time) { }

    protected virtual void OnTapEnd(Vector2 position, TouchState.Layers layer) => RevertMaterial();

    protected virtual void Select(ProductionMaterialItem cell)
    {
        (SelectedMaterialItem, SelectedMaterialItemSibilingIndex) = (cell, cell.Node.SiblingIndex);
        StartDragPosition = CurrentDragPosition = LastTouchPosition;
    }

    /// <summary>Takes the held cell out of its layout, so that it can follow the pointer.</summary>
    protected void Lift(ProductionMaterialItem cell)
    {
        cell.Node.SetParent(Node);
        cell.SetCarried(true, UIEffectsResizeValue);
        if (ItemCostWindow?.Node is { } tooltip)
            tooltip.SetAsLastSibling();
    }

    /// <summary>Lets go of the held cell, which returns to its place, and of the tooltip.</summary>
    protected virtual void RevertMaterial()
    {
        HideCostWindow();
        if (IsCarrying && SelectedMaterialItem is { } cell)
        {
            cell.Node.SetParent(MaterialsContentPanelTransform, keepWorld: false);
            (cell.Node.SiblingIndex, cell.Node.LocalPosition) = (SelectedMaterialItemSibilingIndex, Vector3.Zero);
            cell.SetCarried(false);
            LayoutController.Rebuild(MaterialsContentPanelTransform);
        }
        SelectedMaterialItem = null;
    }

    /// <summary>
    /// Opens the tooltip at the cell's top left corner: what a run takes, or that it is free; for a bait or a meal, which
    /// is not made here, what it is worth.
    /// </summary>
    protected virtual void ShowCostWindow(ProductionMaterialItem ProductMaterialItem)
    {
        if (ItemCostWindow is not null)
            return;
        ItemCostWindow = ObjectPool<ItemCostWindow>.Instance.GetFromPool();
        ItemCostWindow.Node.SetParent(Node, keepWorld: false);
        ItemCostWindow.Node.SetAsLastSibling();
        ItemCostWindow.SetSize(GetCostWindowSize());
        ItemCostWindow.SetPosition(TopLeftOf(ProductMaterialItem.Node));
        var product = VGOManager.Instance.InstantiateLogicOnly(ProductMaterialItem.VGOID);
        if (
            Goods.RecipeOf(product) is { } recipe
            && (!recipe.Cost.IsEmpty || !ProductMaterialItem.IsTakenFromBarn)
            && Building is { } building
        )
            ItemCostWindow.SetData(recipe, building);
        else
            ItemCostWindow.SetGood(ProductMaterialItem.VGOID);
        Goods.Release(product);
        EventManager.BroadcastAll(WOItemCostWindow);
        ShowCost();
    }

    /// <summary>Keeps the open tooltip on the screen.</summary>
    protected void ShowCost() => ItemCostWindow?.Node.AnchoredPosition += ShiftInto(Screen.Rect, ItemCostWindow.Node);

    /// <summary>The pixels by which a node must move to lie within an area of the screen.</summary>
    internal static Vector2 ShiftInto(Rect area, Node node) => HudFrame.ShiftInto(area, Canvas.ScreenRectOf(node));

    private void HideCostWindow()
    {
        if (ItemCostWindow is not null)
            ObjectPool<ItemCostWindow>.Instance.SendToPool(ItemCostWindow);
        ItemCostWindow = null;
    }

    private ProductionMaterialItem? CellAt(Vector2 position) =>
        Ray(new PointerEvent { Position = position }) is [{ Node: { } top }, ..] && top.IsWithin(Node)
            ? top.Get<ProductionMaterialItem>()
            : null;

    private void OnAnyTap(Vector2 position, TouchState.Layers layer, float holdTime)
    {
        if (layer == TouchState.Layers.UI && CellAt(position) is { MaterialIsAvailable: true })
            OnCellTapped(holdTime);
    }

    // No tap ends after a drag, and even a product that could not be picked up has a tooltip.
    private void EndDrag(Vector2 position, TouchState.Layers layer, int fingureID)
    {
        OnDragEnd(position, layer, fingureID);
        HideCostWindow();
    }
}
