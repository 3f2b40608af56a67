namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The player's ship and its crates.</summary>
    public sealed class GetShipDataResult(ResultCollector? collector) : ResultBase<GetShipDataResult>(collector)
    {
        // Pending: the properties of GetShipDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
