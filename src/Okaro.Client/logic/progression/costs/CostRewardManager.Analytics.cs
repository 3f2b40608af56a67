namespace Okaro.Logic.CostRewardSystem;

// What analytics hears of the economy.
public sealed partial class CostRewardManager
{
    public const string COST_ITEM_TYPE = "Cost";
    public const string REWARD_ITEM_TYPE = "Reward";

    public static void SendCostEvent(string itemId, int amount)
    {
        // Pending: AnalyticsManager.Service.SendResourceEvent
    }

    public static void SendRewardEvent(string itemId, int amount)
    {
        // Pending: AnalyticsManager.Service.SendResourceEvent
    }
}
