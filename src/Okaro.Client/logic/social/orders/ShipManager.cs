/*
 * Keeps one ship at a time in step with the server. GetShipData asks for it; OnShip stores the
 * answer, sets the time of the next fetch and broadcasts the change, and OnFrame asks again when
 * that time comes. Crate requests end in OnFilling, and requests that dismiss the ship or skip its
 * wait end in OnLeaving, both on the device's verdict before a new fetch shows the server's view.
 * ShipData, CompletedOrders and nextFetch belong together: an answer that holds a ship renews all
 * three.
 */
using OrderInfo = Okaro.Logic.CoreLogic.LogicProxy.GetShipDataResult.OrderInfo;

namespace Okaro.Logic.OrderBoardSystem;

/// <summary>Holds the player's ship, and sends what the player does with it and its crates.</summary>
public sealed class ShipManager : WorldMonoBehaviorSingleton<ShipManager>
{
    private const uint FirstShipLevel = 8;
    private const float NextShipDelay = 3;

    /// <summary>How long to wait before asking again when the server has not moved on yet.</summary>
    private const double RetryGap = 10;

    /// <summary>The last ship that was announced as new.</summary>
    private int shipID = -1;

    /// <summary>
    /// A count and not a flag, because fetches can overlap: with two on their way, the first answer
    /// leaves 1 and IsFetching stays true.
    /// </summary>
    private int fetchesInFlight;

    /// <summary>The server time at which the ship leaves or the next one comes, when it is fetched again.</summary>
    private double nextFetch = double.PositiveInfinity;

    /// <summary>Null while there is no ship.</summary>
    public LogicProxy.GetShipDataResult? ShipData { get; private set; }

    /// <summary>The crates filled since the last refresh.</summary>
    public List<int> CompletedOrders { get; } = [];

    /// <summary>A refresh is on its way, whose answer may replace a ship that is out of date.</summary>
    public bool IsFetching => fetchesInFlight > 0;

    public void GetShipData()
    {
        fetchesInFlight++;
        LogicProxy
            .Get_Ship_Data(CurrentPlayer.UUID)
            .OnFinalized(ship =>
            {
                // Lowered before OnShip broadcasts, so that listeners do not see this finished
                // fetch as still running.
                fetchesInFlight--;
                OnShip(ship);
            })
            .OnTimeout(_ => fetchesInFlight--);
    }

    public void CompleteShipItem(int orderID, Action? onApprove, Action? onReject) =>
        LogicProxy
            .Complete_Ship_Item(CurrentPlayer.UUID, orderID)
            .OnClientRespond(result =>
            {
                OnFilling(result, orderID, onApprove, onReject);
                GetShipData();
            });

    public void SkipShipItem(int orderID, Action? onApprove, Action? onReject) =>
        LogicProxy
            .Skip_Ship_Item(CurrentPlayer.UUID, orderID)
            .OnClientRespond(result => OnFilling(result, orderID, onApprove, onReject))
            .OnFinalized(_ => GetShipData());

    /// <summary>
    /// The parameter hides the field of the same name: the caller's ID is sent, and the last
    /// announced ID stays as it is.
    /// </summary>
    public void RejectShip(int shipID, Action? onApprove, Action? onReject) =>
        LogicProxy
            .Reject_Ship(CurrentPlayer.UUID, shipID)
            .OnClientRespond(result => OnLeaving(result, onApprove, onReject))
            .OnFinalized(_ => GetShipData());

    /// <summary>
    /// After an approval ShipData is null, so OnFrame stays idle during the delay and the delayed
    /// call brings the next ship.
    /// </summary>
    public void SkipShipRefreshTime(int shipID, Action? onApprove, Action? onReject) =>
        LogicProxy
            .Skip_Ship_Refresh_Time(CurrentPlayer.UUID, shipID)
            .OnClientRespond(result => OnLeaving(result, onApprove, onReject))
            .OnFinalized(_ => DelayedCall(GetShipData, NextShipDelay));

    /// <summary>
    /// False without a ship or without an order list, but true for an empty list, since nothing in
    /// it is open.
    /// </summary>
    public bool IsCompleted() => ShipData?.Orders is not null && CountOpenOrders() == 0;

    /// <summary>
    /// No ship counts as time over, and so does the exact moment of FinishTime.
    /// </summary>
    public bool IsTimeOver() => ShipData is null || ShipData.FinishTime <= ServerInfo.Instance.CurrentTime;

    /// <summary>
    /// Joins the server's view with crates filled here since, which the held orders do not show
    /// yet.
    /// </summary>
    public bool IsFilled(OrderInfo order) => order.IsCompleted || CompletedOrders.Contains(order.ID);

    public void NoteFilled(int orderID)
    {
        if (!CompletedOrders.Contains(orderID))
            CompletedOrders.Add(orderID);
    }

    /// <summary>
    /// With three orders, one marked completed by the server and another listed in CompletedOrders,
    /// this gives 1. Without a ship it gives 0, which is why IsCompleted checks for orders first.
    /// </summary>
    public int CountOpenOrders()
    {
        var open = 0;
        foreach (var order in ShipData?.Orders ?? [])
            open += IsFilled(order) ? 0 : 1;
        return open;
    }

    public OrderInfo? FindOrderByID(int orderID) =>
        ShipData?.Orders?.FirstOrDefault(order => order.ID.GetValue() == orderID);

    /// <summary>
    /// Looks the order up in the held ship, so it must run before that ship is cleared; an unknown
    /// ID announces nothing.
    /// </summary>
    public void BroadcastFinishOrderEvents(int orderID)
    {
        if (FindOrderByID(orderID) is not { } order)
            return;

        SoldGoods.Announce(order.Cost, Events.TIME_BASED_ORDER_ITEM_SOLD);
        EventManager.BroadcastAll(Events.TIME_BASED_ORDER_ANY_ITEM_SOLD);
    }

    /// <summary>
    /// Only broadcasts: the held ship stays until SetShipAsNull or a new answer.
    /// </summary>
    public void MarkShipAsRejected() => EventManager.BroadcastAll(Events.TIME_BASED_ORDER_FINISHED);

    public void ShipCompleted() => EventManager.BroadcastAll(Events.SHIP_FINISHED);

    public void SetShipAsNull() => ShipData = null;

    /// <summary>
    /// Tests for the exact level, so later level-ups do not fetch again.
    /// </summary>
    public void OnLevelUp(uint level)
    {
        if (level == FirstShipLevel)
            GetShipData();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        EventManager.AddListener(GameEvents.GAME_STARTED, GetShipData);
        EventManager.AddListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        EventManager.RemoveListener(GameEvents.GAME_STARTED, GetShipData);
        EventManager.RemoveListener<uint>(UserEvents.LEVEL_UP, OnLevelUp);
    }

    // Nothing else tells the game that a ship has left or that the next one has come.
    protected override void OnFrame()
    {
        // Without a ship there is no polling, and the next fetch must come from an event or a
        // request. The IsFetching test prevents a new request on every frame while an answer is
        // awaited.
        if (ShipData is not null && !IsFetching && ServerInfo.Instance.CurrentTime >= nextFetch)
            GetShipData();
    }

    private void OnShip(LogicProxy.GetShipDataResult ship)
    {
        if (!ship.IsAvailable)
        {
            EventManager.BroadcastAll(Events.TIME_BASED_ORDER_DATA_UNAVAILABLE);
            SetShipAsNull();
            return;
        }

        ShipData = ship;
        nextFetch = NextChangeOf(ship);
        // From here IsFilled relies on the new orders' own IsCompleted. Clearing comes before the
        // broadcast, so listeners do not mix old crate IDs with the new ship.
        CompletedOrders.Clear();
        EventManager.BroadcastAll(Events.TIME_BASED_ORDER_DATA_REFRESHED);
        // A refresh of the same ship ends here, so its items are not announced as new again.
        if (ship.ID.GetValue() == shipID)
            return;

        shipID = ship.ID;
        EventManager.BroadcastAll(Events.TIME_BASED_ORDER_GENERATE_ITEMS);
    }

    private static double NextChangeOf(LogicProxy.GetShipDataResult ship)
    {
        var now = ServerInfo.Instance.CurrentTime;
        // With FinishTime 1300 and RefreshTime 1500, the result is 1300 at time 1000, 1500 at time
        // 1300, and 1610 at time 1600, when both have passed.
        return ship.FinishTime > now ? ship.FinishTime
            : ship.RefreshTime > now ? ship.RefreshTime
            : now + RetryGap;
    }

    private void OnFilling(LogicProxy.UserOperationResult result, int orderID, Action? onApprove, Action? onReject)
    {
        if (result.IsApproved)
        {
            // Noted before the broadcasts and callbacks, so that any of them that asks IsFilled
            // already gets true.
            NoteFilled(orderID);
            BroadcastFinishOrderEvents(orderID);
        }
        result.Report(onApprove, onReject);
    }

    private void OnLeaving(LogicProxy.UserOperationResult result, Action? onApprove, Action? onReject)
    {
        // The callbacks run while ShipData still holds the leaving ship; a refusal keeps it.
        result.Report(onApprove, onReject);
        if (result.IsApproved)
            SetShipAsNull();
    }
}
