namespace Okaro.UI.Windows;

/// <summary>
/// An unseen window that pins one alarm over a building, until the alarm or the building's window is opened. A tap on
/// the alarm removes it, or does what the opener asked instead, such as opening that window.
/// </summary>
public sealed class AlarmPlacementWindow : WindowBase
{
    private const float ARMING_DELAY = 0.1f;

    private VGO? currentVGO;
    private Action? onTap;
    private AlarmPlacement3DItem? placementItem;

    private static ObjectPool<AlarmPlacement3DItem> Items => ObjectPool<AlarmPlacement3DItem>.Instance;

    /// <summary>
    /// Takes the object to mark, and what a tap on the alarm does, if not only removing it. Shown again with another
    /// object, it moves its alarm there.
    /// </summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByCode;
        currentVGO = arguments.ElementAtOrDefault(0) as VGO;
        onTap = arguments.ElementAtOrDefault(1) as Action;
        Development.Assert(currentVGO is not null, "Current Vgo is null");
        if (currentVGO is null)
            return;

        if (!placementItem.IsAlive)
            placementItem = Items.GetFromPool();
        placementItem!.Node.SetParent(currentVGO.Node, keepWorld: false);
        placementItem.Node.SetActive(false);
        DelayedCall(SetupItem, ARMING_DELAY);
    }

    public bool Marks(VGO vgo) => currentVGO == vgo && placementItem.IsAlive;

    public void SetupItem()
    {
        if (!placementItem.IsAlive)
            return;
        placementItem!.SetButtonPositon(currentVGO);
        placementItem.Node.SetActive(true);
        placementItem.SetActions(onTap ?? AlaramFinished);
    }

    public void AlaramFinished()
    {
        if (placementItem is null)
            return;
        if (placementItem.IsAlive)
        {
            // Left on the building, it would be destroyed with it while it waits in the pool.
            placementItem.Node.SetParent(Node, keepWorld: false);
            Items.SendToPool(placementItem);
        }
        (currentVGO, placementItem, onTap) = (null, null, null);
        Close();
    }

    public override void OnChangeState(GameControllerBase.States state)
    {
        base.OnChangeState(state);
        if (placementItem.IsAlive)
            placementItem!.AlarmButtonState = state == GameControllerBase.States.WatchSelf;
    }

    protected override void UISpaceCharacterDisableCertifier(WindowBase OpenedWindow)
    {
        if (OpenedWindow.OwnerVGO is { } owner && owner == currentVGO)
            AlaramFinished();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Items.Factory = new AlarmPlacementItemFactory();
    }

    public sealed class AlarmPlacementItemFactory : CellFactory<AlarmPlacement3DItem>
    {
        public override AlarmPlacement3DItem Instantiate(object? userData)
        {
            var item = base.Instantiate(userData);
            BeforeGetFromPool(item, userData);
            return item;
        }

        public override void BeforeGetFromPool(AlarmPlacement3DItem item, object? userData) =>
            item.Node.Get<Canvas>()!.Camera = CameraExtensions.WorldCamera;
    }
}
