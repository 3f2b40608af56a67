using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetOrderboardDataResult.OrderInfo;

namespace Okaro.Logic.OrderBoardSystem;

/// <summary>Holds the order board as the server last dealt it, and sends what the player does with its orders.</summary>
public sealed class OrdersBoardManager : WorldMonoBehaviorSingleton<OrdersBoardManager>
{
    private const string BoardWindowOpened = WindowBase.OPENED_CODE_PREFIX + "OrderBoardWindow";

    /// <summary>Deliveries that the server has confirmed, but that the held board does not show yet.</summary>
    private readonly HashSet<int> delivered = [];

    /// <summary>Orders that a rule has closed on the device since the board was dealt.</summary>
    private readonly HashSet<int> closed = [];
    private int actionCount;
    private float nextRequestTime;
    private bool isReady;

    /// <summary>Null until the first answer.</summary>
    public OrderInfo[]? Orders { get; private set; }

    /// <summary>The orders acted on since the last refresh, which are not to be shown.</summary>
    public List<int> IgnoreList { get; } = [];

    /// <summary>Seconds between refreshes, once the board's window has been shown.</summary>
    public float RequestGapTime { get; set; } = 30;

    public void GetOrderBoardData()
    {
        nextRequestTime = Time.Now + RequestGapTime;
        var actionsBefore = actionCount;
        LogicProxy
            .Get_Orderboard_Data(CurrentPlayer.UUID)
            .OnFinalized(board =>
            {
                // A board that was dealt before the player's last action would offer that order once more.
                if (actionCount == actionsBefore)
                    OnBoard(board);
                else
                    GetOrderBoardData();
            });
    }

    public void CancelOrder(int orderID, Action? onApprove, Action? onReject) =>
        Follow(LogicProxy.Cancel_Orderboard_Order(CurrentPlayer.UUID, orderID), orderID, onApprove, onReject)
            .OnFinalized(_ => GetOrderBoardData());

    public void SkipCanceledOrderTime(int orderID, Action? onApprove, Action? onReject) =>
        Follow(LogicProxy.Skip_Canceled_Orderboard_Order(CurrentPlayer.UUID, orderID), orderID, onApprove, onReject)
            .OnFinalized(_ => GetOrderBoardData());

    /// <summary>Delivers an order. An advert order whose advert failed is closed without its reward.</summary>
    public void FinishOrder(int orderID, bool hasReward, Action? onApprove, Action? onReject, bool needRefresh)
    {
        var request = LogicProxy.Complete_Orderboard_Order(CurrentPlayer.UUID, orderID, hasReward);
        Follow(request, orderID, OnDelivered, onReject).OnFinalized(OnVerdict);

        void OnDelivered()
        {
            onApprove?.Invoke();
            BroadcastFinishOrderEvents(orderID);
        }

        void OnVerdict(LogicProxy.UserOperationResult result)
        {
            if (result.IsApproved)
                delivered.Add(orderID);
            if (needRefresh)
                GetOrderBoardData();
            CheckOrderboardForAchievement();
        }
    }

    public OrderInfo? FindOrderByID(int orderID) => Orders?.FirstOrDefault(order => order.ID.GetValue() == orderID);

    public void BroadcastFinishOrderEvents(int orderID)
    {
        if (FindOrderByID(orderID) is { Type: not OrderInfo.Types.Ad } order)
            SoldGoods.Announce(order.Cost, Events.SIMPLE_ORDER_ITEM_SOLD);
    }

    public void CheckOrderboardForAchievement()
    {
        if (Orders?.All(order => order.Type == OrderInfo.Types.Completed || delivered.Contains(order.ID)) == true)
            EventManager.BroadcastAll(Events.ALL_SIMPLE_ORDERS_COMPLETED);
    }

    internal void MarkAsClosed(int orderID) => closed.Add(orderID);

    internal bool IsClosed(int orderID) => closed.Contains(orderID);

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, GetOrderBoardData);
        EventManager.AddListener(BoardWindowOpened, OnBoardWindowOpened);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GetOrderBoardData);
        EventManager.RemoveListener(BoardWindowOpened, OnBoardWindowOpened);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (isReady && nextRequestTime < Time.Now)
            GetOrderBoardData();
    }

    private void OnBoardWindowOpened() => isReady = true;

    private void OnBoard(LogicProxy.GetOrderboardDataResult board)
    {
        if (!board.IsAvailable)
            return;

        Orders = board.Orders;
        IgnoreList.Clear();
        delivered.Clear();
        closed.Clear();
        EventManager.BroadcastAll(Events.SIMPLE_ORDER_DATA_REFRESHED);
    }

    /// <summary>Hides the order, and reports the device's verdict on the request.</summary>
    private LogicProxy.UserOperationResult Follow(
        LogicProxy.UserOperationResult request,
        int orderID,
        Action? onApprove,
        Action? onReject
    )
    {
        actionCount++;
        IgnoreList.Add(orderID);
        return request.OnClientRespond(result =>
        {
            result.Report(onApprove, onReject);
            EventManager.BroadcastAll(Events.SIMPLE_ORDER_DATA_REFRESHED_INTERNAL);
        });
    }
}
