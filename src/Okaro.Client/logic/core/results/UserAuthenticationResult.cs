/*
 * Reads the verdict and the player's tree only when the request is finalized, so both keep their
 * defaults at the earlier moments and after a timeout.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The verdict on a login, with the player's record.</summary>
    public sealed class UserAuthenticationResult(ResultCollector? collector)
        : ResultBase<UserAuthenticationResult>(collector)
    {
        public UserOperationStatus Status { get; private set; }
        public ISerializeObject? Data { get; private set; }

        protected override void OnFinalized(ResultCollector collector)
        {
            Status = collector.GetResponseStatus(UserOperationStatus.Restricted);
            // Only a rejection skips the tree; a restricted login may still carry one.
            if (Status != UserOperationStatus.Rejected)
                Data = collector.GetResponseAsSerializeObject(1);
        }
    }
}
