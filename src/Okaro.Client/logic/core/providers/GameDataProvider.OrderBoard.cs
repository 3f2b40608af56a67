namespace Okaro.Logic.CoreLogic;

// The order board, as the server last dealt it.
public sealed partial class GameDataProvider
{
    public OrderboardOrderType? Get_Orderboard_Order_Type(int id) => (OrderboardOrderType?)BoardOrder(id)?.Type;

    public CostInfo Get_Orderboard_Order_Cost(int id) => BoardOrder(id)?.Cost ?? new();

    public RewardInfo Get_Orderboard_Order_Reward(int id) => BoardOrder(id)?.Reward ?? new();

    public int Get_Orderboard_Order_Row_Index(int id) => (int?)BoardOrder(id)?.RowIndex ?? NotFound;

    public int Get_Orderboard_Order_Remain_Refresh_Time(int id) => SecondsUntil(BoardOrder(id)?.RefreshTime);

    // The board changes only with the server's next answer.
    public string Get_Orderboard_Data(string uuid) => "";

    public bool Is_Order_Completed(int id) => false;

    public void Mark_Orderboard_Order_As_Completed(int id, double refreshTime) =>
        OrdersBoardManager.Instance.MarkAsClosed(id);

    public void Mark_Orderboard_Order_As_Canceled(int id, double refreshTime) =>
        OrdersBoardManager.Instance.MarkAsClosed(id);

    public void Skip_Orderboard_Order_Refresh_Time(int id) => OrdersBoardManager.Instance.MarkAsClosed(id);

    // The server would refuse a second go at an order, so the device must not book one.
    private static LogicProxy.GetOrderboardDataResult.OrderInfo? BoardOrder(int id) =>
        OrdersBoardManager.Instance.IsClosed(id) ? null : OrdersBoardManager.Instance.FindOrderByID(id);
}
