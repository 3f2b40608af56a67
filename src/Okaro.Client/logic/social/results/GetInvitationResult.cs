namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The players whom this one has invited.</summary>
    public sealed class GetInvitationResult(ResultCollector? collector) : ResultBase<GetInvitationResult>(collector)
    {
        // Pending: the properties of GetInvitationResult, and its parse in OnFinalized(ResultCollector)
    }
}
