/*
 * Checks that quest and achievement progress outlives a server restart. It makes progress over the
 * wire, keeps the quest state as text, restarts, and then expects the same text and a refusal of
 * rewards already claimed.
 */
using Okaro.Logic.CoreLogic;

namespace Okaro.Server.Tests;

public class ProgressStorageTests : ServerTest
{
    [Fact]
    public void QuestsAndAchievementsAreFoundAsTheyWereAfterARestart()
    {
        var farmer = Join();
        farmer.Do("Send_Quest_Done_Count", 1, 11, 2u);
        // Part 11 is done but part 12 is not, so the quest cannot be claimed yet.
        farmer.Fail(ErrorCodes.QuestFinished, "Claim_Quest_Reward", 1);
        farmer.Do("Spend_Quest_Hint_Cost", 1, 12);
        farmer.Do("Send_Quest_Done_Count", 1, 12, 1u);
        farmer.Do("Claim_Quest_Reward", 1);
        farmer.Do("Send_Quest_Actions", 2, 21, """[{"IDU":"welcome","ID":false,"T":{"At":1}}]""");
        farmer.Do("Send_Achievement_Done_Count", 1, 1, 2u);
        farmer.Do("Claim_Achievement_Reward", 1, 1);
        var quests = farmer.Get("Get_Quests_State").ToJsonString();

        Restart();

        farmer.Fail(ErrorCodes.MarkQuestAsClaimedRewardFailed, "Claim_Quest_Reward", 1);
        farmer.Fail(ErrorCodes.MarkAchievementAsClaimedRewardFailed, "Claim_Achievement_Reward", 1, 1);
        // The refused claims after the restart must not have added to what the first ones paid.
        Assert.Equal(2u, farmer.State.Experience);
        Assert.Contains("\"At\":1", quests);
        Assert.Equal(quests, farmer.Get("Get_Quests_State").ToJsonString());
        JsonAssert.Equal("{'T':[{'ID':1,'A':[{'ID':1,'DC':2,'IRC':true}]}]}", farmer.Get("Get_Achievements_State"));
    }
}
