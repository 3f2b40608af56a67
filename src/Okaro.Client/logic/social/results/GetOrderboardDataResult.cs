namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The orders on the player's board.</summary>
    public sealed class GetOrderboardDataResult(ResultCollector? collector)
        : ResultBase<GetOrderboardDataResult>(collector)
    {
        // Pending: the properties of GetOrderboardDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
