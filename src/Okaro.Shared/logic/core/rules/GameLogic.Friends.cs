/*
 * Handles friend requests, friendships and the gem rewards for inviting other players. The friend
 * methods let the provider make the change and turn its true or false into the answer. The
 * invitation methods follow a stricter order: test the claim, grant the gems, record the use, then
 * approve. That record is what the next request is tested against, so it must be written whenever
 * a grant has succeeded.
 */
namespace Okaro.Logic.CoreLogic;

// Friends and invitations.
public static partial class GameLogic
{
    /// <summary>
    /// The most friends a player may have, the requests that they have made counted in: the server refuses past it,
    /// and the friends window counts against it.
    /// </summary>
    public const int FriendLimit = 30;

    public static void Get_Friendship_Data(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Friendship_Data(uuid));

    public static void Add_Friend(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string targetUuid
    )
    {
        // Two players who are already linked only have their request's status updated, and the
        // limit is not looked at. Otherwise both sides must be below the limit: with 29 friends on
        // each side the request is made, but 30 on either side stops it before Add_Friend_Request
        // is called.
        var isSent = game.Are_Friend_Together(uuid, targetUuid)
            ? game.Update_Friend_Request_Status(uuid, targetUuid)
            : game.Get_Friend_Count(uuid) < FriendLimit
                && game.Get_Friend_Count(targetUuid) < FriendLimit
                && game.Add_Friend_Request(uuid, targetUuid);
        new Ruling(responder, game, uuid).ConcludeOrReject(isSent);
    }

    /// <summary>
    /// The provider call is an argument, so it has already run by the time the ruling turns its
    /// result into an answer.
    /// </summary>
    public static void Response_Friend_Request(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string targetUuid,
        bool acceptance
    ) => new Ruling(responder, game, uuid).ConcludeOrReject(game.Response_Friend_Request(uuid, targetUuid, acceptance));

    public static void Remove_Friend(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string targetUuid
    ) => new Ruling(responder, game, uuid).ConcludeOrReject(game.Remove_Friend(uuid, targetUuid));

    public static void Get_Invitations(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid
    ) => responder.AnswerData(game.Get_Invitations(uuid));

    public static void Apply_Invitation(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string referralCode
    )
    {
        var rule = new Ruling(responder, game, uuid);
        if (!rule.KnowsUser())
            return;

        var inviter = game.Get_UUID_By_User_Code(referralCode);
        var isGranted =
            rule.RejectUnless(inviter.Length != 0 && inviter != uuid, ErrorCodes.InvalidUser)
            && rule.Require(!game.Is_Invitation_Already_Applied(inviter, uuid), ErrorCodes.InvalidUser)
            && rule.RejectUnless(game.Get_Register_Time(uuid) >= game.Get_Register_Time(inviter))
            && rule.GrantOrReject(
                RewardInfo.OfGems((uint)game.EvaluateFormula(uuid, "FriendReward")),
                SourceAndSink.Invitation_Apply
            );
        if (!isGranted)
            return;

        // Reached only after the gems were granted, so a refused grant does not use up the
        // invitation. Without this record the same code could be applied again.
        game.Set_Invitation_Used(inviter, uuid);
        rule.Approve();
    }

    public static void Claim_Invitation_Reward(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int invitationId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        var isGranted =
            rule.KnowsUser()
            && rule.RejectUnless(
                game.Is_Invitation_Of(uuid, invitationId) && !game.Is_Invitation_Reward_Claimed(invitationId)
            )
            && rule.GrantOrReject(
                RewardInfo.OfGems((uint)game.EvaluateFormula(uuid, "InvitationReward")),
                SourceAndSink.Invitation_Claim
            );
        if (!isGranted)
            return;

        // Closes the invitation for later claims, and so has to follow each successful grant.
        game.Mark_Invitation_As_Reward_Claimed(invitationId);
        rule.Approve();
    }
}
