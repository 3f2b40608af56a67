/*
 * Runs the quest requests: progress counts, saved actions, reward claims and paid skips. A method
 * builds one Ruling over the responder and the provider, then joins its checks, payment or grant
 * with &&, so the first step that returns false keeps the later ones from running. The closing
 * provider call changes the quest, and its result goes to Conclude. No state is kept here;
 * progress is looked up and changed through the provider by player, quest and, for most requests,
 * part.
 */
namespace Okaro.Logic.CoreLogic;

// Quests.
public static partial class GameLogic
{
    /// <summary>
    /// The quest and part are looked up first, so an unknown pair stops with InvalidQuest before
    /// the count is raised.
    /// </summary>
    public static void Send_Quest_Done_Count(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int questId,
        int partId,
        uint count
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUser() && rule.Require(game.Is_Quest_Exists(uuid, questId, partId), ErrorCodes.InvalidQuest))
            rule.Conclude(
                game.Increase_Quest_Done_Count(uuid, questId, partId, count),
                ErrorCodes.IncreaseQuestDoneCountFailed
            );
    }

    public static void Send_Quest_Actions(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int questId,
        int partId,
        string data
    ) => new Ruling(responder, game, uuid).Conclude(game.Send_Quest_Actions(uuid, questId, partId, data));

    /// <summary>
    /// Both tests must precede the grant: an unfinished or already claimed quest would otherwise
    /// pay out. The claimed mark comes last, so a grant that returns false leaves the quest
    /// unmarked.
    /// </summary>
    public static void Claim_Quest_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int questId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUser()
            && rule.Require(game.Get_User_Finish_Quest(uuid, questId), ErrorCodes.QuestFinished)
            && rule.Require(!game.Is_Quest_Reward_Claimed(uuid, questId), ErrorCodes.MarkQuestAsClaimedRewardFailed)
            && rule.Grant(game.Get_Quest_Reward(uuid, questId), SourceAndSink.Quest_Claim)
        )
            rule.Conclude(game.Mark_Quest_As_Claimed_Reward(uuid, questId), ErrorCodes.MarkQuestAsClaimedRewardFailed);
    }

    /// <summary>
    /// The cost is paid before the hint is skipped, so a player who cannot pay keeps the hint as it
    /// was.
    /// </summary>
    public static void Spend_Quest_Hint_Cost(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int questId,
        int partId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUser() && rule.Pay(game.Get_Quest_Hint_Cost(uuid, questId, partId), SourceAndSink.Quest_HintSkip))
            rule.Conclude(game.Skip_Quest_Hint(uuid, questId, partId), ErrorCodes.SkipQuestHintCostFialed);
    }

    public static void Spend_Quest_Item_Cost(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int questId,
        int partId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (rule.KnowsUser() && rule.Pay(game.Get_Quest_Item_Cost(uuid, questId, partId), SourceAndSink.Quest_IconSkip))
            rule.Conclude(game.Skip_Quest_Item(uuid, questId, partId), ErrorCodes.SkipQuestItemCostFialed);
    }
}
