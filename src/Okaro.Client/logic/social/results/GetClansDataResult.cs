namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>A list of clans, as a search finds them.</summary>
    public sealed class GetClansDataResult(ResultCollector? collector) : ResultBase<GetClansDataResult>(collector)
    {
        // Pending: the properties of GetClansDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
