namespace Okaro.Logic.CoreLogic;

/// <summary>The daily and subscription chests, whose rewards the client draws and sends.</summary>
public interface IRewardChestProvider
{
    /// <summary>That day is claimable now and the reward is one that its draw can give.</summary>
    bool Can_Claim_Daily_Reward(string uuid, string ouid, uint dayIndex, RewardInfo reward);

    /// <summary>Records the claim for the present server day; the reward has been granted.</summary>
    bool Claim_Daily_Reward(string uuid, string ouid, uint dayIndex);

    /// <summary>Starts the calendar; false when the object has none.</summary>
    bool Activate_Subscription_Reward(string uuid, string ouid);

    /// <summary>The calendar runs, today is unclaimed and the reward fits that day's definition.</summary>
    bool Can_Claim_Subscription_Reward(string uuid, string ouid, int claimMask, RewardInfo reward);

    /// <summary>Records the claim; the reward has been granted.</summary>
    bool Claim_Subscription_Reward(string uuid, string ouid, int claimMask);
}
