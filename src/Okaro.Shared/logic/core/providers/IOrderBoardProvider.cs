namespace Okaro.Logic.CoreLogic;

/// <summary>The acting player's order board. "id" names an order. The device's marking operations do nothing.</summary>
public interface IOrderBoardProvider
{
    /// <summary>JSON of the board. Empty on the device.</summary>
    string Get_Orderboard_Data(string uuid);

    /// <summary>The order's present type; null when there is no such order.</summary>
    OrderboardOrderType? Get_Orderboard_Order_Type(int id);

    /// <summary>The order has been completed. False on the device.</summary>
    bool Is_Order_Completed(int id);

    /// <summary>The goods asked; empty for an unknown order.</summary>
    CostInfo Get_Orderboard_Order_Cost(int id);

    /// <summary>The reward; empty for an unknown order.</summary>
    RewardInfo Get_Orderboard_Order_Reward(int id);

    /// <summary>The order's row, from 0; -1 for an unknown order.</summary>
    int Get_Orderboard_Order_Row_Index(int id);

    /// <summary>Completes the order; another replaces it after that many seconds.</summary>
    void Mark_Orderboard_Order_As_Completed(int id, double refreshTime);

    /// <summary>Cancels the order; another replaces it after that many seconds.</summary>
    void Mark_Orderboard_Order_As_Canceled(int id, double refreshTime);

    /// <summary>Whole seconds until the order is replaced; 0 for an unknown order.</summary>
    int Get_Orderboard_Order_Remain_Refresh_Time(int id);

    /// <summary>Lets the order be replaced now.</summary>
    void Skip_Orderboard_Order_Refresh_Time(int id);

    /// <summary>The stored board text of older clients; empty when there is none.</summary>
    string Get_OrderBoard_State(string uuid);

    /// <summary>The version stored with that text.</summary>
    long Get_OrderBoard_State_Version(string uuid);

    /// <summary>Stores a board text for older clients.</summary>
    void Set_OrderBoard_Config(string uuid, string data, long version);
}
