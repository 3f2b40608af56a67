/*
 * Lets a player claim a daily chest or a subscription chest and activate the subscription one. A
 * claim runs in a fixed order: the player and object are checked, the client's text is turned into
 * a reward and tested by the provider, the reward is granted, and only then is the claim recorded.
 * A step that fails ends the request there, so nothing is recorded as claimed unless its grant
 * went through.
 */
namespace Okaro.Logic.CoreLogic;

// The daily and subscription chests. The client draws the reward, so it is tested before it is granted.
public static partial class GameLogic
{
    public static void Claim_Daily_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        uint dayIndex,
        string rewardData
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUserAndObject(ouid))
            return;

        // Text that yields no reward makes the pattern fail, and || then skips the provider's
        // test, which therefore gets a reward that is not null. Both failures share one refusal.
        if (game.To_Reward(rewardData) is not { } reward || !game.Can_Claim_Daily_Reward(uuid, ouid, dayIndex, reward))
            responder.Refuse(UserOperationStatus.Restricted, ErrorCodes.ClaimDailyRewardFailed);
        else if (rule.Grant(reward, SourceAndSink.DailyReward_Claim))
            rule.Conclude(game.Claim_Daily_Reward(uuid, ouid, dayIndex), ErrorCodes.ClaimDailyRewardFailed);
    }

    public static void Activate_Subscription_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUserAndObject(ouid))
            rule.Conclude(game.Activate_Subscription_Reward(uuid, ouid), ErrorCodes.SubscriptionRewardActivationFailed);
    }

    public static void Claim_Subscription_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ouid,
        int claimMask,
        string rewardData
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUserAndObject(ouid))
            return;

        // The same claimMask is used in this test and in the closing claim, so what is marked is
        // exactly what was tested with the reward.
        if (
            game.To_Reward(rewardData) is not { } reward
            || !game.Can_Claim_Subscription_Reward(uuid, ouid, claimMask, reward)
        )
            responder.Refuse(UserOperationStatus.Restricted, ErrorCodes.ClaimSubscriptionRewardFailed);
        else if (rule.Grant(reward, SourceAndSink.Subscription_Claim))
            rule.Conclude(
                game.Claim_Subscription_Reward(uuid, ouid, claimMask),
                ErrorCodes.ClaimSubscriptionRewardFailed
            );
    }
}
