namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The clan's running mission.</summary>
    public sealed class GetMissionDataResult(ResultCollector? collector) : ResultBase<GetMissionDataResult>(collector)
    {
        // Pending: the properties of GetMissionDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
