using Okaro.Server.Ships;

namespace Okaro.Server.Providers;

internal sealed partial class GameProvider
{
    private ShipCall Harbour => Player.Records.Open<ShipCall>(ShipCall.Key);

    // A ship is dealt only when it is read, so a request always finds the crates that its client was shown.
    public string Get_Ship_Data(string uuid)
    {
        var ship = Harbour;
        if (ship.IsDue(Time))
            new ShipDealer(Content, Player, Random).Deal(ship, Time);
        return ship.HasShip ? ShipJson.Write(ship, Catalogue) : "";
    }

    public bool Is_Ship_Item_Open(int id) => Harbour.Find(id) is { IsFilled: false } && Harbour.IsDocked(Time);

    public CostInfo Get_Ship_Item_Cost(int id) =>
        Harbour.Find(id) is { } crate ? CostInfo.OfItem(Catalogue.Identify(crate.Item), crate.Count) : new CostInfo();

    public CostInfo Get_Ship_Item_Skip_Cost(int id) =>
        Harbour.Find(id) is { } crate ? CostInfo.OfGems(crate.SkipGems) : new CostInfo();

    public RewardInfo Get_Ship_Item_Reward(int id) =>
        RewardInfo.Parse(Harbour.Find(id)?.RewardText ?? "{}") ?? new RewardInfo();

    public void Mark_Ship_Item_As_Completed(int id) => Harbour.Find(id)?.IsFilled = true;

    public int Get_Ship_ID(int id) => Harbour.Find(id) is null ? 0 : Harbour.Id;

    public int Get_Remain_Ship_Item_Count(int shipId) =>
        IsCurrent(shipId) ? Harbour.Crates.Count(crate => !crate.IsFilled) : 0;

    public RewardInfo Get_Ship_Reward(int shipId) =>
        IsCurrent(shipId) ? RewardInfo.Parse(Harbour.RewardText) ?? new RewardInfo() : new RewardInfo();

    // No time of return is a call for the next ship, which comes at once; any other sends a docked ship away.
    public bool Mark_Ship_As_Rejected(int shipId, int refreshTime)
    {
        if (!IsCurrent(shipId) || (refreshTime > 0 && !Harbour.IsDocked(Time)))
            return false;
        Harbour.Leave(Time, refreshTime);
        return true;
    }

    // While the ship is at the dock there is no wait for the next one to cut short.
    public int Get_Ship_Remain_Refresh_Time(int shipId) =>
        IsCurrent(shipId) && Time.HasReached(Harbour.FinishTime)
            ? Math.Max(0, Time.SecondsUntil(Harbour.RefreshTime))
            : 0;

    private bool IsCurrent(int shipId) => Harbour.HasShip && shipId == Harbour.Id;
}
