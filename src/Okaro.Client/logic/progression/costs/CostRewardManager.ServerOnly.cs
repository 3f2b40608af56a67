/*
 * Books a reward through requests alone: one for each item line, one for the experience and one
 * for each currency. The device's own barn, level and balances are not touched, and parts that are
 * zero send nothing.
 */
namespace Okaro.Logic.CostRewardSystem;

// Rewards that only the server books.
public sealed partial class CostRewardManager
{
    /// <summary>Grants a reward on the server alone. The device sees it when its states are next loaded.</summary>
    public void ClaimRewardTemp(RewardInfo reward, UserActionLogger.Type type)
    {
        UserActionLogger.Instance.Log("Claim Reward Temp in Use", type);
        // The request names the barn as the place for the items, so they are sent only when the
        // loaded map has one. Experience and currencies do not depend on it.
        if (reward.HasItem && Barn.ObjectID is { } barn)
        {
            foreach (var line in reward.Items)
                LogicProxy.Add_Item_To_Inventory(CurrentPlayer.UUID, barn, line.VGOID, line.Count);
        }
        if (reward.XP != 0)
            LogicProxy.Send_XP_Changes(CurrentPlayer.UUID, 0, reward.XP);
        SendChange(
            LogicProxy.Send_Gems_Changes,
            reward.HardCurrency.Amount,
            "Gem Change Before Cast To Int",
            "Gem Change After Cast To Int",
            type
        );
        SendChange(
            LogicProxy.Send_Coins_Changes,
            reward.SoftCurrency.Amount,
            "Coin Change Before Cast To Int",
            "Coin Change After Cast To Int",
            type
        );
    }

    private static void SendChange(
        Func<UUID, int, LogicProxy.UserOperationResult> request,
        uint amount,
        string before,
        string after,
        UserActionLogger.Type type
    )
    {
        // A zero amount sends no request and leaves no log entry.
        if (amount == 0)
            return;
        request(CurrentPlayer.UUID, (int)amount);
        // Invariant formatting keeps the logged text the same under every culture of the device.
        UserActionLogger.Instance.Log(FormattableString.Invariant($"{before}{amount}"), type);
        UserActionLogger.Instance.Log(FormattableString.Invariant($"{after}{(int)amount}"), type);
    }
}
