namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The players who have entered this player's invitation code.</summary>
    public sealed class GetInvitationResult(ResultCollector? collector)
        : ServerDataResult<GetInvitationResult>(collector)
    {
        public InvitedInfo[] Invited { get; private set; } = [];

        protected override void Read(ISerializeObject data) => Invited = data.ReadAll("I", ReadInvited);

        private static InvitedInfo ReadInvited(ISerializeObject entry) =>
            new(entry.GetInt32("ID"), entry.GetObject("IU").ToUser(), RewardClaimed: entry.GetBoolean("RC"));

        /// <summary>One invitation, and the player who took it up.</summary>
        public sealed record InvitedInfo(Integer ID, UserInfo User, bool RewardClaimed);
    }
}
