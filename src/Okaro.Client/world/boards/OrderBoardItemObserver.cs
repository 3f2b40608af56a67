/*
 * Chooses a marker for the orders on the board; the base class clears the old markers and calls
 * MarkOrders again on each refresh code and each change of the inventory.
 */
namespace Okaro.Logic.GamePlay;

/// <summary>Pins a note to the order board for each open order, ticked when the barn can fill it.</summary>
public sealed class OrderBoardItemObserver : OrderMarkers
{
    private const int SIDE = 3;

    protected override string[] RefreshCodes { get; } =
    [
        OrderBoardEvents.SIMPLE_ORDER_DATA_REFRESHED,
        OrderBoardEvents.SIMPLE_ORDER_DATA_REFRESHED_INTERNAL,
        GameEvents.GAME_STARTED,
    ];

    protected override void MarkOrders()
    {
        var board = OrdersBoardManager.Instance;
        foreach (var order in board.Orders ?? [])
        {
            if (board.IgnoreList.Contains(order.ID.GetValue()))
                continue;
            // Slots count row by row: row 1, column 2 is slot 5. A row of 3 or more gives slot 0.
            var slot = order.RowIndex < SIDE ? order.RowIndex * SIDE + order.ColumnIndex : 0;
            // An ad counts as covered without a look at the barn.
            if (order.Type == LogicProxy.GetOrderboardDataResult.OrderInfo.Types.Ad)
                Mark(slot, isCovered: true);
            else if (
                order is
                { Type: LogicProxy.GetOrderboardDataResult.OrderInfo.Types.Available, Cost.Items: [var line, ..] }
            )
                Mark(slot, IsInBarn(line));
        }
    }
}
