namespace Okaro.Server.Providers;

// Pending: the server side of ships. Until then there is no ship, and every change is refused.
internal sealed partial class GameProvider
{
    public string Get_Ship_Data(string uuid) => "";

    public bool Is_Ship_Item_Open(int id) => false;

    public CostInfo Get_Ship_Item_Cost(int id) => new();

    public CostInfo Get_Ship_Item_Skip_Cost(int id) => new();

    public RewardInfo Get_Ship_Item_Reward(int id) => new();

    public void Mark_Ship_Item_As_Completed(int id) { }

    public int Get_Ship_ID(int id) => 0;

    public int Get_Remain_Ship_Item_Count(int shipId) => 0;

    public RewardInfo Get_Ship_Reward(int shipId) => new();

    public bool Mark_Ship_As_Rejected(int shipId, int refreshTime) => false;

    public int Get_Ship_Remain_Refresh_Time(int shipId) => 0;
}
