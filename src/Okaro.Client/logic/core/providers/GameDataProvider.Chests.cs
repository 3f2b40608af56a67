/*
 * Opens the daily and subscription chests through the behaviours on their objects. The two checks
 * read only an availability flag, so the day, mask and reward they are given do not affect the
 * answer. Claims and activation then act on the same object, found by its ouid.
 */
namespace Okaro.Logic.CoreLogic;

// The device has drawn these rewards itself, so it asks only whether the chest is open.
public sealed partial class GameDataProvider
{
    public bool Can_Claim_Daily_Reward(string uuid, string ouid, uint dayIndex, RewardInfo reward) =>
        Find<VBehaviorDailyReward>(ouid)?.IsDailyRewardAvalaible == true;

    public bool Claim_Daily_Reward(string uuid, string ouid, uint dayIndex) =>
        TryChange<VBehaviorDailyReward>(ouid, chest => chest.ClaimDailyReward(dayIndex));

    public bool Activate_Subscription_Reward(string uuid, string ouid) =>
        TryChange<VBehaviorSubscriptionReward>(ouid, chest => chest.ActivateSubscriptionReward());

    public bool Can_Claim_Subscription_Reward(string uuid, string ouid, int claimMask, RewardInfo reward) =>
        Find<VBehaviorSubscriptionReward>(ouid)?.IsSubscriptionRewardAvalaible == true;

    /// <summary>
    /// The mask stays behind here, whereas Claim_Daily_Reward does pass its day on.
    /// </summary>
    public bool Claim_Subscription_Reward(string uuid, string ouid, int claimMask) =>
        Change<VBehaviorSubscriptionReward>(ouid, chest => chest.ClaimSubscriptionReward());
}
