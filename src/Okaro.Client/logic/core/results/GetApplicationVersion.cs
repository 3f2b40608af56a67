/*
 * Reads the answer to a version check: a status first, then, only if data is available, the state
 * at index 1.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>Whether this build may still play.</summary>
    public sealed class GetApplicationVersion(ResultCollector? collector)
        : AnswerResult<GetApplicationVersion>(collector)
    {
        public enum States
        {
            Unknown = 0,
            OutOfDate = 1,
            NewerAvailable = 2,
            IsOK = 3,
        }

        public GetDataStatus Status { get; private set; }
        public States State { get; private set; }

        /// <summary>
        /// May run for the device's answer, the server's and the final one; State is left as it was
        /// when the status is not Avaialable.
        /// </summary>
        protected override void Parse(ResultCollector collector)
        {
            Status = collector.GetResponseStatus(GetDataStatus.NotAvaialable);
            if (Status == GetDataStatus.Avaialable)
                State = collector.GetResponseAsEnum<States>(1);
        }
    }
}
