/*
 * Moves items, coins and gems between the player and the game's costs and rewards. Select narrows
 * a cost to the parts that the type mask names; CheckCost tests them, and SpendCost tests them
 * again before it takes anything, so callers need not check first. ClaimReward goes the other way:
 * items into the barn, then experience, then currencies. Both report to analytics, and both mark
 * the barn as dirty when they have dealt with items.
 */
namespace Okaro.Logic.CostRewardSystem;

/// <summary>Checks and pays costs and grants rewards on the device. The server repeats each change on its own copy.</summary>
public sealed partial class CostRewardManager : Singleton<CostRewardManager>
{
    private static FormulaEvaluator Formulas => CurrentPlayer.Evaluate;

    public static bool IsIncluded(CostTypes mask, CostTypes type) => ((int)mask).IsEnabled((int)type);

    public static uint CalculateHardCurrencyByTime(float totalTime) =>
        CostArithmetic.HardCurrencyByTime(Formulas, totalTime);

    public static uint CalculateSoftCurrencyByTime(float totalTime) =>
        CostArithmetic.SoftCurrencyByTime(Formulas, totalTime);

    public static HardCurrency CalculateHardCurrencyByItemCount(uint itemCount) =>
        CostArithmetic.HardCurrencyByItemCount(Formulas, itemCount);

    /// <summary>A copy of the cost that asks only for the items in stock, and for gems in place of the rest.</summary>
    public static CostInfo CastItemsToHardCurrency(CostInfo cost) =>
        CostArithmetic.CastItemsToHardCurrency(Formulas, cost, Barn.StockOf);

    public bool CheckCost(CostInfo? cost, CostTypes type)
    {
        // No cost, or an empty one, counts as affordable, and the barn is not asked.
        if (cost is null || cost.IsEmpty)
            return true;
        var (coins, gems, items) = Select(cost, type);
        return Barn.Holds(items) && ResourcesManager.Instance.HasBalance(coins, gems);
    }

    /// <summary>Pays the selected parts, all or nothing.</summary>
    public bool SpendCost(CostInfo? cost, CostTypes type)
    {
        if (cost is null || cost.IsEmpty)
            return true;
        // Every part is tested before the first is taken, because nothing below can give a part
        // back.
        if (!CheckCost(cost, type))
            return false;

        var (coins, gems, items) = Select(cost, type);
        if (coins != 0 || gems != 0)
            Pay(coins, gems);
        foreach (var line in items)
        {
            // The removal is a broadcast without an answer, so the check above is what vouches for
            // the stock.
            Barn.Remove(line);
            SendCostEvent(line.VGOID.ToString(), -(int)line.Count);
        }
        Barn.MarkAsDirty();
        return true;
    }

    /// <summary>Whether the reward's items all fit into the barn.</summary>
    public bool HasRoomFor(RewardInfo reward) => Barn.HasRoomFor(reward.Items ?? []);

    /// <summary>Grants a reward. With the capacity check it grants nothing unless all the items fit.</summary>
    public bool ClaimReward(RewardInfo? reward, bool checkInventoryCap)
    {
        Development.Assert(reward is not null, "Reward cannot be null");
        // Room is asked for the sum of the lines before anything is stored: lines of 3 and 4 need
        // room for 7. A null reward that gets past the assertion grants nothing.
        if (reward is null || (checkInventoryCap && !HasRoomFor(reward)))
            return false;

        if (reward.Items is { } items)
            Store(items, checkInventoryCap);
        if (reward.XP != 0)
            CurrentPlayer.AddXP(reward.XP);
        Receive(reward.SoftCurrency, reward.HardCurrency);
        return true;
    }

    /// <summary>
    /// A part outside the mask becomes zero or an empty list. With CostTypes.Item alone, a cost of
    /// 50 coins and 2 items asks only for the items.
    /// </summary>
    private static (SoftCurrency Coins, HardCurrency Gems, ItemInfo[] Items) Select(CostInfo cost, CostTypes type) =>
        (
            IsIncluded(type, CostTypes.SoftCurrency) ? cost.SoftCurrency : SoftCurrency.Zero,
            IsIncluded(type, CostTypes.HardCurrency) ? cost.HardCurrency : HardCurrency.Zero,
            IsIncluded(type, CostTypes.Item) ? cost.Items ?? [] : []
        );

    private static void Pay(SoftCurrency coins, HardCurrency gems)
    {
        var pack = ResourcesManager.Instance.Outlay(coins, gems);
        // SpendCost has just confirmed the balance, so a missing pack means a broken assumption
        // and not a player short of coins.
        Development.Assert(pack is not null, "!!!");
        ResourcesManager.Instance.Consume(ref pack);
        if (coins != 0)
            SendCostEvent(VirtualCurrencyTypes.SoftCurrency, -(int)coins.Amount);
        if (gems != 0)
            SendCostEvent(VirtualCurrencyTypes.HardCurrency, -(int)gems.Amount);
    }

    /// <summary>
    /// The flag also chooses the query that Barn.Add sends: the ordinary one when capacity is
    /// checked, the one for rewards when it is not.
    /// </summary>
    private static void Store(ItemInfo[] items, bool checkInventoryCap)
    {
        foreach (var line in items)
        {
            // Analytics hears only of lines that the barn took; an invalid identifier is passed
            // over.
            if (line.VGOID != VGOIdentifier.Invalid && Barn.Add(line, checkInventoryCap))
                SendRewardEvent(line.VGOID.ToString(), (int)line.Count);
        }
        Barn.MarkAsDirty();
    }

    /// <summary>
    /// Each currency is booked only when it is not zero, so analytics gets no empty events.
    /// </summary>
    private static void Receive(SoftCurrency coins, HardCurrency gems)
    {
        if (coins != 0)
        {
            ResourcesManager.Instance.Income(coins);
            SendRewardEvent(VirtualCurrencyTypes.SoftCurrency, (int)coins.Amount);
        }
        if (gems != 0)
        {
            ResourcesManager.Instance.Income(gems);
            SendRewardEvent(VirtualCurrencyTypes.HardCurrency, (int)gems.Amount);
        }
    }
}
