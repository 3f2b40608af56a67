namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The player's friends and open friend requests.</summary>
    public sealed class GetFriendshipDataResult(ResultCollector? collector)
        : ResultBase<GetFriendshipDataResult>(collector)
    {
        // Pending: the properties of GetFriendshipDataResult, and its parse in OnFinalized(ResultCollector)
    }
}
