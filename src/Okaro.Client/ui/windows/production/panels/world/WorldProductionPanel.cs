namespace Okaro.UI.Windows;

/// <summary>A panel that floats over its object, and from which a product is carried onto the farm.</summary>
public abstract partial class WorldProductionPanel : ProductionWindow
{
    private const float CAMERA_GRACE_TIME = 0.2f;
    private const float COST_WINDOW_DIVISOR = 20;

    private PixelBillboard billboard = null!;
    private Node tail = null!;
    private Vector2 productionPanelPosition;
    private Vector2 inProgressPanelPosition;
    private float cameraHeardFrom;

    /// <summary>The hint to drag a product, with "%%" for the object's name.</summary>
    public StringID DragOnItem { get; set; }

    /// <summary>A touch that lasts longer is no tap, and gets no hint.</summary>
    public float holdTimeToShowNotification { get; set; } = 1;

    protected Node productionPanel { get; private set; } = null!;
    protected Node inprogressPanel { get; private set; } = null!;

    // A part's object and its rectangle are one node; these name it where it is placed and sized.
    protected Node productionPanelRect => productionPanel;
    protected Node inprogressPanelRect => inprogressPanel;

    /// <summary>The farm's camera, as it was when the panel opened.</summary>
    protected Camera cameraCache { get; private set; } = null!;

    protected virtual UIHelper.HeaderPositionType HeaderType => UIHelper.HeaderPositionType.SingleProduction;

    /// <summary>Whether experience that is gained while the panel is open flies from its object.</summary>
    protected virtual bool ShowsExperience => true;

    /// <summary>Where its parts stand on the screen, which a toast keeps clear of: they are drawn under every toast.</summary>
    public IEnumerable<Rect> ScreenRects =>
        ((Node[])[productionPanelRect, inprogressPanelRect])
            .Where(part => part.ActiveInHierarchy)
            .Select(part => Canvas.ScreenRectOf(part));

    private Vector3 HeaderPosition => UIHelper.Instance.GetVGOHeaderPosition(OwnerVGO!, HeaderType);

    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        Node.Position = HeaderPosition;
        KeepOnScreen();
    }

    public override void Close()
    {
        base.Close();
        productionPanelRect.AnchoredPosition = productionPanelPosition;
        inprogressPanelRect.AnchoredPosition = inProgressPanelPosition;
    }

    protected void ShowDragHint() => Toast(DragOnItem.With(Produce.NameOf(OwnerVGO!.Identifier)));

    protected override void OnCellTapped(float holdTime)
    {
        if (holdTime <= holdTimeToShowNotification)
            OnShortTap();
    }

    protected virtual void OnShortTap() => ShowDragHint();

    protected override List<UIHit> Ray(PointerEvent pointer) =>
        WindowsManager.Instance.Canvas3D.Raycaster.Raycast(pointer.Position);

    protected override Vector2 GetCostWindowSize() => CostWindowSize / 100 * Screen.Size / COST_WINDOW_DIVISOR;

    protected override void SetReferences()
    {
        billboard = Node.Get<PixelBillboard>()!;
        tail = Child("Tail");
        productionPanel = Child("ProductionPanel");
        inprogressPanel = Child("InprogressPanel");
        MaterialsContentPanelTransform = Child("MaterialsPanel");
        (productionPanelPosition, inProgressPanelPosition) = (
            productionPanelRect.AnchoredPosition,
            inprogressPanelRect.AnchoredPosition
        );
    }

    protected override void AddOnClickHandlers() { }

    protected override void OnActivate()
    {
        base.OnActivate();
        cameraCache = CameraController.Camera;
        productionPanel.SetActive(true);
        inprogressPanel.SetActive(false);

        // A move of the camera that comes with the opening must not close the panel.
        cameraHeardFrom = Time.Now + CAMERA_GRACE_TIME;
        EventManager.AddListener(CameraEvents.CAMERA_MOVED, OnAnyCameraMove);
        EventManager.AddListener<uint>(UserEvents.XP_ADDED, SetUserXP);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(CameraEvents.CAMERA_MOVED, OnAnyCameraMove);
        EventManager.RemoveListener<uint>(UserEvents.XP_ADDED, SetUserXP);
    }

    protected override void OnLateFrame() => KeepOnScreen();

    private void KeepOnScreen()
    {
        billboard.Fit();
        var pointsAtOwner =
            KeepOnScreen(productionPanelRect, productionPanelPosition)
            | KeepOnScreen(inprogressPanelRect, inProgressPanelPosition);
        tail.SetActive(pointsAtOwner);
        ShowCost();
    }

    /// <summary>True when the part is shown, and still stands on the tail.</summary>
    private bool KeepOnScreen(Node part, Vector2 home)
    {
        if (!part.ActiveSelf)
            return false;
        part.AnchoredPosition = home;
        var shift = ShiftInto(HudFrame.Free, part);
        part.AnchoredPosition = home + shift;
        return shift.Y == 0 && MathF.Abs(home.X + shift.X) < part.Size.X / 2 - tail.Size.X;
    }

    private void OnAnyCameraMove()
    {
        if (Time.Now >= cameraHeardFrom)
            OnCameraMoved();
    }

    private void SetUserXP(uint xp)
    {
        if (ShowsExperience && OwnerVGO.IsAlive)
            EventManager.BroadcastAll(
                WindowEvents.UI_NOTIFICATION_UPDATE,
                OwnerVGO,
                VGOIdentifier.Invalid,
                (int)xp,
                HeaderPosition
            );
    }
}
