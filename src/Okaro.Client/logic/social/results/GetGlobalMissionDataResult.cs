namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The donation mission that all players share.</summary>
    public sealed class GetGlobalMissionDataResult(ResultCollector? collector)
        : ResultBase<GetGlobalMissionDataResult>(collector)
    {
        // Pending: the properties of GetGlobalMissionDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
