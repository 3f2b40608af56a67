/*
 * Reports the economy to the analytics service, costs as sinks and rewards as sources. The amount
 * is passed on as given, so its sign is the caller's duty: Pay and SpendCost negate it before they
 * call SendCostEvent. Spending 30 coins thus arrives as a sink of -30, and gaining 30 as a source
 * of 30.
 */
namespace Okaro.Logic.CostRewardSystem;

// What analytics hears of the economy. The amounts of costs are negative.
public sealed partial class CostRewardManager
{
    public const string COST_ITEM_TYPE = "Cost";
    public const string REWARD_ITEM_TYPE = "Reward";

    private static IAnalyticsService Analytics => AnalyticsManager.Instance.Service;

    public static void SendCostEvent(VirtualCurrencyTypes virtualCurrency, int amount) =>
        Analytics.SendResourceEvent(FlowTypes.Sink, virtualCurrency, amount, COST_ITEM_TYPE);

    public static void SendCostEvent(string itemID, int amount) =>
        Analytics.SendResourceEvent(FlowTypes.Sink, itemID, amount, COST_ITEM_TYPE);

    public static void SendRewardEvent(VirtualCurrencyTypes virtualCurrency, int amount) =>
        Analytics.SendResourceEvent(FlowTypes.Source, virtualCurrency, amount, REWARD_ITEM_TYPE);

    public static void SendRewardEvent(string itemID, int amount) =>
        Analytics.SendResourceEvent(FlowTypes.Source, itemID, amount, REWARD_ITEM_TYPE);

    public static void SendRewardData(VirtualCurrencyTypes virtualCurrency, int amount) =>
        SendRewardEvent(virtualCurrency, amount);
}
