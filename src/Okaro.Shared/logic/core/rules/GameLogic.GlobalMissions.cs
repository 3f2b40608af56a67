/*
 * Lets players donate items to a shared mission and claim rewards for its steps and for the whole
 * mission. A donation is paid from the player's goods before it is counted. Both kinds of claim
 * take the same path: test that the reward is due, test that it is unclaimed, grant it, mark it
 * claimed and approve. The marks are kept per player, while the rewards are looked up by step or
 * mission id alone.
 */
namespace Okaro.Logic.CoreLogic;

// Donation events. A second claim has no code of its own and answers InvalidUser.
public static partial class GameLogic
{
    public static void Get_Global_Mission_Info(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Global_Mission_Info(uuid));

    public static void Donate_In_Global_Mission(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int missionId,
        uint count
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (
            rule.KnowsUser()
            && rule.RejectUnless(count != 0, ErrorCodes.InvalidActiveMission)
            && rule.PayOrReject(
                CostInfo.OfItem(game.Get_Global_Mission_Item_ID(missionId), count),
                SourceAndSink.GlobalMissionDonate
            )
        )
            rule.ConcludeOrReject(game.Increase_Global_Mission_Donation_Count(uuid, missionId, count));
    }

    public static void Claim_Global_Mission_Step_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int stepId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The order of the tests sets the error code: a step that is not yet due gives
        // InvalidActiveMission, and only one that is due but already taken reaches the claimed
        // test.
        var isGranted =
            rule.KnowsUser()
            && rule.Require(game.Can_Get_Global_Mission_Step_Reward(uuid, stepId), ErrorCodes.InvalidActiveMission)
            && rule.Require(!game.Get_Global_Mission_Step_Claimed(uuid, stepId), ErrorCodes.InvalidUser)
            && rule.GrantOrReject(game.Get_Global_Mission_Step_Reward(stepId), SourceAndSink.GlobalMissionStep);
        if (!isGranted)
            return;

        // The mark follows the grant, so a refused grant leaves the step open for another try.
        game.Mark_Global_Mission_Step_Reward_Claimed(uuid, stepId);
        rule.Approve();
    }

    public static void Claim_Global_Mission_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int missionId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // Same sequence as for a step, but with the mission's own claimed mark, so claiming steps
        // does not use up the final reward.
        var isGranted =
            rule.KnowsUser()
            && rule.Require(game.Can_Get_Global_Mission_Reward(uuid, missionId), ErrorCodes.InvalidActiveMission)
            && rule.Require(!game.Get_Global_Mission_Claimed(uuid, missionId), ErrorCodes.InvalidUser)
            && rule.GrantOrReject(game.Get_Global_Mission_Reward(missionId), SourceAndSink.GlobalMission);
        if (!isGranted)
            return;

        game.Mark_Global_Mission_Reward_Claimed(uuid, missionId);
        rule.Approve();
    }
}
