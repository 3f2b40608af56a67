/*
 * Plays the quest, achievement and level systems through a started game and then asks whether
 * client and server hold the same state. Each test makes progress, claims a reward and restarts,
 * so that the final assertions read state that was loaded again and not what memory still held.
 * Objects fetched before a restart are therefore looked up again after it.
 */
using Okaro.Data;
using Okaro.Logic.AchievementSystem;
using Okaro.Logic.CoreLogic;
using Okaro.Logic.LevelUpSystem;
using Okaro.Logic.QuestSystem;
using Okaro.Testing;
using Okaro.Utilities.EventSystem;

namespace MeadowHold.Tests.Progression;

/// <summary>The served quests, achievements and levels, as both ends count them.</summary>
public sealed class ProgressTests
{
    /// <summary>
    /// So close to level 4 that the XP of the quest, whatever its amount, must carry a level 3
    /// player over.
    /// </summary>
    private const uint AlmostThere = 89;

    [Fact]
    public void AClaimedQuestPaysRaisesTheLevelAndMakesWayForGood()
    {
        using var game = Game.Start(player => player.Level(3, experience: AlmostThere));
        var quest = QuestManager.Instance.VisibleQuests.OfType<Quest>().First(quest => quest.Reward.XP > 0);
        // Summed before the claim, which sets off both payments: the quest's own coins and those
        // for the level. A level without a reward adds 0.
        uint coins =
            game.Coins
            + quest.Reward.SoftCurrency.Amount
            + (LevelUpManager.Instance.GetLevelReward(3)?.SoftCurrency.Amount ?? 0);

        foreach (var part in quest.Parts)
            LogicProxy.Send_Quest_Done_Count(CurrentPlayer.UUID, quest.ID, part.ID, part.Count);
        game.Settle();
        game.Restart(kill: true);
        quest = QuestManager.Instance.Quests.OfType<Quest>().First(loaded => loaded.ID == quest.ID);
        Assert.True(quest.IsDone);

        quest.ClaimReward(null, null);
        game.AssertServerAgrees();
        Assert.Equal((4u, coins), (game.Level, game.Coins));

        game.Restart();
        game.AssertServerAgrees();
        Assert.DoesNotContain(QuestManager.Instance.VisibleQuests, shown => shown.ID == quest.ID);
    }

    [Fact]
    public void AClaimedAchievementStartsTheNextOfItsChain()
    {
        using var game = Game.Start();
        var chain = Chain(game);

        while (!chain[0].IsDone)
            Count(chain[0]);
        game.Settle();
        chain[0].ClaimReward(null, null);
        game.Settle();
        Count(chain[1]);
        game.AssertServerAgrees();

        game.Restart();
        chain = Chain(game);
        Assert.Equal((true, 1u), (chain[0].IsRewardClaimed, chain[1].DoneCount.GetValue()));
        game.AssertServerAgrees();
    }

    /// <summary>
    /// Picks, among the timelines with at least two achievements, the one whose first needs the
    /// lowest count, which keeps the counting loop short.
    /// </summary>
    private static AchievementManager.Achievement[] Chain(Game game)
    {
        game.WaitUntil(() => AchievementManager.Instance.IsUserStateLoaded);
        return AchievementManager
            .Instance.Timelines.Select(chain => chain.Achievements)
            .Where(chain => chain.Length > 1)
            .MinBy(chain => chain[0].Count)!;
    }

    // Sent to a target that has no handlers, the event reaches only the hooks.
    private static void Count(AchievementManager.Achievement achievement) =>
        EventManager.Broadcast(achievement.EventName, new object(), achievement.VGOID);
}
