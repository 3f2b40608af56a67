namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>
    /// What the player may read of a wall, oldest first, and the players it names: on their own wall those who wrote
    /// on it, the latest first; on another's, its owner.
    /// </summary>
    public sealed class GetCommentsResult(ResultCollector? collector) : ServerDataResult<GetCommentsResult>(collector)
    {
        public CommentInfo[] Comments { get; private set; } = [];
        public UserInfo[] Users { get; private set; } = [];

        protected override void Read(ISerializeObject data)
        {
            Comments = data.ReadAll("CL", ReadComment);
            Users = data.ReadAll("UL", entry => entry.ToUser());
        }

        private static CommentInfo ReadComment(ISerializeObject entry) =>
            new(
                entry.GetInt32("ID"),
                new UUID(entry.GetString("W")),
                new UUID(entry.GetString("S")),
                entry.GetInt64("T"),
                entry.GetString("M")
            );
    }

    /// <summary>A comment that <paramref name="Sender"/> left on the wall of <paramref name="Wall"/>'s farm.</summary>
    public sealed record CommentInfo(int ID, UUID Wall, UUID Sender, long Time, string Text);
}
