/*
 * Lets a player read a comment wall, write on another player's wall and delete a comment. Reading
 * passes the provider's data straight to the responder, while the two changes go through a Ruling
 * first and answer with the provider's own result.
 */
namespace Okaro.Logic.CoreLogic;

// The comment walls.
public static partial class GameLogic
{
    public static void Get_Comments(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ownerUuid
    ) => responder.AnswerData(game.Get_Comments(uuid, ownerUuid));

    public static void Send_Comment(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        string ownerUuid,
        string comment
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // The tests run left to right and stop at the first failure, so a player's own wall gives
        // InvalidUser even when it is full.
        if (
            rule.KnowsUser()
            && rule.RejectUnless(ownerUuid != uuid, ErrorCodes.InvalidUser)
            && rule.RejectUnless(game.Has_Room_On_Wall(uuid, ownerUuid), ErrorCodes.WallFull)
        )
            rule.ConcludeOrReject(game.Add_Comment(uuid, ownerUuid, comment));
    }

    public static void Delete_Comment(
        IResponder responder,
        IEventBundle events,
        ICommonDataProvider common,
        IGameDataProvider game,
        string uuid,
        int commentId
    )
    {
        var rule = new Ruling(responder, game, uuid);
        // Delete_Comment gets both the player and the comment id, and its result decides the
        // answer.
        if (rule.KnowsUser())
            rule.ConcludeOrReject(game.Delete_Comment(uuid, commentId));
    }
}
