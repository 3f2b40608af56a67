/*
 * Tests the quests against fixed limits and ids. Check narrows them to those with the "IV" flag
 * and passes each to CheckVisible, which looks at the number of parts, the reward and the parts
 * themselves. It then requires a single visible quest at the tutorial's level, and last a run of
 * quests with exact part ids. The constants below must change together with the quest data.
 */
using Okaro.Logic.CostRewardSystem;
using Okaro.Server.Content;

namespace MeadowHold;

/// <summary>What the quest window and the tutorial take for granted about the quests.</summary>
internal sealed class QuestCheck(GameContent content) : DataCheck(content)
{
    private const int MaxParts = 3;
    private const int FirstTutorialQuest = 1420;
    private const int TutorialQuestCount = 4;
    private const int FirstTutorialPart = 2161;
    private const int TutorialLevel = 2;

    protected override void Check()
    {
        ContentNode[] visible = [.. Quests.Where(quest => quest["IV"].Flag)];
        Each(visible, CheckVisible);

        ContentNode[] early = [.. visible.Where(quest => quest["UL"].Int == TutorialLevel)];
        // With several such quests the fault points at the last one, with none at the whole topic.
        Require(
            early.Length == 1,
            early.LastOrDefault()?["ID"] ?? Content.Topics["quests"],
            $"exactly one visible quest must open at level {TutorialLevel}"
        );
        for (var i = 0; i < TutorialQuestCount; i++)
        {
            // Part ids run on in blocks of three: quest 1420 needs 2161 to 2163, and quest 1423
            // needs 2170 to 2172.
            var (id, parts) = (FirstTutorialQuest + i, Enumerable.Range(FirstTutorialPart + i * MaxParts, MaxParts));
            // The parts must come in this order with none added, as SequenceEqual compares them by
            // place. An unknown quest yields null, which is not true, so it fails as well.
            Require(
                Content.Quests.GetValueOrDefault(id)?.Parts.Select(part => part.Id).SequenceEqual(parts) == true,
                Quests.Select(quest => quest["ID"]).FirstOrDefault(known => known.Int == id)
                    ?? Content.Topics["quests"],
                $"the code needs the quest {id} with the parts {string.Join(", ", parts)}"
            );
        }
    }

    private void CheckVisible(ContentNode quest)
    {
        var (site, parts) = (quest["ID"], quest.ItemsOf("P"));
        Require(parts.Count is > 0 and <= MaxParts, site, $"the window shows 1 to {MaxParts} parts");
        Require(
            Content.Quests[site.Int].Reward.SoftCurrency.Amount == 0,
            site,
            "the window cannot show a reward of coins"
        );
        foreach (var part in parts)
        {
            Require(
                part["T"].Text.EndsWith(".QuestPart", StringComparison.Ordinal),
                part["ID"],
                "the window cannot show a group of parts"
            );
            // Looks at values of any depth in the cost; a zero passes.
            Require(
                part["SC"].Descendants().All(amount => amount is not ContentValue { Value: > 0L }),
                part["ID"],
                "the window has no way to skip a part, so its cost must be empty"
            );
        }
    }
}
