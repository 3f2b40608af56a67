namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The verdict on something the player did, with the reason when it was refused.</summary>
    public sealed class UserOperationResult(ResultCollector? collector) : AnswerResult<UserOperationResult>(collector)
    {
        public UserOperationStatus Status { get; private set; }
        public ErrorCodes ErrorCode { get; private set; }
        public string? ErrorDescription { get; private set; }
        public bool IsApproved => Status == UserOperationStatus.Approved;

        /// <summary>Runs the callback that fits the verdict; a restriction counts as a rejection.</summary>
        public void Report(Action? onApprove, Action? onReject) => (IsApproved ? onApprove : onReject)?.Invoke();

        protected override void Parse(ResultCollector collector)
        {
            Status = collector.GetResponseStatus(UserOperationStatus.Restricted);
            if (collector.Response is not { } response)
                return;

            ErrorCode = response.Length > 1 ? collector.GetResponseAsEnum<ErrorCodes>(1) : ErrorCodes.None;
            if (response.Length > 2)
                ErrorDescription = collector.GetResponseAs<string>(2);
        }
    }
}
