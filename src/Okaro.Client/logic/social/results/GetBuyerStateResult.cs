namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>What the travelling buyer is doing.</summary>
    public sealed class GetBuyerStateResult(ResultCollector? collector) : ResultBase<GetBuyerStateResult>(collector)
    {
        // Pending: the properties of GetBuyerStateResult, and its parse in OnFinalized(ResultCollector)
    }
}
