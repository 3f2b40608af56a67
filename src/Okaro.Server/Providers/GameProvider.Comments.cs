using Okaro.Server.Comments;

namespace Okaro.Server.Providers;

/// <summary>
/// The comment walls. A comment keeps the chat's rules: controls and direction overrides go, it is cut at the chat's
/// length, and one player may leave them only at the pace at which one may speak. One of nothing visible is refused.
/// </summary>
internal sealed partial class GameProvider
{
    private CommentWall Comments => new(Database, Circle);

    /// <summary>"CL": the comments, oldest first; "UL": on one's own wall its senders, the latest first, else the owner.</summary>
    public string Get_Comments(string uuid, string ownerUuid)
    {
        if (World.Accounts.Find(ownerUuid) is not { } owner)
            return "";
        var isOwn = owner.Number == Player.Number;
        var comments = isOwn ? Comments.OwnView(owner.Number) : Comments.Between(Player.Number, owner.Number);
        var users = isOwn ? Comments.SendersOf(owner.Number) : [owner.Number];
        return new JsonObject
        {
            ["CL"] = WireJson.Array(comments.Select(CommentJson)),
            ["UL"] = WireJson.Array(users.Select(number => PublicOf(World.Accounts.FindByNumber(number)!))),
        }.ToJsonString();
    }

    /// <summary>A wall full of its owner's circle has no room for a stranger's word, which would go at once.</summary>
    public bool Has_Room_On_Wall(string uuid, string ownerUuid) =>
        World.Accounts.Find(ownerUuid) is not { } owner || Comments.HasRoomFor(owner.Number, Player.Number);

    /// <summary>The wall's owner is told, and hears of it at once if online.</summary>
    public bool Add_Comment(string uuid, string ownerUuid, string comment)
    {
        if (World.Accounts.Find(ownerUuid) is not { } owner || owner.Number == Player.Number)
            return false;
        var text = ChatText.Clean(comment);
        var pace = Player.Records.Open<CommentPace>("comment_pace");
        if (!VisibleText.Has(text) || !pace.Allows(Time.Now, CommentWall.MostInAWhile, CommentWall.While))
            return false;
        pace.Count(Time.Now);
        Comments.Add(owner.Number, Player.Number, Time.Now, text);
        Tell(owner, new JsonObject { ["dataType"] = (int)OperationTypes.CommentLeft });
        return true;
    }

    /// <summary>One takes off what one wrote, and anything on one's own wall; the other of the two is told.</summary>
    public bool Delete_Comment(string uuid, int commentId)
    {
        if (Comments.Delete(Player.Number, commentId) is not { } other)
            return false;
        Tell(World.Accounts.FindByNumber(other)!, new JsonObject { ["dataType"] = (int)OperationTypes.CommentRemoved });
        return true;
    }

    private static JsonNode CommentJson(CommentWall.Comment comment) =>
        new JsonObject
        {
            ["ID"] = comment.Id,
            ["W"] = comment.Wall,
            ["S"] = comment.Sender,
            ["T"] = (long)comment.Time,
            ["M"] = comment.Text,
        };
}
