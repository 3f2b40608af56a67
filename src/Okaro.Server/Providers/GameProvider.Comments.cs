using Okaro.Server.Comments;

namespace Okaro.Server.Providers;

/// <summary>
/// The comment walls. A comment keeps the chat's rules: controls and direction overrides go, it is cut at the chat's
/// length, and one player may leave them only at the pace at which one may speak.
/// </summary>
internal sealed partial class GameProvider
{
    private CommentWall Comments => new(Database);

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

    public bool Add_Comment(string uuid, string ownerUuid, string comment)
    {
        if (World.Accounts.Find(ownerUuid) is not { } owner || owner.Number == Player.Number)
            return false;
        var text = ChatText.Clean(comment);
        if (text.Length == 0 || !Comments.MayWrite(Player.Number, Time.Now))
            return false;
        Comments.Add(owner.Number, Player.Number, Time.Now, text);
        return true;
    }

    public bool Delete_Comment(string uuid, int commentId) => Comments.Delete(Player.Number, commentId);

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
