/*
 * Builds the requests for daily and subscription rewards, whose reward data is text prepared by
 * the caller.
 */
namespace Okaro.Logic.CoreLogic;

// Daily and subscription rewards.
public static partial class LogicProxy
{
    public static UserOperationResult Claim_Daily_Reward(UUID uuid, OUID ouid, uint dayIndex, string rewardData) =>
        CreateUserOperationResult([uuid.Value, ouid.Value, dayIndex, rewardData]);

    public static UserOperationResult Activate_Subscription_Reward(UUID uuid, OUID ouid) =>
        CreateUserOperationResult([uuid.Value, ouid.Value]);

    /// <summary>
    /// The mask is passed on as a plain int; no bit is read or set here.
    /// </summary>
    public static UserOperationResult Claim_Subscription_Reward(
        UUID uuid,
        OUID ouid,
        int claimedMask,
        string rewardData
    ) => CreateUserOperationResult([uuid.Value, ouid.Value, claimedMask, rewardData]);
}
