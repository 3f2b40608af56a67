using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Daily and subscription rewards.</summary>
    private static RequestMetaData[] RewardsRequests() =>
        [
            Game(
                1179,
                "Claim_Daily_Reward",
                Local | Durable,
                UserId,
                ObjectId,
                UInt("DayIndex"),
                Text("RewardData", TextBounds.Record)
            ),
            Game(1196, "Activate_Subscription_Reward", Local | Durable, UserId, ObjectId),
            Game(
                1197,
                "Claim_Subscription_Reward",
                Local | Durable,
                UserId,
                ObjectId,
                Int("ClaimedMask"),
                Text("RewardData", TextBounds.Record)
            ),
        ];
}
