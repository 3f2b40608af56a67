namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The clans of a league in ranking order.</summary>
    public sealed class GetClanLeaderBoardDataResult(ResultCollector? collector)
        : ResultBase<GetClanLeaderBoardDataResult>(collector)
    {
        // Pending: the properties of GetClanLeaderBoardDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
