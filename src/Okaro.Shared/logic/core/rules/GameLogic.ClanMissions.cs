/*
 * Reports clan missions and the leader board, takes donations to the active mission and pays out
 * sub-mission rewards. Queries pass the provider's text straight on. A donation follows a chain of
 * ids from mission to sub-mission, clan and state, and stops at the first that is NotFound.
 */
namespace Okaro.Logic.CoreLogic;

// Clan missions and the leader board.
public static partial class GameLogic
{
    public static void Get_Mission_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Mission_Info(uuid));

    public static void Get_Mission_Reward_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Mission_Reward_Info(uuid));

    public static void Get_Clan_Leader_Board(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Clan_Leader_Board(uuid));

    public static void Donate_In_Clan_Mission(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;

        // Order matters in these lookups: the mission is needed to find the sub-mission, and the
        // sub-mission and clan together to find the state. Returning early keeps NotFound from
        // being used as a real id.
        var mission = game.Get_Active_Mission_ID(uuid);
        if (!rule.Require(mission != NotFound, ErrorCodes.InvalidActiveMission))
            return;

        var subMission = game.Get_Active_Sub_Mission_ID(uuid, mission);
        if (!rule.Require(subMission != NotFound, ErrorCodes.InvalidActiveSubMissin))
            return;

        var clan = game.Get_Clan_ID(uuid);
        if (!rule.Require(clan != NotFound, ErrorCodes.InvalidClan))
            return;

        var state = game.Get_Sub_Mission_State_ID(uuid, subMission, clan);
        // A donation is one unit of the sub-mission's item. The state is tested before payment, so
        // no item is taken when there is no counter to increase. A missing state is rejected
        // without an error code.
        if (
            rule.RejectUnless(state != NotFound)
            && rule.PayOrReject(
                CostInfo.OfItem(game.Get_Sub_Mission_Item_ID(subMission), 1),
                SourceAndSink.ClanMissionDonate
            )
        )
            rule.ConcludeOrReject(game.Increase_Sub_Mission_Donation_Count(state));
    }

    public static void Claim_Mission_Reward_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int subMissionId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;

        var text = game.Get_Sub_Mission_Reward_Info(uuid, subMissionId);
        // Empty text is caught first, so To_Reward is not called on it. Text that gives a null
        // reward gets the same refusal. Past this test, reward is known to be set, which is why
        // the next branch can use it.
        if (string.IsNullOrEmpty(text) || game.To_Reward(text) is not { } reward)
            responder.Refuse(UserOperationStatus.Restricted, ErrorCodes.GetSubMissionRewardFailed);
        else if (rule.Grant(reward, SourceAndSink.Clan_Mission_Claim))
            rule.Conclude(
                game.Mark_Sub_Mission_As_Reward_Claimed(uuid, subMissionId),
                ErrorCodes.MarkSubMissionAsRewardClaimedFailed
            );
    }
}
