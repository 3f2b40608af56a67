namespace Okaro.Server.Providers;

/// <summary>The server's side of the rules for one request, bound to the player of its connection and split by family.</summary>
/// <remarks>
/// The request's policy has made sure that the ids which rules pass on name that player, so most operations ignore
/// them. An operation may refuse after it has changed something, because a refused request is undone whole.
/// </remarks>
internal sealed partial class GameProvider(World world, Caller run) : IGameDataProvider, ICommonDataProvider
{
    /// <summary>What the request has paid for so far: some rules pay only on one of their paths.</summary>
    private readonly HashSet<SourceAndSink> paidFor = [];

    private World World => world;
    private Caller Run => run;
    private GameContent Content => world.Content;
    private Catalogue Catalogue => world.Content.Catalogue;
    private Database Database => world.Store.Database;
    private Random Random => world.Options.Random;
    private Moment Time => run.Time;
    private Login Login => run.Login!;
    private Player Player => field ??= world.Accounts.Find(Login.PlayerId)!;
    private Farm Farm => Player.Farm;

    public bool Is_UUID_OK(string uuid) => uuid == run.Login?.PlayerId;

    public bool Is_VGO_OK(string uuid, string ouid) => Get_VGO_Identifier(uuid, ouid) != VGOIdentifier.Invalid.ID;

    public int Get_VGO_Identifier(string uuid, string ouid) =>
        world.Accounts.Find(uuid)?.Farm.Find(ouid)?.Definition.Id ?? VGOIdentifier.Invalid.ID;

    public uint Get_User_Level(string uuid) => Player.Level;

    public bool Can_Spend_Cost(string uuid, CostInfo? cost) => cost is null || Player.CanPay(cost);

    public bool Spend_Cost(string uuid, CostInfo? cost, SourceAndSink where)
    {
        paidFor.Add(where);
        return cost is null || Player.TryPay(cost);
    }

    public bool Has_Room_For(string uuid, RewardInfo reward) => Player.HasRoomFor(reward);

    public bool Claim_Reward(string uuid, RewardInfo reward, bool checkInventoryCap, SourceAndSink where)
    {
        if (!Player.CanHold(reward) || (checkInventoryCap && !Player.HasRoomFor(reward)))
            return false;
        if (
            where == SourceAndSink.Inventory_Add
            && !MayGrant(GrantAmounts.None with { Items = (reward.Items ?? []).Sum(line => (long)line.Count) })
        )
            return false;
        Player.Grant(reward);
        return true;
    }

    public CostInfo Time_To_Cost(string uuid, int time)
    {
        var price = CostArithmetic.HardCurrencyByTime(Player.Formulas, time);

        // A request that waited may have been made when far less time was left, at a price that the player could pay.
        var waited = (int)(Time.Now - Time.Earliest);
        var leastPrice = CostArithmetic.HardCurrencyByTime(Player.Formulas, Math.Max(time - waited, 0));
        return CostInfo.OfGems(Math.Min(price, Math.Max(Player.Holdings.Gems, leastPrice)));
    }

    public CostInfo Cast_Rare_Items_To_Hard_Currency(string uuid, CostInfo cost) =>
        CostArithmetic.CastItemsToHardCurrency(Player.Formulas, cost, item => Player.Holdings.CountOf(item.ID));

    public double EvaluateFormula(string uuid, string name, double[] arguments) => Player.Formulas(name, arguments);

    private void Report(string kind, FormattableString text) =>
        world.Reports.Add(Player, kind, Time.Now, FormattableString.Invariant(text));
}
