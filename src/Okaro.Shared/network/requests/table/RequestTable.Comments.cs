using static Okaro.Data.LogicRequestSystem.RequestTraits;

namespace Okaro.Data.LogicRequestSystem;

public static partial class RequestTable
{
    /// <summary>The comment walls of the farms.</summary>
    private static RequestMetaData[] CommentsRequests() =>
        [
            Game(1280, "Get_Comments", Plain, UserId, Text("OwnerUUID")),
            Game(1281, "Send_Comment", Durable, UserId, Text("OwnerUUID"), Text("Comment", TextBounds.Line)),
            Game(1282, "Delete_Comment", Durable, UserId, Int("CommentID")),
        ];
}
