using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace Okaro.UI.Windows;

/// <summary>
/// Raises an alarm over the order board when the barn comes to hold enough for an order. The alarm waits until the board
/// is opened: a visit or the edit mode hides it, and the way back to the own farm brings it back.
/// </summary>
public sealed class OrderboardAlarmController : WorldMonoBehavior
{
    private const uint FIRST_LEVEL = 4;
    private const string BOARD_OPENED = WindowBase.OPENED_CODE_PREFIX + nameof(OrderBoardWindow);

    private static readonly string[] BoardChanges =
    [
        OrderBoardEvents.SIMPLE_ORDER_DATA_REFRESHED,
        OrderBoardEvents.SIMPLE_ORDER_DATA_REFRESHED_INTERNAL,
        GameEvents.GAME_STARTED,
    ];
    private static readonly string[] StockChanges =
    [
        VGOEvents.VBEHAVIOR_VGO_ADDED_TO_INVENTORY,
        VGOEvents.VBEHAVIOR_VGO_REMOVED_FROM_INVENTORY,
    ];

    /// <summary>The orders that were fillable at the last look: each raises the alarm once.</summary>
    private readonly HashSet<int> ordersList = [];
    private bool isRaised;
    private Node alarmIcon = null!;
    private Renderer? alarmPicture;
    private Vector3 alarmRest;

    public void UpdateData()
    {
        if (CurrentPlayer.Level < FIRST_LEVEL || OrdersBoardManager.Instance.Orders is not { } orders)
            return;

        foreach (var order in orders.Where(order => order.Type == OrderInfo.Types.Available))
        {
            var wanted = OrderBoardItem.WantedBy(order);
            if ((Barn.StockOf(wanted.VGOID) ?? 0) < wanted.Count)
                ordersList.Remove(order.ID);
            else if (ordersList.Add(order.ID))
                isRaised = true;
        }
        ShowIfRaised(GameController.CurrentState);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        alarmIcon = Node.Child("Alarm");
        alarmPicture = alarmIcon.GetInChildren<Renderer>(includeInactive: true);
        alarmRest = alarmIcon.LocalPosition;
    }

    // The alarm is drawn in the world, behind the HUD: under a counter it would read as a badge on it.
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (
            !alarmIcon.ActiveSelf
            || alarmPicture is null
            || Node.GetInParent<VGO>() is not { } board
            || CameraExtensions.WorldCamera is not { } camera
        )
            return;
        alarmIcon.LocalPosition = alarmRest;
        if (HudFrame.Outline(camera, alarmPicture.Bounds) is { } onScreen)
            HudFrame.KeepInView(alarmIcon, onScreen, board);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener<GameControllerBase.States>(WindowEvents.GAME_CONTROLLER_STATE_CHANGED, OnModeChanged);
        EventManager.AddListener(BOARD_OPENED, HideAlarm);
        foreach (var code in BoardChanges)
            EventManager.AddListener(code, UpdateData);
        foreach (var code in StockChanges)
            EventManager.AddListener<VGOIdentifier, uint>(code, OnStockChanged);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener<GameControllerBase.States>(
            WindowEvents.GAME_CONTROLLER_STATE_CHANGED,
            OnModeChanged
        );
        EventManager.RemoveListener(BOARD_OPENED, HideAlarm);
        foreach (var code in BoardChanges)
            EventManager.RemoveListener(code, UpdateData);
        foreach (var code in StockChanges)
            EventManager.RemoveListener<VGOIdentifier, uint>(code, OnStockChanged);
    }

    private void OnStockChanged(VGOIdentifier item, uint count) => UpdateData();

    private void OnModeChanged(GameControllerBase.States mode) => ShowIfRaised(mode);

    private void ShowIfRaised(GameControllerBase.States mode) =>
        alarmIcon.SetActive(isRaised && mode == GameControllerBase.States.WatchSelf);

    private void HideAlarm()
    {
        isRaised = false;
        alarmIcon.SetActive(false);
    }
}
