namespace Okaro.UI.Windows;

/// <summary>
/// Puts a bought, a stored or a lifted building on the map. The game controller drags it; this decides what the
/// buttons above it do.
/// </summary>
public sealed partial class BuildingPlacementWindow : WindowBase
{
    private const float BUTTONS_DELAY = 0.1f;
    private const string LANDING_PARTICLE = "Particles/PlaceOnGroundParticle";

    /// <summary>The layers whose objects may be put away.</summary>
    public VLayerMask decorativeLayers;

    private VGO currentVGO = null!;
    private BuildingPlacement3DItem? placementItem;
    private bool onlyMove;
    private bool awaitingAnswer;
    private Vector3 viewBefore;

    public StringID NoFreePositionNotification { get; set; }

    public StringID PricePendingNotification { get; set; }

    /// <summary>Says that the map holds no place for the building, with a "%%" for its name.</summary>
    public StringID NoRoomNotification { get; set; }

    /// <summary>Says what makes more room.</summary>
    public StringID MakeRoomNotification { get; set; }

    private static GameController Controller => GameController.Instance;

    private static ObjectPool<BuildingPlacement3DItem> ItemPool => ObjectPool<BuildingPlacement3DItem>.Instance;

    private (int X, int Y, int Yaw) Spot =>
        ((int)currentVGO.Position.X, (int)currentVGO.Position.Y, (int)currentVGO.Yaw);

    /// <summary>Takes true to move the selected building, or false, a building type and its price.</summary>
    public override void Show(params object?[] arguments)
    {
        base.Show(arguments);
        CloseControl = CloseControls.ByCode;
        (onlyMove, awaitingAnswer) = ((bool)arguments[0]!, false);
        viewBefore = CameraController.Instance.TargetPosition;
        if (!onlyMove)
            BeginPurchase((VGOIdentifier)arguments[1]!);
        if (Controller.Selected is not { } building)
        {
            Close();
            return;
        }
        currentVGO = building;
        if (onlyMove)
            BeginMove();
        AttachButtons();
    }

    public override void Close()
    {
        if (placementItem is { IsAlive: true } item)
        {
            // Left under the building, it would be destroyed with it.
            item.Node.SetParent(Node, keepWorld: false);
            ItemPool.SendToPool(item);
        }
        placementItem = null;
        base.Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ItemPool.Factory = new BuildingPlacementItemFactory();
    }

    private void AttachButtons()
    {
        placementItem = ItemPool.GetFromPool();
        placementItem.Node.SetParent(currentVGO.Node, keepWorld: false);
        placementItem.Node.SetActive(false);
        placementItem.Node.SetAsLastSibling();
        DelayedCall(ShowButtons, BUTTONS_DELAY);
    }

    private void ShowButtons()
    {
        if (placementItem is not { IsAlive: true } item)
            return;
        if (onlyMove)
            item.SetActions(
                UnlessWaiting(OnCancelMovementButtonClick),
                UnlessWaiting(OnConfirmMovementButtonClick),
                decorativeLayers.Contains(currentVGO.Layer) ? UnlessWaiting(OnRemoveItemClick) : null
            );
        else
            item.SetActions(
                UnlessWaiting(OnCancelPurchaseButtonClick),
                UnlessWaiting(OnConfirmPurchaseButtonClick),
                null
            );
        item.SetButtonsPosition(currentVGO);
        item.Node.SetActive(true);
    }

    // The rule works on the selected building a frame or two later; a second click meanwhile would pay twice, or destroy it.
    private Action UnlessWaiting(Action onClick) =>
        () =>
        {
            if (!awaitingAnswer)
                onClick();
        };

    private void WhenApproved(LogicProxy.UserOperationResult request, Action onApprove)
    {
        awaitingAnswer = true;
        request.OnClientRespond(result =>
        {
            awaitingAnswer = false;
            if (result.Status == UserOperationStatus.Approved)
                onApprove();
        });
    }

    private bool IsSpotFreeElseWarn()
    {
        var isFree = Grid.Instance.IsAreaFree(currentVGO.Position, currentVGO.Bounds);
        if (isFree)
            return true;
        if (Controller.Room is { IsNone: true })
            WarnOfNoRoom();
        else
            UINotifications.Instance.AddTextNotification(NoFreePositionNotification.Text);
        return false;
    }

    /// <summary>A cancel leaves the farm as it was seen before the building came into the hand.</summary>
    private void ReturnTheView() => CameraController.Instance.GlideTo(viewBefore);

    private void WarnOfNoRoom() =>
        UINotifications.Instance.AddTextNotification(
            $"{NoRoomNotification.With(Controller.Selected?.ShownName)}\n{MakeRoomNotification.Text}"
        );

    private void FinishPlacement()
    {
        // Under a building that has left the map, the dust would neither show nor end.
        var dust = currentVGO.Node.ActiveSelf
            ? ParticleManager.Instance.Load(LANDING_PARTICLE, currentVGO.Node)
            : ParticleManager.Instance.Load(LANDING_PARTICLE, currentVGO.Node.Position);
        dust?.Play(autoDestroy: true);
        Close();
    }

    public sealed class BuildingPlacementItemFactory : CellFactory<BuildingPlacement3DItem>;
}
