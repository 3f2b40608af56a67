using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Fishing and pets.</summary>
    private static RequestMetaData[] AnimalsRequests() =>
        [
            Game(
                1180,
                "Start_Fishing",
                Local | Durable,
                UserId,
                ObjectId,
                Int("MaterialID"),
                Text("State", TextBounds.Record),
                Float("TotalTime")
            ),
            Game(1181, "Catch_Fishing", Local | Durable, UserId, ObjectId, Int("ReadyToCollectID")),
            Game(1182, "Claim_Fishing", Local | Durable, UserId, ObjectId),
            Game(1187, "Feed_Pet", Local | Durable, UserId, ObjectId),
            Game(1202, "Claim_Pet_Reward", Local | Durable, UserId, ObjectId),
        ];
}
