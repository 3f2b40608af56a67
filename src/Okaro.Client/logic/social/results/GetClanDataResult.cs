namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>One clan with its members.</summary>
    public sealed class GetClanDataResult(ResultCollector? collector) : ResultBase<GetClanDataResult>(collector)
    {
        // Pending: the properties of GetClanDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
