namespace Okaro.Logic.CoreLogic;

/// <summary>The acting player's ship. "id" names one of its orders and "shipId" the ship.</summary>
public interface IShipProvider
{
    /// <summary>JSON of the ship. Empty on the device.</summary>
    string Get_Ship_Data(string uuid);

    /// <summary>The ship in port has that order and it has not been filled.</summary>
    bool Is_Ship_Item_Open(int id);

    /// <summary>The goods that the order asks.</summary>
    CostInfo Get_Ship_Item_Cost(int id);

    /// <summary>The price of filling the order without its goods.</summary>
    CostInfo Get_Ship_Item_Skip_Cost(int id);

    /// <summary>The order's reward.</summary>
    RewardInfo Get_Ship_Item_Reward(int id);

    /// <summary>Marks the order filled.</summary>
    void Mark_Ship_Item_As_Completed(int id);

    /// <summary>The ship that carries the order; 0 when none does.</summary>
    int Get_Ship_ID(int id);

    /// <summary>Orders still open, not counting the one just filled.</summary>
    int Get_Remain_Ship_Item_Count(int shipId);

    /// <summary>The reward for a full ship; empty for another ship.</summary>
    RewardInfo Get_Ship_Reward(int shipId);

    /// <summary>Sends the ship away; the next comes after that many seconds. False refuses the request; true on the device.</summary>
    bool Mark_Ship_As_Rejected(int shipId, int refreshTime);

    /// <summary>Whole seconds until the next ship; 0 while the ship is at the dock, and for another ship.</summary>
    int Get_Ship_Remain_Refresh_Time(int shipId);
}
