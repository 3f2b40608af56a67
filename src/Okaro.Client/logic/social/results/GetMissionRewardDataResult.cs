namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The rewards of a finished clan mission.</summary>
    public sealed class GetMissionRewardDataResult(ResultCollector? collector)
        : ResultBase<GetMissionRewardDataResult>(collector)
    {
        // Pending: the properties of GetMissionRewardDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
