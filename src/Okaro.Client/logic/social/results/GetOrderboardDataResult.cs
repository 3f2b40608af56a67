/*
 * Reads the places of the order board, each with its position, type, optional cost, reward and
 * boosts.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The orders on the player's board.</summary>
    public sealed class GetOrderboardDataResult(ResultCollector? collector)
        : ServerDataResult<GetOrderboardDataResult>(collector)
    {
        /// <summary>
        /// Starts empty, so a failed answer looks like a board without orders; only IsAvailable
        /// tells the two apart.
        /// </summary>
        public OrderInfo[] Orders { get; private set; } = [];

        protected override void Read(ISerializeObject data) => Orders = data.ReadAll("O", ReadOrder);

        private static OrderInfo ReadOrder(ISerializeObject order)
        {
            // An order without the BI object has no boosts, and all three flags become false. When
            // BI is there, each flag is read from it without a check for its key.
            var boosts = order.FindObject("BI");
            // Cost is null when the order has no C object, so callers must test it before use.
            return new OrderInfo(
                order.GetInt32("ID"),
                RowIndex: order.GetUInt32("RI"),
                ColumnIndex: order.GetUInt32("CI"),
                (OrderInfo.Types)order.GetInt32("T"),
                order.FindObject("C") is { } cost ? CostInfo.Read(cost) : null,
                order.GetReward("R"),
                HasCoinBoost: boosts?.GetBoolean("HCB") ?? false,
                HasXPBoost: boosts?.GetBoolean("HXPB") ?? false,
                HasLotusBoost: boosts?.GetBoolean("HLB") ?? false,
                RefreshTime: order.GetFloat64("RT")
            );
        }

        /// <summary>One place of the board. A boost is a part of the reward that an event has raised.</summary>
        public sealed record OrderInfo(
            Integer ID,
            uint RowIndex,
            uint ColumnIndex,
            OrderInfo.Types Type,
            CostInfo? Cost,
            RewardInfo Reward,
            bool HasCoinBoost,
            bool HasXPBoost,
            bool HasLotusBoost,
            double RefreshTime
        )
        {
            /// <summary>
            /// The numbers come from OrderboardOrderType, and ReadOrder casts the received T
            /// straight to this enum. The cast does not check the range, so a number without a
            /// member here passes through unnamed and raises nothing.
            /// </summary>
            public enum Types
            {
                Available = OrderboardOrderType.Available,
                Completed = OrderboardOrderType.Completed,
                Canceled = OrderboardOrderType.Canceled,
                Ad = OrderboardOrderType.Ad,
            }
        }
    }
}
