namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The rewards that the player has earned in the clan's mission.</summary>
    public sealed class GetMissionRewardDataResult(ResultCollector? collector)
        : ServerDataResult<GetMissionRewardDataResult>(collector)
    {
        /// <summary>In the order of the sub-missions; null where there is nothing to claim.</summary>
        public RewardInfo?[]? Rewards { get; private set; }

        protected override void Read(ISerializeObject data)
        {
            if (!data.Contains("R") || data.GetArray("R") is not { } rewards)
                return;

            Rewards = new RewardInfo?[rewards.Count];
            for (var i = 0; i < Rewards.Length; i++)
                Rewards[i] = rewards[i] is ISerializeObject reward ? RewardInfo.Read(reward) : null;
        }
    }
}
