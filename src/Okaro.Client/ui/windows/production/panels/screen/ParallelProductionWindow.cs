/*
 * Fills the panel from its building and turns a drop on a free slot into a request for production.
 * RefreshData matches slots to the building's lists by index, so SlotIndex is the link between the
 * two. A drag carries the cell that the tap selected; OnDragEnd puts it back, looks under the
 * pointer for a free slot and hands both to Drop.
 */
namespace Okaro.UI.Windows;

/// <summary>Shows every slot of a building whose slots run side by side. A product is dropped on a free one.</summary>
public sealed class ParallelProductionWindow : ScreenProductionPanel
{
    private Node productionMainPanelTransform = null!,
        materialsMainPanelTransform = null!;
    private UIButton productionPanelCloseButton = null!;

    public override void Show(params object?[] arguments)
    {
        // The cast drops any fraction: a title 60.7 high gives a top padding of 60.
        base.Show(arguments);
        var layout = SlotsPanelTransform.Get<RowLayout>()!;
        layout.Padding = layout.Padding with { Top = (int)ProductionTitleTransform!.Size.Y };
    }

    protected override void SetReferences()
    {
        (productionMainPanelTransform, materialsMainPanelTransform) = (
            Child("ProductionMainPanel"),
            Child("MaterialsMainPanel")
        );
        ProductionTitleTransform = Child("ProductionTitlePanel");
        SlotsPanelTransform = productionMainPanelTransform.Child("Slots_Panel");
        MaterialsContentPanelTransform = materialsMainPanelTransform.Child("MaterialsContent_Panel");
    }

    protected override void AddOnClickHandlers()
    {
        productionPanelCloseButton = productionMainPanelTransform.Child<UIButton>("Close_Button");
        productionPanelCloseButton.Clicked.Add(OnCloseButtonClick);
    }

    protected override void RefreshData(bool AutoCollect)
    {
        if (Building is not { } building)
            return;
        AddDesireSlots(building.TotalSlotsCount);
        // A carried cell must not be refilled in the player's hand, so only the slots are
        // refreshed meanwhile.
        if (building.Products is { } products && !IsCarrying)
            AddMaterials(products);
        // An index past a list's end, or a null entry, reads as null and is skipped. The ready
        // product comes second, so it has the last word where both lists fill one index.
        foreach (var slot in slotItems)
        {
            if (building.ProductionItems.ElementAtOrDefault(slot.SlotIndex) is { } item)
                slot.ItemInQueue(
                    item.ProductVGO.Identifier,
                    item.FinishTime,
                    UIText.Number(item.SkipTimeCost.HardCurrency.Amount)
                );
            if (building.ReadyToCollectItems.ElementAtOrDefault(slot.SlotIndex) is { } ready)
                slot.ProductIsReadyToCollect(ready.Item.Identifier);
        }
    }

    protected override void OnDrag(Vector2 direction, float magnitude, TouchState.Layers layer, int FingureID) =>
        Carry(FingureID);

    protected override void OnDragEnd(Vector2 position, TouchState.Layers layer, int FingureID)
    {
        // RevertMaterial clears SelectedMaterialItem, so the cell is kept first. It runs before
        // the checks, so that a drop outside the UI also returns the cell.
        var cell = SelectedMaterialItem;
        RevertMaterial();
        if (cell is null || layer != TouchState.Layers.UI)
            return;
        foreach (var hit in Ray(new PointerEvent { Position = position }))
        {
            if (hit.Node?.Get<ProductionSlotItem>() is { SlotIsAvailableForProduction: true } slot)
                Drop(cell, slot);
        }
    }

    /// <summary>
    /// Clears the selection, so the OnDragEnd that may follow finds no cell and drops nothing.
    /// </summary>
    protected override void OnPinchBegin() => RevertMaterial();

    private void Drop(ProductionMaterialItem cell, ProductionSlotItem slot)
    {
        slot.AddMaterialAndStartProduction(cell.MaterialSprite);
        var isTaken = false;
        // The building is asked directly only when SendSyncOnObject returns false. The slot
        // already shows the product by then, so Redraw is passed for both callbacks.
        if (
            !SyncRequestManager.SendSyncOnObject(
                VGOEvents.VBEHAVIOR_PRODUCT_ADDED_TO_SLOT,
                OwnerVGO!.Node,
                ref isTaken,
                cell.VGOID.Name,
                slot.SlotIndex
            )
        )
            Building?.OnProductAddToSlot(cell.VGOID, slot.SlotIndex, Redraw, Redraw);
    }
}
