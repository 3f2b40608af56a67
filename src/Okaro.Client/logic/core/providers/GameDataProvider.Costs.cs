/*
 * Passes questions of payment, reward and storage room to CostRewardManager, and formulas to
 * CurrentPlayer. A rule can ask Can_Spend_Cost and Has_Room_For before it spends or claims, as
 * those two are separate from the changes themselves.
 */
namespace Okaro.Logic.CoreLogic;

// Costs, rewards and formulas. Only the server has a use for the reason that comes with each.
public sealed partial class GameDataProvider
{
    public bool Can_Spend_Cost(string uuid, CostInfo? cost) =>
        CostRewardManager.Instance.CheckCost(cost, CostTypes.All);

    /// <summary>
    /// Takes the same cost types as Can_Spend_Cost, so that the check and the payment cover the
    /// same things.
    /// </summary>
    public bool Spend_Cost(string uuid, CostInfo? cost, SourceAndSink where) =>
        CostRewardManager.Instance.SpendCost(cost, CostTypes.All);

    public bool Has_Room_For(string uuid, RewardInfo reward) => CostRewardManager.Instance.HasRoomFor(reward);

    public bool Claim_Reward(string uuid, RewardInfo reward, bool checkInventoryCap, SourceAndSink where) =>
        CostRewardManager.Instance.ClaimReward(reward, checkInventoryCap);

    public CostInfo Time_To_Cost(string uuid, int time)
    {
        // Asking for a price is not a pure read: each call also schedules the gem audit.
        GemAudit.Instance.Schedule();
        return CostInfo.OfGems(CostRewardManager.CalculateHardCurrencyByTime(time));
    }

    public CostInfo Cast_Rare_Items_To_Hard_Currency(string uuid, CostInfo cost) =>
        CostRewardManager.CastItemsToHardCurrency(cost);

    /// <summary>
    /// Works with the current player, whichever uuid is given.
    /// </summary>
    public double EvaluateFormula(string uuid, string name, double[] arguments) =>
        CurrentPlayer.Evaluate(name, arguments);
}
