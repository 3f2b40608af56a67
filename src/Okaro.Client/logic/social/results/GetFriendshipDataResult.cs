namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The player's friends and open friend requests.</summary>
    public sealed class GetFriendshipDataResult(ResultCollector? collector)
        : ServerDataResult<GetFriendshipDataResult>(collector)
    {
        public Friendship[]? Friendships { get; private set; }

        protected override void Read(ISerializeObject data) => Friendships = data.FindAll("UL", ReadFriendship);

        private static Friendship ReadFriendship(ISerializeObject entry) =>
            new(
                entry.ToUser(),
                MyStatus: (Friendship.Status)entry.GetInt32("MS"),
                TheOtherStatus: (Friendship.Status)entry.GetInt32("OS")
            );

        /// <summary>How the player and one other stand to each other.</summary>
        public sealed record Friendship(UserInfo UserInfo, Friendship.Status MyStatus, Friendship.Status TheOtherStatus)
        {
            public enum Status
            {
                None = 0,

                /// <summary>This side has asked, and waits for the other's answer.</summary>
                Waiting = 1,
                Accepted = 2,
            }
        }
    }
}
