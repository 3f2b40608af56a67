/*
 * Parse reads the answer by position: the status first, then the tree at index 1 and, when there
 * is one, the version at index 2.
 */
namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>An answer that carries a tree, and perhaps its version.</summary>
    public sealed class GetDataResult(ResultCollector? collector) : AnswerResult<GetDataResult>(collector)
    {
        public GetDataStatus Status { get; private set; }
        public ISerializeObject? Data { get; private set; }
        public long Version { get; private set; }

        protected override void Parse(ResultCollector collector)
        {
            Status = collector.GetResponseStatus(GetDataStatus.NotAvaialable);
            // Any other status leaves Data null and Version 0, so a caller has to look at Status
            // first.
            if (Status != GetDataStatus.Avaialable)
                return;

            Data = collector.GetResponseAsSerializeObject(1);
            // An answer of two entries keeps Version at 0.
            if (collector.Response?.Length == 3)
                Version = collector.GetResponseAs<long>(2);
        }
    }
}
