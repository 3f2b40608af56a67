namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The player's ship and its crates.</summary>
    public sealed class GetShipDataResult(ResultCollector? collector) : ServerDataResult<GetShipDataResult>(collector)
    {
        public Integer ID { get; private set; } = 0;

        /// <summary>The server time at which this ship leaves.</summary>
        public double FinishTime { get; private set; }

        /// <summary>The server time at which the next ship arrives.</summary>
        public double RefreshTime { get; private set; }

        /// <summary>Paid for filling every crate.</summary>
        public RewardInfo Reward { get; private set; } = new();
        public OrderInfo[]? Orders { get; private set; }

        protected override void Read(ISerializeObject data)
        {
            ID = data.GetInt32("ID");
            FinishTime = data.GetInt64("FT");
            RefreshTime = data.GetInt64("RT");
            Reward = data.GetReward("R");
            Orders = data.FindAll("O", ReadOrder);
        }

        private static OrderInfo ReadOrder(ISerializeObject order)
        {
            var boosts = order.GetObject("BI");
            return new OrderInfo(
                order.GetInt32("ID"),
                CostInfo.Read(order.GetObject("C")),
                order.GetReward("R"),
                HasCoinBoost: boosts.GetBoolean("HCB"),
                HasXPBoost: boosts.GetBoolean("HXPB"),
                SkipCost: CostInfo.Read(order.GetObject("SC")),
                IsCompleted: order.GetBoolean("IC")
            );
        }

        /// <summary>One crate. The skip cost fills it without its goods.</summary>
        public sealed record OrderInfo(
            Integer ID,
            CostInfo Cost,
            RewardInfo Reward,
            bool HasCoinBoost,
            bool HasXPBoost,
            CostInfo SkipCost,
            bool IsCompleted
        );
    }
}
