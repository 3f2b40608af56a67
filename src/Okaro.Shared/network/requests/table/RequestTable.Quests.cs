using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>Quests and achievements.</summary>
    private static RequestMetaData[] QuestsRequests() =>
        [
            Game(
                1160,
                "Claim_Achievement_Reward",
                Local | Durable,
                UserId,
                Int("AchievementID"),
                Int("AchievementPartID")
            ),
            Game(
                1161,
                "Send_Achievement_Done_Count",
                Local | Durable,
                UserId,
                Int("AchievementID"),
                Int("AchievementPartID"),
                UInt("Count")
            ),
            Game(1162, "Claim_Quest_Reward", Local | Durable, UserId, Int("QuestID")),
            Game(
                1163,
                "Send_Quest_Done_Count",
                Local | Durable,
                UserId,
                Int("QuestID"),
                Int("QuestPartID"),
                UInt("Count")
            ),
            Game(1164, "Spend_Quest_Hint_Cost", Local | Durable, UserId, Int("QuestID"), Int("QuestPartID")),
            Game(1165, "Spend_Quest_Item_Cost", Local | Durable, UserId, Int("QuestID"), Int("QuestPartID")),
            Game(
                1166,
                "Send_Quest_Actions",
                Durable,
                UserId,
                Int("QuestID"),
                Int("QuestPartID"),
                Text("Data", TextBounds.Record)
            ),
        ];
}
