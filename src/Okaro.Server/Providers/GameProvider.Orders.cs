using Okaro.Server.Orders;

namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    private OrderBoard Board => Player.Records.Open<OrderBoard>("orders");
    private LegacyBoard LegacyBoard => Player.Records.Open<LegacyBoard>("orders-legacy");

    // Orders are dealt only when the board is read, so a request always finds the order that its client was shown.
    public string Get_Orderboard_Data(string uuid)
    {
        Board.Refill(new OrderDealer(Content, Player, Random), Time);
        return Board.ToJson(Catalogue);
    }

    public OrderboardOrderType? Get_Orderboard_Order_Type(int id) => Board.Find(id)?.Type;

    public bool Is_Order_Completed(int id) => Get_Orderboard_Order_Type(id) == OrderboardOrderType.Completed;

    public CostInfo Get_Orderboard_Order_Cost(int id) =>
        Board.Find(id) is { } order ? CostInfo.OfItem(order.Item, order.Count) : new CostInfo();

    public RewardInfo Get_Orderboard_Order_Reward(int id) =>
        RewardInfo.Parse(Board.Find(id)?.RewardText ?? "{}") ?? new RewardInfo();

    // A closed order has no row here, which refuses cancelling it and so restarting its wait.
    public int Get_Orderboard_Order_Row_Index(int id) => Board.Find(id) is { } order && order.IsOpen() ? order.Row : -1;

    public void Mark_Orderboard_Order_As_Completed(int id, double refreshTime) =>
        Board.Find(id)?.Close(OrderboardOrderType.Completed, Time.Now + refreshTime);

    public void Mark_Orderboard_Order_As_Canceled(int id, double refreshTime) =>
        Board.Find(id)?.Close(OrderboardOrderType.Canceled, Time.Now + refreshTime);

    public int Get_Orderboard_Order_Remain_Refresh_Time(int id) =>
        Board.Find(id) is { } order ? Time.SecondsUntil(order.RefreshTime) : 0;

    public void Skip_Orderboard_Order_Refresh_Time(int id) => Board.Orders.RemoveAll(order => order.Id == id);

    public string Get_OrderBoard_State(string uuid) => LegacyBoard.Text;

    public long Get_OrderBoard_State_Version(string uuid) => LegacyBoard.Version;

    // Nothing reads it any more, so it is kept within the bound of the settings.
    public void Set_OrderBoard_Config(string uuid, string data, long version)
    {
        if (data.Length <= MaxSettingsLength)
            (LegacyBoard.Text, LegacyBoard.Version) = (WireJson.Normalize(data) ?? "", version);
    }
}
