namespace Okaro.Logic.CoreLogic;

/// <summary>The comments that players leave on each other's farms. Only the server runs their rules.</summary>
public interface ICommentProvider
{
    /// <summary>
    /// JSON of the comments that the player may read on a wall: on their own, all of it with their answers on the
    /// senders' walls; on another's, what the two have written to each other. Empty when there is no such wall.
    /// </summary>
    string Get_Comments(string uuid, string ownerUuid);

    /// <summary>Whether a comment of the player's would keep its place on the wall rather than go at once.</summary>
    bool Has_Room_On_Wall(string uuid, string ownerUuid);

    /// <summary>Leaves the comment on another player's wall. False refuses the request.</summary>
    bool Add_Comment(string uuid, string ownerUuid, string comment);

    /// <summary>Takes off a comment that the player wrote, or any on the player's own wall. False refuses the request.</summary>
    bool Delete_Comment(string uuid, int commentId);
}
