namespace Okaro.UI.Windows;

/// <summary>
/// The base of the panels from which the player drags a product to make it. It holds no state of the game: it shows
/// what its building says, and asks the building for every change.
/// </summary>
public abstract partial class ProductionWindow : WindowBase
{
    private const float OWNER_CHECK_DELAY = 0.05f;

    private bool holdsCamera;

    /// <summary>Shown when the player touches a product that cannot be paid for.</summary>
    public StringID NotEnoughMatNotification { get; set; }

    /// <summary>Shown when the player touches a product of a later level.</summary>
    public StringID NextAvailableNotification { get; set; }

    protected virtual Node? ProductionTitleTransform { get; set; }
    protected virtual Node SlotsPanelTransform { get; set; } = null!;
    protected virtual Node MaterialsContentPanelTransform { get; set; } = null!;
    protected bool DraggingMaterialInThreeD { get; set; }

    /// <summary>The production of the object that the panel belongs to; null when it has none.</summary>
    protected VBehaviorProductionBuilding? Building => Produce.BuildingOf(OwnerVGO);

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByWorldTap;
        DelayedCall(CloseUnlessAtHome, OWNER_CHECK_DELAY);
        SizeCells();
        MaterialsPageNumber = 0;
        RefreshData(AutoCollect: true);
    }

    public override void Close()
    {
        (SelectedMaterialItem, DraggingMaterialInThreeD) = (null, false);
        HoldCamera(false);
        HideCostWindow();
        materialItems.Resize(0);
        Produce.CloseGemQuestion();
        base.Close();
    }

    public void OnCloseButtonClick() => Close();

    protected abstract void SetReferences();

    protected abstract void AddOnClickHandlers();

    /// <summary>Builds the panel anew from its building. Only the opening asks to collect.</summary>
    protected abstract void RefreshData(bool AutoCollect);

    protected virtual void OnCameraMoved() => Close();

    /// <summary>While the camera is held, a drag over the farm does not move it.</summary>
    protected void HoldCamera(bool hold)
    {
        if (holdsCamera != hold && CameraController.Instance.IsAlive)
            CameraController.Instance.DragEnabled = !hold;
        holdsCamera = hold;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ProductionSlotItem.Pool.Factory = new SlotItemFactory();
        ProductionMaterialItem.Pool.Factory = new MaterialItemFactory();
        ObjectPool<ItemCostWindow>.Instance.Factory = new ItemCostWindowFactory();
        WindowCollectNotificationManager.Instance.icon = GameResources.XPIcon;
        SetReferences();
        AddOnClickHandlers();

        // The panels are made while the game starts, and share their cells: the first to show only fills a page.
        materialItems.Resize(MaterialsPerPage, MaterialsContentPanelTransform);
        materialItems.Resize(0);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.AddListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.AddListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnAnyTap);
        EventManager.AddListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.AddListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, EndDrag);
        EventManager.AddListener(InputEvents.ON_PINCH_BEGIN, OnPinchBegin);
        EventManager.AddListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, OnProductStateChanged);
        HideCostWindow();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_BEGIN, OnTapBegin);
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP_AND_HOLD, OnTapAndHold);
        EventManager.RemoveListener<Vector2, TouchState.Layers>(InputEvents.ON_TAP_END, OnTapEnd);
        EventManager.RemoveListener<Vector2, TouchState.Layers, float>(InputEvents.ON_TAP, OnAnyTap);
        EventManager.RemoveListener<Vector2, float, TouchState.Layers, int>(InputEvents.ON_DRAG, OnDrag);
        EventManager.RemoveListener<Vector2, TouchState.Layers, int>(InputEvents.ON_DRAG_END, EndDrag);
        EventManager.RemoveListener(InputEvents.ON_PINCH_BEGIN, OnPinchBegin);
        EventManager.RemoveListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, OnProductStateChanged);
    }

    protected override void OnGameControllerStateChange(GameControllerBase.States state)
    {
        base.OnGameControllerStateChange(state);
        if (state == GameControllerBase.States.Edit)
            Close();
    }

    private void OnProductStateChanged(VGO owner, int index, VGO product)
    {
        if (owner == OwnerVGO && !DraggingMaterialInThreeD)
            RefreshData(AutoCollect: false);
    }

    private void CloseUnlessAtHome()
    {
        if (IsRunning && OwnerVGO?.State != GameControllerBase.States.WatchSelf)
            Close();
    }

    public sealed class SlotItemFactory : CellFactory<ProductionSlotItem>;

    public sealed class MaterialItemFactory : CellFactory<ProductionMaterialItem>;

    public sealed class ItemCostWindowFactory() : CellFactory<ItemCostWindow>("Windows/")
    {
        public override void BeforeGetFromPool(ItemCostWindow item, object? userData) => item.Node.SetActive(true);

        public override void AfterSendToPool(ItemCostWindow item) =>
            item.Node.AnchorMin = item.Node.AnchorMax = Vector2.One / 2;
    }
}
