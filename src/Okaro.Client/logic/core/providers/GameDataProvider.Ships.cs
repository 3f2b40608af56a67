/*
 * Answers for the one ship that ShipManager holds, reached through Harbour. Crates are found by
 * order ID, and the ship by comparing its ID in FindShip. After a crate is filled, mark it first
 * and count the open ones next, because the count decides whether the ship is completed.
 */
namespace Okaro.Logic.CoreLogic;

// The ship, as last read from the server.
public sealed partial class GameDataProvider
{
    private static ShipManager Harbour => ShipManager.Instance;

    public bool Is_Ship_Item_Open(int id) =>
        Harbour.FindOrderByID(id) is { } order && !Harbour.IsFilled(order) && !Harbour.IsTimeOver();

    public CostInfo Get_Ship_Item_Cost(int id) => Harbour.FindOrderByID(id)?.Cost ?? new();

    public CostInfo Get_Ship_Item_Skip_Cost(int id) => Harbour.FindOrderByID(id)?.SkipCost ?? new();

    public RewardInfo Get_Ship_Item_Reward(int id) => Harbour.FindOrderByID(id)?.Reward ?? new();

    // Noted at once, so that a second crate filled before this one's answer is seen to be the last.
    public void Mark_Ship_Item_As_Completed(int id) => Harbour.NoteFilled(id);

    /// <summary>
    /// An order that is found implies a loaded ship, which is why ShipData is taken as not null. 0
    /// means no such order.
    /// </summary>
    public int Get_Ship_ID(int id) => Harbour.FindOrderByID(id) is null ? 0 : Harbour.ShipData!.ID.GetValue();

    public int Get_Remain_Ship_Item_Count(int shipId)
    {
        var open = Harbour.CountOpenOrders();
        // Counting is not a plain read: each call that finds no open order also reports the ship
        // as completed.
        if (open == 0)
            Harbour.ShipCompleted();
        return open;
    }

    public RewardInfo Get_Ship_Reward(int shipId) => FindShip(shipId)?.Reward ?? new();

    public bool Mark_Ship_As_Rejected(int shipId, int refreshTime)
    {
        Harbour.MarkShipAsRejected();
        return true;
    }

    /// <summary>
    /// 0 while the ship's time still runs; the wait is counted only once that time is over.
    /// </summary>
    public int Get_Ship_Remain_Refresh_Time(int shipId) =>
        Harbour.IsTimeOver() ? SecondsUntil(FindShip(shipId)?.RefreshTime) : 0;

    public string Get_Ship_Data(string uuid) => "";

    private static LogicProxy.GetShipDataResult? FindShip(int shipId) =>
        Harbour.ShipData is { } ship && ship.ID.GetValue() == shipId ? ship : null;
}
