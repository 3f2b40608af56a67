namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The verdict on putting a product into a building's queue.</summary>
    public sealed class QueueProductionResult(ResultCollector? collector)
        : AnswerResult<QueueProductionResult>(collector)
    {
        public UserOperationStatus Status { get; private set; }

        protected override void Parse(ResultCollector collector) =>
            Status = collector.GetResponseStatus(UserOperationStatus.Restricted);
    }
}
