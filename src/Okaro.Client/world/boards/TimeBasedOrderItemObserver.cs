namespace Okaro.Logic.GamePlay;

/// <summary>Stands a crate on the ship for each of its slots, full when it is filled or the barn can fill it.</summary>
public sealed class TimeBasedOrderItemObserver : OrderMarkers
{
    protected override string[] RefreshCodes { get; } =
    [
        OrderBoardEvents.TIME_BASED_ORDER_DATA_REFRESHED,
        OrderBoardEvents.TIME_BASED_ORDER_DATA_UNAVAILABLE,
        GameEvents.GAME_STARTED,
    ];

    protected override void MarkOrders()
    {
        var ships = ShipManager.Instance;
        if (ships.ShipData?.Orders is not { } orders || ships.IsTimeOver())
            return;
        foreach (var (slot, order) in orders.Index())
        {
            if (order.Cost.Items is [var line, ..])
                Mark(slot, IsInBarn(line) || ships.IsFilled(order));
        }
    }
}
