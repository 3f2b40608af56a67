namespace Okaro.UI.Windows;

using ReadyToCollectItem = VBehaviorProductionBuilding.ReadyToCollectItem;

/// <summary>Stays over one building, and shows its finished products in an arc. A tap on any collects them all.</summary>
public abstract class ProductCollectThreeD : WindowBase
{
    private const float GAP_TIME = 10;
    private const int HALF_TURN = 180;

    private readonly List<CollectibleItem> collectibleItems = [];
    private Node collectibleContentPanel = null!;
    private float timeHolder;

    /// <summary>Of the arc, in world units.</summary>
    public float Radius { get; set; } = 3;

    private static bool IsAtHome => GameController.CurrentState == GameControllerBase.States.WatchSelf;

    public override void Show(params object?[] arguments)
    {
        if (OwnerVGO is { IsLogicOnly: true })
        {
            Close();
            return;
        }
        base.Show(arguments);
        collectibleContentPanel.SetActive(OwnerVGO?.State == GameControllerBase.States.WatchSelf || IsAtHome);
        RefreshData();
    }

    /// <summary>Fills the arc from the owner.</summary>
    protected abstract void RefreshData();

    protected virtual void OnCollectibleItemClick(CollectibleItem item)
    {
        if (Produce.BuildingOf(OwnerVGO) is { } building)
            Produce.CollectFrom(building);
        else
            ProductionLog.CollectFailed(OwnerVGO!);
    }

    /// <summary>The owner's behaviour; null before the window has an owner, and after that is gone.</summary>
    protected T? OwnerBehavior<T>()
        where T : VBehaviorBase => OwnerVGO.IsAlive ? OwnerVGO!.GetVBehavior<T>() : null;

    protected void ShowCollectibleItems(ReadyToCollectItem?[] readyToCollectItems)
    {
        collectibleItems.Resize(readyToCollectItems.Count(ready => ready is not null), collectibleContentPanel);
        var step = HALF_TURN / (collectibleItems.Count + 1);
        var shown = 0;
        foreach (var (index, ready) in readyToCollectItems.Index())
        {
            if (ready is null)
                continue;
            var icon = collectibleItems[shown++];
            icon.SetData(index, ready.Item, () => OnCollectibleItemClick(icon));
            var (sin, cos) = MathF.SinCos((HALF_TURN - step * shown) * Maths.DegToRad);
            icon.Node.Position =
                Node.Position + CameraController.Camera.Node.Rotation * new Vector3(cos, sin, 0) * Radius;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CollectibleItem.Pool.Factory = new CollectibleItemFactory();
        collectibleContentPanel = Child("CollectiblePanel");
        EventManager.AddListener(StartupEvents.GAME_STARTING_COMPLETED, RefreshData);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        RefreshData();
        EventManager.AddListener<VGO>(VGOEvents.VGO_REMOVED, OnVGORemoved);
        EventManager.AddListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, OnProductStateChange);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<VGO>(VGOEvents.VGO_REMOVED, OnVGORemoved);
        EventManager.RemoveListener<VGO, int, VGO>(VGOEvents.VBEHAVIOR_PRODUCT_STATE_CHANGED, OnProductStateChange);
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(StartupEvents.GAME_STARTING_COMPLETED, RefreshData);
    }

    protected override void OnGameControllerStateChange(GameControllerBase.States state)
    {
        base.OnGameControllerStateChange(state);
        collectibleContentPanel.SetActive(
            state == GameControllerBase.States.WatchSelf && OwnerVGO is { IsRunning: true }
        );
        if (collectibleContentPanel.ActiveSelf)
            RefreshData();
    }

    protected override void OnLateFrame()
    {
        if (!IsAtHome && !WindowsManager.Instance.GameStarted)
            return;

        base.OnLateFrame();
        if (collectibleItems.Count > 0 && OwnerVGO.IsAlive)
            FollowOwner();
        if (Time.Now <= timeHolder)
            return;
        timeHolder = Time.Now + GAP_TIME;
        DelayedCall(RefreshData, 0);
    }

    // From its owner's header, and then as far as it takes to keep the arc out from under the HUD, within its owner.
    private void FollowOwner()
    {
        Node.Position = UIHelper.Instance.GetVGOHeaderPosition(
            OwnerVGO!,
            UIHelper.HeaderPositionType.ProductCollection
        );
        var arc = Canvas.ScreenRectOf(collectibleItems[0].Node);
        foreach (var item in collectibleItems)
        {
            var rect = Canvas.ScreenRectOf(item.Node);
            arc = Rect.Between(Vector2.Min(arc.Min, rect.Min), Vector2.Max(arc.Max, rect.Max));
        }
        HudFrame.KeepInView(Node, arc, OwnerVGO!);
    }

    // Objects are pooled: whatever this one becomes next opens a window of its own.
    private void OnVGORemoved(VGO removed)
    {
        if (removed != OwnerVGO)
            return;
        OwnerVGO = null;
        collectibleItems.Resize(0);
        Close();
    }

    private void OnProductStateChange(VGO owner, int index, VGO product)
    {
        if (owner == OwnerVGO)
            RefreshData();
    }

    public sealed class CollectibleItemFactory : CellFactory<CollectibleItem>;
}
